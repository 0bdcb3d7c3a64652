/*
 * Turns environment variables into a DevSwitches value: the constants name the variables, and Read
 * looks each one up through the function its caller passes in.
 */
using NightLatch.Game.Scenes.Dev;

namespace NightLatch.Platform;

/// <summary>The developer switches, read from the environment the program was started in.</summary>
internal static class DevEnvironment
{
    public const string ManiacStage = "NIGHTLATCH_MANIAC_STAGE", EscapeStage = "NIGHTLATCH_ESCAPE_STAGE", View = "NIGHTLATCH_VIEW", Fog = "NIGHTLATCH_FOG", Hold = "NIGHTLATCH_HOLD",
        LaptopStage = "NIGHTLATCH_LAPTOP_STAGE";
    public const string WeaponStage = "NIGHTLATCH_WEAPON_STAGE";
    public const string SceneryStage = "NIGHTLATCH_SCENERY_STAGE";
    public const string RunView = "NIGHTLATCH_RUN_VIEW", Open = "NIGHTLATCH_OPEN";
    public const string BigDoors = "NIGHTLATCH_BIG_DOORS";

    /// <summary>
    /// Text switches pass through unchanged, null included. The on/off ones are true only for
    /// exactly "1", so "true" counts as off. Hold is null unless its text parses as an int: "3"
    /// gives 3, while "x" or an unset variable gives null.
    /// </summary>
    public static DevSwitches Read(Func<string, string?> variable) => new()
    {
        ManiacStage = variable(ManiacStage),
        EscapeStage = variable(EscapeStage),
        WeaponStage = variable(WeaponStage),
        View = variable(View),
        RunView = variable(RunView),
        Open = variable(Open),
        BigDoors = variable(BigDoors),
        Fog = variable(Fog) == "1",
        Hold = int.TryParse(variable(Hold), out int item) ? item : null,
        LaptopStage = variable(LaptopStage) == "1",
        SceneryStage = variable(SceneryStage) == "1",
    };
}
