using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Scenery;

/// <summary>What the house's moving scenery is wired to; every part is optional, so a test room fills only its own.</summary>
public sealed record SceneryScene
{
    /// <summary>The wall clock: children 0 and 1 the visible hands, 2 and 3 the hidden reference hands.</summary>
    public SceneObject? Clock { get; init; }

    /// <summary>Lamps (objects with a light) that flicker.</summary>
    public IReadOnlyList<SceneObject> FlashingLamps { get; init; } = [];

    /// <summary>Parts that always spin, such as the ceiling fan's "propeller".</summary>
    public IReadOnlyList<SceneObject> Fans { get; init; } = [];

    /// <summary>Parts that spin only while the generator runs, such as its flywheel.</summary>
    public IReadOnlyList<SceneObject> EngineParts { get; init; } = [];

    /// <summary>The generator's sound source, which loops once the generator has started.</summary>
    public AudioSource? Generator { get; init; }

    /// <summary>The lab's sphere, shown with the power.</summary>
    public SceneObject? Sphere { get; init; }

    /// <summary>The hologram's bars, shown with the power.</summary>
    public IReadOnlyList<SceneObject> HologramBars { get; init; } = [];

    /// <summary>The parent of the street's grass patches, and the player's body the grass is culled around.</summary>
    public SceneObject? Grass { get; init; }

    public SceneObject? Player { get; init; }
}
