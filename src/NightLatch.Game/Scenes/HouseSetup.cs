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
        var sw = System.Diagnostics.Stopwatch.StartNew();
        AttachCore(world, house);
        System.Console.WriteLine($"  core {sw.ElapsedMilliseconds}"); sw.Restart();
        AttachInteractions(world, house);
        System.Console.WriteLine($"  inter {sw.ElapsedMilliseconds}"); sw.Restart();
        AttachManiac(world, house);
        System.Console.WriteLine($"  maniac {sw.ElapsedMilliseconds}"); sw.Restart();
    }

    /// <summary>The game controller's references, the player, the movement stick and the look.</summary>
    static partial void AttachCore(World world, House house);

    /// <summary>Targeting, the hand action, inventory, doors, chest, padlock, keypad, safe.</summary>
    static partial void AttachInteractions(World world, House house);

    /// <summary>The maniac, big doors, the heartbeat, falling props and the defeat screen.</summary>
    static partial void AttachManiac(World world, House house);
}
