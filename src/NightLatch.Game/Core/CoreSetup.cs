using NightLatch.Engine.Audio;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Controls;
using NightLatch.Game.Menu;
using Names = NightLatch.Game.Content.Sounds.SoundBank.Names;

namespace NightLatch.Game.Core;

/// <summary>
/// Builds the game controller, the player's behaviour, the movement stick, the look and the desktop controls from a
/// <see cref="CoreScene"/>; the HUD, the doors, the keypad and the fixtures have setups of their own.
/// </summary>
public static class CoreSetup
{
    /// <summary>The look sensitivity used until the player sets one (the settings slider's starting value).</summary>
    public const float DefaultSensitivity = ButtonsSetup.DefaultSensitivity;

    /// <summary>The look sensitivities a stored value may hold (the settings slider's range); outside them the default holds.</summary>
    public const float MinSensitivity = ButtonsSetup.MinSensitivity, MaxSensitivity = ButtonsSetup.MaxSensitivity;

    /// <summary>Puts the controller and the player in place; returns the controller.</summary>
    public static GameController Attach(CoreScene scene)
    {
        var world = scene.Controller.World;
        var gcObject = scene.Controller;
        if (gcObject.GetComponent<AudioSource>() == null) gcObject.AddComponent<AudioSource>();
        var gc = gcObject.AddComponent<GameController>();
        gc.sky = scene.Sky;
        gc.lantern = scene.Lantern;
        gc.pistolToDestroy = scene.PistolPickup;
        gc.shotgunToDestroy = scene.ShotgunPickup;
        gc.setActiveObjects = scene.Street;
        gc.interactiveThing.AddRange(scene.Items);
        gc.spawnPoint.AddRange(scene.SpawnPoints);
        gc.portalNULL.AddRange(scene.PortalAnchors);
        gc.cam = scene.Camera;
        gc.gun = scene.Gun;
        gc.Null = scene.Hand;
        if (scene.Hand != null) scene.Hand.AddComponent<HeldItemClearance>().gameController = gc;
        gc.Interactive = scene.Interactive;
        gc.notebook = scene.Notebook;
        gc.circleTable = scene.CircleTable;
        gc.panelGenerator = scene.GeneratorPanel;
        gc.BluePortal = scene.BluePortal;
        gc.player = scene.Player.GetComponent<CharacterMover>();

        gc.generator = SourceOn(scene.Generator ?? world.Create("Generator", gcObject), spatial: true);
        gc.radio = SourceOn(scene.Radio ?? world.Create("Radio", gcObject), spatial: true);
        gc.cupboard = SourceOn(world.Create("Cupboard", gcObject), spatial: false);
        if (scene.Street != null) gc.forest = SourceOn(scene.Street, spatial: false);
        Clips(gc);

        // Creation order is frame order: the look turns the eyes before the player's holder follows them.
        var hud = HudControls.Build(world, scene.Canvas);
        var joystick = hud.Joystick;
        joystick.cam = scene.Camera;
        joystick._null = scene.Hand;
        joystick.characterController = gc.player;
        joystick.step = SoundBank.Footsteps();
        joystick.Owner.AddComponent<AudioSource>(); // the steps' loudness is the sound bank's
        hud.Look.cam = scene.Camera;
        hud.Look.player = scene.Player;

        var player = scene.Player.AddComponent<Player>();
        player.gameCtrl = gc;
        player.lantern = scene.Lantern;
        player.pistol = scene.PistolHeld;
        player.gun = scene.Gun;
        player.cam = scene.Camera;
        player.Null = scene.Hand;
        player.aimDot = hud.AimDot.Owner;

        // Under the controller, so the HUD's and the laptop's setups find it while the scene is still being built.
        var keys = world.Create("DesktopControls", gcObject).AddComponent<DesktopControls>();
        keys.joystick = joystick;
        keys.look = hud.Look;

        // The drop's throw is a force through one physics step, tuned for bodies of unit mass: a paper note of 20 g
        // would leave the hand at 50 units per second.
        foreach (var item in scene.Items)
            if (item.GetComponent<RigidBody>() is { } rb) rb.Mass = 1f;
        var rescue = gcObject.AddComponent<ItemRescue>();
        rescue.gameController = gc;

        var prefs = world.Prefs;
        CameraRotation.sensitivity = StoredValues.Float(prefs, PrefKeys.Sensitivity, MinSensitivity, MaxSensitivity, DefaultSensitivity);
        return gc;
    }

    private static AudioSource SourceOn(SceneObject o, bool spatial)
    {
        var s = o.GetComponent<AudioSource>() ?? o.AddComponent<AudioSource>();
        if (spatial)
        {
            s.SpatialBlend = 1f;
            s.MinDistance = 1f;
            s.MaxDistance = 18f;
        }
        return s;
    }

    /// <summary>The controller's sounds from the sound bank.</summary>
    private static void Clips(GameController gc)
    {
        static AudioClip Clip(string name) => SoundBank.Get(name);
        gc.noise = Clip(Names.RadioStatic);
        gc.doorOpen = Clip(Names.DoorOpen);
        gc.doorClose = Clip(Names.DoorClose);
        gc.doorOpen2 = Clip(Names.DoorOpen2);
        gc.doorClose2 = Clip(Names.DoorClose2);
        gc.write = Clip(Names.KeypadClick);
        gc.valve = Clip(Names.ValvePour);
        gc.engine = Clip(Names.GeneratorEngine);
        gc.ignition = Clip(Names.GeneratorIgnition);
        gc.error = Clip(Names.ErrorBuzz);
        gc._true = Clip(Names.SuccessChime);
        gc.chest_open = Clip(Names.ChestOpen);
        gc.chest_open_2 = Clip(Names.ChestOpenAgain);
        gc.chest_close = Clip(Names.ChestClose);
        gc.gasolineNotFull = Clip(Names.CanisterSlosh);
        gc.gasolineFull = Clip(Names.CanisterSloshFull);
        gc.bigDoor_open = Clip(Names.BigDoorOpen);
        gc.bigDoor_close = Clip(Names.BigDoorClose);
        gc.radioDestroy = Clip(Names.RadioDestroy);
        gc.hitAudio = Clip(Names.MetalHit);
        gc.booste = Clip(Names.Boost);
        gc.selection = Clip(Names.CartridgesPickup);
    }
}
