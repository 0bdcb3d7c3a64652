using NightLatch.Engine.Scene;

namespace NightLatch.Game.Scenes;

/// <summary>
/// Attaches the game's behaviours to the built house and wires their scene references. Each feature wires its own
/// behaviours in its own partial file.
/// </summary>
public static partial class HouseSetup
{
    public static void Attach(World world, House house)
    {
        AttachCore(world, house);
        AttachInteractions(world, house);
        AttachManiac(world, house);
    }

    /// <summary>The game controller's references, the player, the movement stick and the look.</summary>
    static partial void AttachCore(World world, House house);

    /// <summary>Targeting, the hand action, inventory, doors, chest, padlock, keypad, safe.</summary>
    static partial void AttachInteractions(World world, House house);

    /// <summary>The maniac, big doors, the heartbeat, falling props and the defeat screen.</summary>
    static partial void AttachManiac(World world, House house);
}
