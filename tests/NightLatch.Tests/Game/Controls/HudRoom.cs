using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenes;

namespace NightLatch.Tests.Game.Controls;

/// <summary>
/// A floor, the player (origin 1 above his feet) and the HUD as the house wires it: the stick, the look, the desktop
/// controls, the game controller with the sprint and ghost buttons, a hidden laptop screen and the HUD controller
/// with its panel. Scene 2 is this room, scene 0 an empty menu. The start values are written as a direct start does.
/// </summary>
internal sealed class HudRoom
{
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public IPreferenceStore Prefs { get; }
    public Buttons Buttons { get; private set; } = null!;
    public GameController Gc { get; private set; } = null!;
    public Joystick Joystick { get; private set; } = null!;
    public CameraRotation Look { get; private set; } = null!;
    public DesktopControls Desktop { get; private set; } = null!;
    public CharacterMover Mover { get; private set; } = null!;
    public SceneObject Laptop { get; private set; } = null!;

    public HudRoom(int width = 1280, int height = 720, IPreferenceStore? prefs = null, float frameTime = 1f / 60f)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        var scenes = new SceneRegistry()
            .Add(SceneIndex.Menu, "Menu", _ => { })
            .Add(SceneIndex.House, "HudRoom", Build);
        Host = new HeadlessHost(scenes, prefs: Prefs, width: width, height: height) { FrameTime = frameTime };
        Host.LoadScene(SceneIndex.House);
    }

    private void Build(World w)
    {
        PrefKeys.WriteStartValues(w.Prefs);
        var floor = w.Create("Floor");
        floor.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
        var body = w.Create("Player");
        body.Tag = "Player";
        body.Position = new Vector3(0, 1f, 0);
        Mover = body.AddComponent<CharacterMover>();
        Mover.Radius = 0.3f;
        Mover.Center = new Vector3(0, Mover.Height / 2 - 1f, 0);
        var cam = w.Create("Camera", body);
        cam.LocalPosition = new Vector3(0, 0.3f, 0);
        cam.AddComponent<Camera>();
        var hand = w.Create("Null", body);

        var canvas = w.Create("Canvas");
        var hud = HudControls.Build(w, canvas);
        Joystick = hud.Joystick;
        Joystick.cam = cam;
        Joystick._null = hand;
        Joystick.characterController = Mover;
        Look = hud.Look;
        Look.cam = cam;
        Look.player = body;
        Desktop = w.Create("DesktopControls").AddComponent<DesktopControls>();
        Desktop.joystick = Joystick;
        Desktop.look = Look;

        var gcObject = w.Create("GameController");
        gcObject.AddComponent<AudioSource>();
        Gc = gcObject.AddComponent<GameController>();
        Gc.player = Mover;
        Gc.cam = cam;
        AbilityButtons.Build(canvas, Gc);
        Laptop = w.Create("Screen");
        Laptop.SetActive(false);

        Buttons = ButtonsSetup.Attach(new ButtonsScene
        {
            Canvas = canvas, Joystick = Joystick, Look = Look, Desktop = Desktop, GameController = Gc,
            LaptopScreen = Laptop, Crosshair = hud.AimDot.Owner.GetComponent<NightLatch.Engine.UI.Image>(),
        });
    }

    /// <summary>Seconds from the room's start until the cover is gone and the timer runs, on a window without probe.</summary>
    public const double StartUpSeconds = 3.5;

    public void Run(double seconds) => Host.RunFor(seconds);

    /// <summary>Steps through the start-up until the cover is gone.</summary>
    public HudRoom Started()
    {
        Assert.True(Host.RunUntil(() => Buttons.bg is not { IsAlive: true }, 60), "the cover lifts");
        return this;
    }
}
