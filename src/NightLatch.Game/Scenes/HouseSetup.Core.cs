using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using NightLatch.Game.Weapons;

namespace NightLatch.Game.Scenes;

public static partial class HouseSetup
{
    /// <summary>The look sensitivity used until the player sets one (the settings slider's starting value).</summary>
    public const float DefaultSensitivity = 0.15f;

    /// <summary>The look sensitivities a stored value may hold (the settings slider's range); outside them the default holds.</summary>
    public const float MinSensitivity = 0.01f, MaxSensitivity = 2f;

    /// <summary>
    /// The game controller on "GameController" with its references to the house, the player's behaviour on "Player",
    /// and the HUD's movement stick, look area and crosshair with the desktop controls.
    /// </summary>
    static partial void AttachCore(World world, House house)
    {
        var gcObject = house["GameController"];
        gcObject.AddComponent<AudioSource>();
        var gc = gcObject.AddComponent<GameController>();
        var playerObject = house["Player"];
        var cam = house["Camera"];
        var hand = house["Null"];

        gc.sky = house.Sky;
        gc.lantern = house["lantern"];
        gc.pistolToDestroy = house["Pistol"];
        gc.shotgunToDestroy = house["Shotgun"];
        gc.setActiveObjects = house["setActiveObjects"];
        gc.interactiveThing.AddRange(house.Items);
        gc.spawnPoint.AddRange(house.SpawnPoints);
        gc.portalNULL.AddRange(house.PortalAnchors);
        gc.cam = cam;
        gc.gun = house["gun"];
        gc.Null = hand;
        gc.Interactive = house["Interactive"];
        gc.buttons = house["buttons"];
        gc.notebook = house["notebook"];
        gc.circleTable = house["circleTable"];
        gc.panelGenerator = house["GeneratorPanel"];
        gc.BluePortal = house["BluePortal"];
        gc.player = playerObject.GetComponent<CharacterMover>();
        gc.butMat.AddRange(house.KeyMaterials);
        gc.Rahmen = house["Rahmen"].GetComponent<RigidBody>();
        var lockTextObject = house["LockText"];
        gc.lockText = lockTextObject.GetComponent<Text3D>() ?? lockTextObject.AddComponent<Text3D>();

        gc.generator = SourceOn(house["Generator"], spatial: true);
        gc.radio = SourceOn(house["Radio"], spatial: true);
        gc.cupboard = SourceOn(world.Create("Cupboard", gcObject), spatial: false);
        gc.forest = Ambience(world.Create("Forest", gcObject));

        var canvas = house["Canvas"];
        var hud = HudControls.Build(world, canvas);
        BuildCoreHud(world, canvas, gc, house);

        var player = playerObject.AddComponent<Player>();
        player.gameCtrl = gc;
        player.lantern = gc.lantern;
        player.pistol = house["PistolHeld"];
        player.gun = gc.gun;
        player.cam = cam;
        player.Null = hand;
        player.aimDot = hud.AimDot.Owner;
        player.fire = gc.fire?.Owner;

        var joystick = hud.Joystick;
        joystick.cam = cam;
        joystick._null = hand;
        joystick.characterController = gc.player;
        joystick.step = SoundBank.Footsteps();
        joystick.Owner.AddComponent<AudioSource>();
        hud.Look.cam = cam;
        hud.Look.player = playerObject;

        var keys = world.Create("DesktopControls").AddComponent<DesktopControls>();
        keys.joystick = joystick;
        keys.look = hud.Look;
        keys.Owner.AddComponent<RenderScaleGovernor>();

        var prefs = world.Prefs;
        CameraRotation.sensitivity = StoredValues.Float(prefs, PrefKeys.Sensitivity, MinSensitivity, MaxSensitivity, DefaultSensitivity);
    }

    /// <summary>
    /// The night outside, heard through the walls all run: quiet in the house, so the house is never dead silent.
    /// It sits on its own object, since the street's objects are hidden while the player is indoors.
    /// </summary>
    private static AudioSource Ambience(SceneObject o)
    {
        var s = o.AddComponent<AudioSource>();
        s.Clip = SoundBank.ForestAmbience();
        s.Loop = true;
        s.Volume = HouseAmbienceVolume;
        s.PlayOnAwake = true;
        return s;
    }

    /// <summary>The street's ambience indoors, relative to outside.</summary>
    public const float HouseAmbienceVolume = 0.5f;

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

    /// <summary>
    /// The controller's own HUD parts: the code clue (drawn on the paper note in the chest), the ghost-charge count,
    /// the sprint and ghost buttons, and the weapon behaviour's holder.
    /// </summary>
    private static void BuildCoreHud(World world, SceneObject canvas, GameController gc, House house)
    {
        // The clue's text lives in a hidden HUD text, as the controller writes it; the note shows it in the world.
        var code = UiBuilder.Text(canvas, "code", Vector2.Zero, new Vector2(400, 60), "", 40f);
        code.Owner.SetActive(false);
        gc.code = code;
        var paperText = house["PaperText"];
        var note = paperText.GetComponent<Text3D>() ?? paperText.AddComponent<Text3D>();
        note.Color = new Color(0.12f, 0.1f, 0.16f);
        note.CharacterSize = 0.022f;
        var mirror = paperText.AddComponent<CodeNote>();
        mirror.source = code;
        mirror.target = note;

        // Sprint and ghost: their fills and the charge count exist for the set-up; the buttons stay hidden until
        // their abilities are built.
        var run = UiBuilder.Image(canvas, "Run", new Vector2(-180, 560), new Vector2(130, 130), UiSprites.Circle,
            new Color(0.05f, 0.05f, 0.05f, 0.6f), new Vector2(1f, 0f));
        run.Owner.AddComponent<Button>();
        gc.run = UiBuilder.Image(run.Owner, "Fill", Vector2.Zero, new Vector2(130, 130), UiSprites.Ring, Color.White.WithAlpha(0.8f));
        gc.run.Type = ImageType.Filled;
        gc.run.FillAmount = 1f;
        run.Owner.SetActive(false);

        var ghost = UiBuilder.Image(canvas, "Ghost", new Vector2(-360, 560), new Vector2(130, 130), UiSprites.Circle,
            new Color(0.05f, 0.05f, 0.05f, 0.6f), new Vector2(1f, 0f));
        ghost.Owner.AddComponent<Button>();
        gc.ghost = UiBuilder.Image(ghost.Owner, "Fill", Vector2.Zero, new Vector2(130, 130), UiSprites.Ring, Color.White.WithAlpha(0.8f));
        gc.ghost.Type = ImageType.Filled;
        gc.ghost.FillAmount = 1f;
        gc.numberGhost = UiBuilder.Text(ghost.Owner, "numberGhost", new Vector2(45, -45), new Vector2(60, 40), "0", 30f);
        ghost.Owner.SetActive(false);

        var fireObject = UiBuilder.Element(canvas, "Fire", new Vector2(-180, 380), new Vector2(150, 150), new Vector2(1f, 0f)).Owner;
        gc.fire = fireObject.AddComponent<Fire>();
        fireObject.SetActive(false);
    }
}
