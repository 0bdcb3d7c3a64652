using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>
/// What the game controller and the player are wired to: the house gives its objects, a test room its own. The
/// required ones make a playable room; the others are the house's pieces a room may leave out.
/// </summary>
public sealed class CoreScene
{
    /// <summary>The object that becomes "GameController".</summary>
    public required SceneObject Controller { get; init; }

    /// <summary>The player's body with its character mover; gets the player behaviour.</summary>
    public required SceneObject Player { get; init; }

    /// <summary>The eyes: the camera, a child of the body.</summary>
    public required SceneObject Camera { get; init; }

    /// <summary>The hand's holder ("Null"): the lantern as child 0, the held pistol as child 2.</summary>
    public required SceneObject Hand { get; init; }

    public required SceneObject Lantern { get; init; }

    /// <summary>The shotgun's holder under the camera ("gun"), its parts as children.</summary>
    public required SceneObject Gun { get; init; }

    /// <summary>The pistol in the hand, inactive until taken.</summary>
    public required SceneObject PistolHeld { get; init; }

    /// <summary>Where dropped items go ("Interactive").</summary>
    public required SceneObject Interactive { get; init; }

    /// <summary>The HUD canvas ("Canvas").</summary>
    public required SceneObject Canvas { get; init; }

    /// <summary>The carriable items by <see cref="Item"/> index.</summary>
    public required IReadOnlyList<SceneObject> Items { get; init; }

    public IReadOnlyList<SceneObject> SpawnPoints { get; init; } = [];
    public IReadOnlyList<SceneObject> PortalAnchors { get; init; } = [];

    /// <summary>The shotgun and the pistol lying in the house, to be picked up.</summary>
    public SceneObject? ShotgunPickup { get; init; }
    public SceneObject? PistolPickup { get; init; }

    /// <summary>The street's objects, hidden until the player goes out; their source plays the forest.</summary>
    public SceneObject? Street { get; init; }

    /// <summary>The generator and the radio: each gets a spatial source.</summary>
    public SceneObject? Generator { get; init; }
    public SceneObject? Radio { get; init; }

    /// <summary>The paper note that shows the run's code.</summary>
    public SceneObject? CodeNote { get; init; }

    public SceneObject? Notebook { get; init; }
    public SceneObject? CircleTable { get; init; }
    public SceneObject? GeneratorPanel { get; init; }
    public SceneObject? BluePortal { get; init; }
    public Material? Sky { get; init; }
}
