using NightLatch.Engine.Audio;

namespace NightLatch.Game.Content.Sounds;

public static partial class SoundBank
{
    /// <summary>Player footstep on the wooden floor, variant 1.</summary>
    public static AudioClip FootstepWood1() => Get(Names.FootstepWood1);

    /// <summary>Player footstep on the wooden floor, variant 2.</summary>
    public static AudioClip FootstepWood2() => Get(Names.FootstepWood2);

    /// <summary>Player footstep on the wooden floor, variant 3.</summary>
    public static AudioClip FootstepWood3() => Get(Names.FootstepWood3);

    /// <summary>Player footstep on the wooden floor, variant 4.</summary>
    public static AudioClip FootstepWood4() => Get(Names.FootstepWood4);

    /// <summary>Door 0 opening: handle, latch and a creak.</summary>
    public static AudioClip DoorOpen() => Get(Names.DoorOpen);

    /// <summary>Door 0 closing: a short creak and the latch.</summary>
    public static AudioClip DoorClose() => Get(Names.DoorClose);

    /// <summary>The other doors and wardrobe doors opening (a lower, heavier creak).</summary>
    public static AudioClip DoorOpen2() => Get(Names.DoorOpen2);

    /// <summary>The other doors and wardrobe doors closing.</summary>
    public static AudioClip DoorClose2() => Get(Names.DoorClose2);

    /// <summary>A big swinging door opening: a long low groan.</summary>
    public static AudioClip BigDoorOpen() => Get(Names.BigDoorOpen);

    /// <summary>A big swinging door closing, ending in a boom.</summary>
    public static AudioClip BigDoorClose() => Get(Names.BigDoorClose);

    /// <summary>A keypad key press.</summary>
    public static AudioClip KeypadClick() => Get(Names.KeypadClick);

    /// <summary>The keypad's wrong-code buzz.</summary>
    public static AudioClip ErrorBuzz() => Get(Names.ErrorBuzz);

    /// <summary>The keypad's right-code chime.</summary>
    public static AudioClip SuccessChime() => Get(Names.SuccessChime);

    /// <summary>The chest's first opening: the full lid creak.</summary>
    public static AudioClip ChestOpen() => Get(Names.ChestOpen);

    /// <summary>A later opening of the chest (the lid's last part).</summary>
    public static AudioClip ChestOpenAgain() => Get(Names.ChestOpenAgain);

    /// <summary>The chest lid falling shut.</summary>
    public static AudioClip ChestClose() => Get(Names.ChestClose);

    /// <summary>The padlock snapping open.</summary>
    public static AudioClip PadlockBreak() => Get(Names.PadlockBreak);

    /// <summary>The padlock's halves hitting the floor.</summary>
    public static AudioClip PadlockHalvesFall() => Get(Names.PadlockHalvesFall);

    /// <summary>A crowbar blow on metal.</summary>
    public static AudioClip MetalHit() => Get(Names.MetalHit);

    /// <summary>Fuel pouring; loops.</summary>
    public static AudioClip ValvePour() => Get(Names.ValvePour);

    /// <summary>The running generator; loops.</summary>
    public static AudioClip GeneratorEngine() => Get(Names.GeneratorEngine);

    /// <summary>A start attempt of the generator: starter cranking and a sputter.</summary>
    public static AudioClip GeneratorIgnition() => Get(Names.GeneratorIgnition);

    /// <summary>The canister's slosh below 90 %.</summary>
    public static AudioClip CanisterSlosh() => Get(Names.CanisterSlosh);

    /// <summary>The canister's duller slosh above 90 %.</summary>
    public static AudioClip CanisterSloshFull() => Get(Names.CanisterSloshFull);

    /// <summary>The radio's eerie little waltz; loops.</summary>
    public static AudioClip RadioSong() => Get(Names.RadioSong);

    /// <summary>Radio static; loops.</summary>
    public static AudioClip RadioStatic() => Get(Names.RadioStatic);

    /// <summary>The radio smashed.</summary>
    public static AudioClip RadioDestroy() => Get(Names.RadioDestroy);

    /// <summary>A shotgun shot in a room.</summary>
    public static AudioClip ShotgunShot() => Get(Names.ShotgunShot);

    /// <summary>A pistol shot.</summary>
    public static AudioClip PistolShot() => Get(Names.PistolShot);

    /// <summary>The click of an empty or dud gun.</summary>
    public static AudioClip MisfireClick() => Get(Names.MisfireClick);

    /// <summary>A shell pushed in and the pump worked.</summary>
    public static AudioClip Reload() => Get(Names.Reload);

    /// <summary>A box of cartridges picked up.</summary>
    public static AudioClip CartridgesPickup() => Get(Names.CartridgesPickup);

    /// <summary>The spent shell bouncing on the floor.</summary>
    public static AudioClip SpentShell() => Get(Names.SpentShell);

