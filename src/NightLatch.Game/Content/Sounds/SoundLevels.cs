using N = NightLatch.Game.Content.Sounds.SoundBank.Names;

namespace NightLatch.Game.Content.Sounds;

/// <summary>
/// The mix of the house in one table: every bank clip's loudness (LUFS over its loudest 400 ms). The maniac's
/// scream tops it; his steps and the heartbeat in fright sit well above the player's own steps, and interface sounds
/// sit lowest. Each clip is levelled to its entry with its peaks at <see cref="PeakCeilingDb"/> or lower, leaving the
/// rest of full scale to overlaps and the bus limiter. A new clip needs one line here.
/// </summary>
public static class SoundLevels
{
    public const float PeakCeilingDb = -6f;

    /// <summary>The heartbeat clip is made for fright; calm, its source plays it this much lower.</summary>
    public const float HeartbeatCalmDb = -5f;

    private const float Interface = -28f, PlayerStep = -24f, ManiacStep = -16f, Heart = -15f;

    public static readonly IReadOnlyDictionary<string, ClipLevel> Table = new Dictionary<string, ClipLevel>
    {
        [N.FootstepWood1] = new(PlayerStep), [N.FootstepWood2] = new(PlayerStep),
        [N.FootstepWood3] = new(PlayerStep), [N.FootstepWood4] = new(PlayerStep),
        [N.DoorOpen] = new(-21f), [N.DoorClose] = new(-20f), [N.DoorOpen2] = new(-21f), [N.DoorClose2] = new(-20f),
        [N.BigDoorOpen] = new(-17f), [N.BigDoorClose] = new(-16f),
        [N.KeypadClick] = new(Interface), [N.ErrorBuzz] = new(Interface), [N.SuccessChime] = new(-24f),
        [N.ChestOpen] = new(-21f), [N.ChestOpenAgain] = new(-22f), [N.ChestClose] = new(-20f),
        [N.PadlockBreak] = new(-18f), [N.PadlockHalvesFall] = new(-22f), [N.MetalHit] = new(-16f),
        [N.ValvePour] = new(-24f, Loops: true), [N.GeneratorEngine] = new(-19f, Loops: true), [N.GeneratorIgnition] = new(-19f),
        [N.CanisterSlosh] = new(-24f), [N.CanisterSloshFull] = new(-24f),
        [N.RadioSong] = new(-21f, Loops: true), [N.RadioStatic] = new(-24f, Loops: true), [N.RadioDestroy] = new(-16f),
        [N.ShotgunShot] = new(-12f), [N.PistolShot] = new(-14f), [N.MisfireClick] = new(-26f), [N.Reload] = new(-24f),
        [N.CartridgesPickup] = new(-26f), [N.SpentShell] = new(-28f), [N.AimZoom] = new(Interface), [N.Boost] = new(-22f),
        [N.SafeDialClick1] = new(-26f), [N.SafeDialClick2] = new(-26f), [N.SafeDialClick3] = new(-26f), [N.SafeOpen] = new(-20f),
        [N.Heartbeat] = new(Heart), [N.HeartbeatTense] = new(Heart), [N.HeartbeatFright] = new(Heart),
        [N.ManiacStep1] = new(ManiacStep), [N.ManiacStep2] = new(ManiacStep), [N.ManiacStep3] = new(ManiacStep),
        [N.ManiacStep4] = new(ManiacStep), [N.ManiacStep5] = new(ManiacStep),
        [N.ScreamFirst] = new(-10f, Ducks: true, MaxSpatialBlend: 0.5f), [N.ScreamLater] = new(-11f, Ducks: true, MaxSpatialBlend: 0.5f),
        [N.Laugh] = new(-14f, MaxSpatialBlend: 0.7f), [N.LaughDefeat] = new(-13f), [N.DefeatSting] = new(-12f), [N.Glitch] = new(-17f),
        [N.ForestAmbience] = new(-30f, Loops: true), [N.RoomTone] = new(-36f, Loops: true), [N.MenuMusic] = new(-20f, Loops: true), [N.UiClick] = new(Interface),
        [N.PortalHum] = new(-24f, Loops: true), [N.WinJingle] = new(-16f),
        [N.CarDoorOpen] = new(-22f), [N.CarDoorClose] = new(-20f), [N.PropThud] = new(-20f), [N.ClockTick] = new(-32f),
        [N.SlidingDoor] = new(-20f), [N.SinkFix] = new(-22f),
    };

    /// <summary>The level of a clip; a clip missing from the table is an error that names it.</summary>
    public static ClipLevel Of(string name) =>
        Table.TryGetValue(name, out var level)
            ? level
            : throw new KeyNotFoundException($"The sound '{name}' has no level in {nameof(SoundLevels)}; give it a line there.");
}
