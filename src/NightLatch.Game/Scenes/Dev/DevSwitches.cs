namespace NightLatch.Game.Scenes.Dev;

/// <summary>
/// Developer switches for screenshots and tours, never part of a run: the desktop host reads them from its
/// environment and hands them to the game as a world service; tests set them directly.
/// </summary>
public sealed class DevSwitches
{
    /// <summary>The maniac staging: "walk", "chase", "caught" or "door" (see <see cref="ManiacStage"/>); null for none.</summary>
    public string? ManiacStage { get; init; }

    /// <summary>The escape staging: "power", "portal", "results", "street" or "car" (see <see cref="EscapeStage"/>); null for none.</summary>
    public string? EscapeStage { get; init; }

    /// <summary>The weapon staging: "shoot", "ready", "wall" or "headshot" (see <see cref="WeaponStage"/>); null for none.</summary>
    public string? WeaponStage { get; init; }

    /// <summary>The house tour's view: a named view or "x,y,z,yaw,pitch" (see <see cref="HouseTourScene"/>).</summary>
    public string? View { get; init; }

    /// <summary>A run puts the player's eyes at this view once the cover lifts (see <see cref="ViewStage"/>); null for none.</summary>
    public string? RunView { get; init; }

    /// <summary>With <see cref="RunView"/>: the doors to swing open, by name ("Door3,WardrobeLeft").</summary>
    public string? Open { get; init; }

    /// <summary>The house tour shows the fog.</summary>
    public bool Fog { get; init; }

    /// <summary>The house tour shows every big door open: "fold" into the first room, "swing" into the second; null leaves them shut.</summary>
    public string? BigDoors { get; init; }

    /// <summary>The house tour, or a run with <see cref="RunView"/>, puts this item in the hand.</summary>
    public int? Hold { get; init; }

    /// <summary>The run starts with power, the USB stick in the hand, facing the laptop (see <see cref="LaptopHouseStage"/>).</summary>
    public bool LaptopStage { get; init; }

    /// <summary>The run starts with power, the player in the lab facing the round table (see <see cref="SceneryStage"/>).</summary>
    public bool SceneryStage { get; init; }
}