    /// <summary>Raising or lowering the gun to aim.</summary>
    public static AudioClip AimZoom() => Get(Names.AimZoom);

    /// <summary>Sprint or ghost activation whoosh.</summary>
    public static AudioClip Boost() => Get(Names.Boost);

    /// <summary>The safe's dial ratcheting through a turn (1.0 s).</summary>
    public static AudioClip SafeDialClick1() => Get(Names.SafeDialClick1);

    /// <summary>The safe's dial ratcheting through a turn (1.3 s).</summary>
    public static AudioClip SafeDialClick2() => Get(Names.SafeDialClick2);

    /// <summary>The safe's dial ratcheting through a turn (1.6 s).</summary>
    public static AudioClip SafeDialClick3() => Get(Names.SafeDialClick3);

    /// <summary>The safe's bolts drawn and its heavy door swung.</summary>
    public static AudioClip SafeOpen() => Get(Names.SafeOpen);

    /// <summary>One calm heartbeat, lub-dub.</summary>
    public static AudioClip Heartbeat() => Get(Names.Heartbeat);

    /// <summary>A heavy boot on the wooden floor, variant 1.</summary>
    public static AudioClip ManiacStep1() => Get(Names.ManiacStep1);

    /// <summary>A heavy boot on the wooden floor, variant 2.</summary>
    public static AudioClip ManiacStep2() => Get(Names.ManiacStep2);

    /// <summary>The maniac's scream at the first sighting.</summary>
    public static AudioClip ScreamFirst() => Get(Names.ScreamFirst);

    /// <summary>The maniac's shorter scream at later sightings.</summary>
    public static AudioClip ScreamLater() => Get(Names.ScreamLater);

    /// <summary>The maniac's laugh when a chase ends.</summary>
    public static AudioClip Laugh() => Get(Names.Laugh);

    /// <summary>The maniac's long laugh on the defeat screen.</summary>
    public static AudioClip LaughDefeat() => Get(Names.LaughDefeat);

    /// <summary>The defeat screen's low, dissonant sting.</summary>
    public static AudioClip DefeatSting() => Get(Names.DefeatSting);

    /// <summary>A burst of digital noise for the defeat screen's twitch.</summary>
    public static AudioClip Glitch() => Get(Names.Glitch);

    /// <summary>Night wind and crickets on the street; loops.</summary>
    public static AudioClip ForestAmbience() => Get(Names.ForestAmbience);

    /// <summary>The house's air indoors: wind on the walls, a draught's whistle, the timbers settling; loops.</summary>
    public static AudioClip RoomTone() => Get(Names.RoomTone);

    /// <summary>The menu's dark pad and music box; loops.</summary>
    public static AudioClip MenuMusic() => Get(Names.MenuMusic);

    /// <summary>A menu button click.</summary>
    public static AudioClip UiClick() => Get(Names.UiClick);

    /// <summary>The escape portal's hum; loops.</summary>
    public static AudioClip PortalHum() => Get(Names.PortalHum);

    /// <summary>The win jingle.</summary>
    public static AudioClip WinJingle() => Get(Names.WinJingle);

    /// <summary>Getting into a hiding place: a car door opened.</summary>
    public static AudioClip CarDoorOpen() => Get(Names.CarDoorOpen);

    /// <summary>Getting out: a car door shut.</summary>
    public static AudioClip CarDoorClose() => Get(Names.CarDoorClose);

    /// <summary>A loose prop hitting the floor.</summary>
    public static AudioClip PropThud() => Get(Names.PropThud);

    /// <summary>A wall clock's tick.</summary>
    public static AudioClip ClockTick() => Get(Names.ClockTick);

    /// <summary>The keypad door's panels sliding open.</summary>
    public static AudioClip SlidingDoor() => Get(Names.SlidingDoor);

    /// <summary>The wrench on the sink's pipe.</summary>
    public static AudioClip SinkFix() => Get(Names.SinkFix);

    /// <summary>The four footstep variants in order, for a footstep clip list.</summary>
    public static AudioClip[] Footsteps() => new[] { FootstepWood1(), FootstepWood2(), FootstepWood3(), FootstepWood4() };

    /// <summary>The three dial turns, for the safe's click list.</summary>
    public static AudioClip[] SafeDialClicks() => new[] { SafeDialClick1(), SafeDialClick2(), SafeDialClick3() };

    /// <summary>Every variant of his step, for his footstep list.</summary>
    public static AudioClip[] ManiacSteps() => Enumerable.Range(1, ManiacStepCount).Select(v => Get(Names.ManiacStep(v))).ToArray();

    /// <summary>The heartbeat from calm to fright, its lub and dub closer at each.</summary>
    public static AudioClip[] Heartbeats() => new[] { Heartbeat(), Get(Names.HeartbeatTense), Get(Names.HeartbeatFright) };
}
