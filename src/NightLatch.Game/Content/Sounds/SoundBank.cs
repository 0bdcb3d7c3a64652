using System.Collections.Concurrent;
using NightLatch.Engine.Audio;

namespace NightLatch.Game.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesized into 22050 Hz mono PCM the first time it is asked for, levelled by
/// <see cref="SoundLevels"/> and kept. The synthesis is seeded, so a sound is the same on every start. Ask by method (<see cref="DoorOpen"/>) or by name
/// (<see cref="Get"/> with a constant such as <see cref="Names.DoorOpen"/>).
/// </summary>
public static partial class SoundBank
{
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> cache = new();
    private static readonly Dictionary<string, Func<SoundBuffer>> makers = Makers();

    /// <summary>Every name the bank can make, in a stable order.</summary>
    public static IReadOnlyCollection<string> All => makers.Keys;

    /// <summary>
    /// The clip of that name, at once; its samples are synthesized when first read (or by a warm-up before that), so
    /// building a scene never waits for its sounds. A name the bank lacks is an error that names it.
    /// </summary>
    public static AudioClip Get(string name)
    {
        if (!makers.TryGetValue(name, out var make))
            throw new KeyNotFoundException($"The sound bank has no sound named '{name}'.");
        return cache.GetOrAdd(name, n => new Lazy<AudioClip>(() => Deferred(n, make))).Value;
    }

    /// <summary>The clip, levelled as the table says once its sound is made.</summary>
    private static AudioClip Deferred(string name, Func<SoundBuffer> make)
    {
        var level = SoundLevels.Of(name);
        return new AudioClip(name, SoundBuffer.Rate, 1, () =>
        {
            var buffer = make();
            Mastering.Level(buffer, level);
            return buffer.FiniteSamples();
        }) { DucksOthers = level.Ducks, MaxSpatialBlend = level.MaxSpatialBlend };
    }

    /// <summary>Makes every sound now (at start-up, so no frame later pays for one).</summary>
    public static void Preload()
    {
        foreach (var name in makers.Keys) Get(name).Make();
    }

    private static Dictionary<string, Func<SoundBuffer>> Makers()
    {
        var m = new Dictionary<string, Func<SoundBuffer>>();
        for (int v = 1; v <= 4; v++)
        {
            int variant = v;
            m[Names.Footstep(v)] = () => MakeFootstep(variant);
        }
        m[Names.DoorOpen] = () => MakeDoor(open: true, heavy: false);
        m[Names.DoorClose] = () => MakeDoor(open: false, heavy: false);
        m[Names.DoorOpen2] = () => MakeDoor(open: true, heavy: true);
        m[Names.DoorClose2] = () => MakeDoor(open: false, heavy: true);
        m[Names.BigDoorOpen] = () => MakeBigDoor(open: true);
        m[Names.BigDoorClose] = () => MakeBigDoor(open: false);
        m[Names.KeypadClick] = MakeKeypadClick;
        m[Names.ErrorBuzz] = MakeErrorBuzz;
        m[Names.SuccessChime] = MakeSuccessChime;
        m[Names.ChestOpen] = () => MakeChestOpen(full: true);
        m[Names.ChestOpenAgain] = () => MakeChestOpen(full: false);
        m[Names.ChestClose] = MakeChestClose;
        m[Names.PadlockBreak] = MakePadlockBreak;
        m[Names.PadlockHalvesFall] = MakePadlockHalvesFall;
        m[Names.MetalHit] = MakeMetalHit;
        m[Names.ValvePour] = MakeValvePour;
        m[Names.GeneratorEngine] = MakeGeneratorEngine;
        m[Names.GeneratorIgnition] = MakeIgnition;
        m[Names.CanisterSlosh] = () => MakeSlosh(full: false);
        m[Names.CanisterSloshFull] = () => MakeSlosh(full: true);
        m[Names.RadioSong] = MakeRadioSong;
        m[Names.RadioStatic] = MakeRadioStatic;
        m[Names.RadioDestroy] = MakeRadioDestroy;
        m[Names.ShotgunShot] = () => MakeShot(shotgun: true);
        m[Names.PistolShot] = () => MakeShot(shotgun: false);
        m[Names.MisfireClick] = MakeMisfire;
        m[Names.Reload] = MakeReload;
        m[Names.CartridgesPickup] = MakeCartridges;
        m[Names.SpentShell] = MakeSpentShell;
        m[Names.AimZoom] = MakeAimZoom;
        m[Names.Boost] = MakeBoost;
        for (int v = 1; v <= 3; v++)
        {
            int variant = v;
            m[Names.SafeDialClick(v)] = () => MakeSafeDial(variant);
        }
        m[Names.SafeOpen] = MakeSafeOpen;
        m[Names.Heartbeat] = () => MakeHeartbeat(0);
        m[Names.HeartbeatTense] = () => MakeHeartbeat(1);
        m[Names.HeartbeatFright] = () => MakeHeartbeat(2);
        for (int v = 1; v <= ManiacStepCount; v++)
        {
            int variant = v;
            m[Names.ManiacStep(v)] = () => MakeManiacStep(variant);
        }
        m[Names.ScreamFirst] = () => MakeScream(first: true);
        m[Names.ScreamLater] = () => MakeScream(first: false);
        m[Names.Laugh] = () => MakeLaugh(defeat: false);
        m[Names.LaughDefeat] = () => MakeLaugh(defeat: true);
        m[Names.DefeatSting] = MakeDefeatSting;
        m[Names.Glitch] = MakeGlitch;
        m[Names.ForestAmbience] = MakeForest;
        m[Names.RoomTone] = MakeRoomTone;
        m[Names.MenuMusic] = MakeMenuMusic;
        m[Names.UiClick] = MakeUiClick;
        m[Names.PortalHum] = MakePortalHum;
        m[Names.WinJingle] = MakeWinJingle;
        m[Names.CarDoorOpen] = () => MakeCarDoor(open: true);
        m[Names.CarDoorClose] = () => MakeCarDoor(open: false);
        m[Names.PropThud] = MakePropThud;
        m[Names.ClockTick] = MakeClockTick;
        m[Names.SlidingDoor] = MakeSlidingDoor;
        m[Names.SinkFix] = MakeSinkFix;
        return m;
    }
}
