namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>What fills a hole in a wall.</summary>
public enum OpeningKind
{
    /// <summary>An ordinary hinged door the player opens ("Door_1" to "Door_3").</summary>
    Door,

    /// <summary>A big swinging door that opens either way, which the maniac opens too.</summary>
    BigDoor,

    /// <summary>The sliding three-panel door behind the keypad.</summary>
    KeypadDoor,

    /// <summary>An open archway.</summary>
    Arch,

    /// <summary>A low vent passage closed by a cover that the crowbar knocks off.</summary>
    Vent,
}
