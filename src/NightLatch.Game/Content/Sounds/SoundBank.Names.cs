/*
 * Holds the string keys that tie a sound request to its synthesis: Makers registers a maker under
 * each name, and Get looks the same string up, passes it to SoundLevels.Of and gives it to the
 * clip. The three methods at the end build the numbered names from a prefix and a clamped variant,
 * and Makers registers those families through them. The constants for numbered sounds must
 * therefore spell exactly what the methods produce.
 */
namespace NightLatch.Game.Content.Sounds;

public static partial class SoundBank
{
    /// <summary>The bank's sound names; clips carry these as their names.</summary>
    public static class Names
    {
        /// <summary>
        /// Footstep builds these four by concatenation, so a changed value here would no longer
        /// match the registered key and Get would throw KeyNotFoundException. Out-of-range variants
        /// are clamped: Footstep(0) gives FootstepWood1 and Footstep(9) gives FootstepWood4.
        /// </summary>
        public const string FootstepWood1 = "FootstepWood1";
        public const string FootstepWood2 = "FootstepWood2";
        public const string FootstepWood3 = "FootstepWood3";
        public const string FootstepWood4 = "FootstepWood4";
        public const string DoorOpen = "DoorOpen";
        public const string DoorClose = "DoorClose";
        /// <summary>
        /// The 2 marks the heavy door, made by the same MakeDoor with heavy set; it is not a
        /// variant number for a clamping method.
        /// </summary>
        public const string DoorOpen2 = "DoorOpen2";
        public const string DoorClose2 = "DoorClose2";
        public const string BigDoorOpen = "BigDoorOpen";
        public const string BigDoorClose = "BigDoorClose";
        public const string KeypadClick = "KeypadClick";
        public const string ErrorBuzz = "ErrorBuzz";
        public const string SuccessChime = "SuccessChime";
        public const string ChestOpen = "ChestOpen";
        /// <summary>
        /// Shares MakeChestOpen with ChestOpen, but passes full: false.
        /// </summary>
        public const string ChestOpenAgain = "ChestOpenAgain";
        public const string ChestClose = "ChestClose";
        public const string PadlockBreak = "PadlockBreak";
        public const string PadlockHalvesFall = "PadlockHalvesFall";
        public const string MetalHit = "MetalHit";
        public const string ValvePour = "ValvePour";
        public const string GeneratorEngine = "GeneratorEngine";
        public const string GeneratorIgnition = "GeneratorIgnition";
        public const string CanisterSlosh = "CanisterSlosh";
        public const string CanisterSloshFull = "CanisterSloshFull";
        public const string RadioSong = "RadioSong";
        public const string RadioStatic = "RadioStatic";
        public const string RadioDestroy = "RadioDestroy";
        public const string ShotgunShot = "ShotgunShot";
        public const string PistolShot = "PistolShot";
        public const string MisfireClick = "MisfireClick";
        public const string Reload = "Reload";
        public const string CartridgesPickup = "CartridgesPickup";
        public const string SpentShell = "SpentShell";
        public const string AimZoom = "AimZoom";
        public const string Boost = "Boost";
        /// <summary>
        /// SafeDialClick produces these three, and Makers loops from 1 to 3 separately; another
        /// turn needs the constant, the clamp and that loop changed together.
        /// </summary>
        public const string SafeDialClick1 = "SafeDialClick1";
        public const string SafeDialClick2 = "SafeDialClick2";
        public const string SafeDialClick3 = "SafeDialClick3";
        public const string SafeOpen = "SafeOpen";
        /// <summary>
        /// Heartbeat, HeartbeatTense and HeartbeatFright are one maker called with levels 0, 1 and
        /// 2.
        /// </summary>
        public const string Heartbeat = "Heartbeat";
        /// <summary>
        /// The clamp in ManiacStep and the loop in Makers both use ManiacStepCount. Lowering it
        /// would leave the last constants without a maker, so asking for them would throw.
        /// </summary>
        public const string ManiacStep1 = "ManiacStep1";
        public const string ManiacStep2 = "ManiacStep2";
        public const string ManiacStep3 = "ManiacStep3";
        public const string ManiacStep4 = "ManiacStep4";
        public const string ManiacStep5 = "ManiacStep5";
        public const string HeartbeatTense = "HeartbeatTense";
        public const string HeartbeatFright = "HeartbeatFright";
        public const string ScreamFirst = "ScreamFirst";
        public const string ScreamLater = "ScreamLater";
        public const string Laugh = "Laugh";
        public const string LaughDefeat = "LaughDefeat";
        public const string DefeatSting = "DefeatSting";
        public const string Glitch = "Glitch";
        public const string ForestAmbience = "ForestAmbience";
        public const string RoomTone = "RoomTone";
        public const string MenuMusic = "MenuMusic";
        public const string UiClick = "UiClick";
        public const string PortalHum = "PortalHum";
        public const string WinJingle = "WinJingle";
        public const string CarDoorOpen = "CarDoorOpen";
        public const string CarDoorClose = "CarDoorClose";
        public const string PropThud = "PropThud";
        public const string ClockTick = "ClockTick";
        public const string SlidingDoor = "SlidingDoor";
        /// <summary>
        /// A new sound needs a constant here and an entry in Makers; with the constant alone, Get
        /// throws.
        /// </summary>
        public const string SinkFix = "SinkFix";

        /// <summary>Footstep variant 1 to 4.</summary>
        public static string Footstep(int variant) => "FootstepWood" + Math.Clamp(variant, 1, 4);

        /// <summary>Safe dial turn 1 to 3 (each a different length).</summary>
        public static string SafeDialClick(int variant) => "SafeDialClick" + Math.Clamp(variant, 1, 3);

        /// <summary>Maniac step 1 to <see cref="ManiacStepCount"/>.</summary>
        public static string ManiacStep(int variant) => "ManiacStep" + Math.Clamp(variant, 1, ManiacStepCount);
    }
}
