/*
 * Builds a small playable scene for tests of hiding and climbing. The constructor stores the
 * difficulty, registers Build as scene 0, loads it and runs one frame, so a test receives a room
 * that is already wired. Build makes the objects first, then hands them to HideoutSetup and
 * PassageSetup, and reads back the buttons and areas those create. Both setups share the same
 * player, stick, sprint and ghost objects, so hiding and climbing act on one set of controls.
 * Tests then move the player with StandAt and read the state through the properties.
 */
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenes;

namespace NightLatch.Tests.Game.Core;

/// <summary>
/// A floor with the player rigged as in the house (origin 1 above the feet, the camera child 0), the HUD's stick,
/// sprint and ghost, a chest at (3, 0, 0) with its hiding place, a car at (−10, 0, 0) with its seat, and a vent
/// passage in a wall along x at (0, 0.5, 6) with its two stands, all wired by the production setups.
/// </summary>
internal sealed class HideRoom
{
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public SceneObject Player { get; private set; } = null!;
    public CarArea Chest { get; private set; } = null!;
    public CarArea Car { get; private set; } = null!;
    public VentArea Vent { get; private set; } = null!;
    public Button HideButton { get; private set; } = null!;
    public Button ClimbButton { get; private set; } = null!;
    public SceneObject Hud { get; private set; } = null!;
    public SceneObject Stick { get; private set; } = null!;
    public SceneObject Run { get; private set; } = null!;
    public SceneObject Ghost { get; private set; } = null!;
    public GameController Gc { get; private set; } = null!;

    /// <summary>
    /// The difficulty goes into the store before the host exists, so it is already there when the
    /// scene loads. The object properties are null until LoadScene has run Build.
    /// </summary>
    public HideRoom(int difficulty = 1)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Difficulty, difficulty);
        var scenes = new SceneRegistry();
        scenes.Add(0, "HideRoom", Build);
        Host = new HeadlessHost(scenes, prefs: prefs);
        Host.LoadScene(0);
        Host.Step();
    }

    private void Build(World w)
    {
        var floor = w.Create("Floor");
        // The slab is 1 thick, so a centre at -0.5 puts its top surface at y = 0, the level the
        // other heights are counted from.
        floor.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
        w.Create("Interactive");
        Player = w.Create("Player");
        Player.Position = new Vector3(0, 1f, 0);
        var mover = Player.AddComponent<CharacterMover>();
        mover.Radius = 0.3f;
        // Puts the bottom of the mover exactly 1 below the origin whatever its height: the centre
        // is at Height / 2 - 1 and the bottom another Height / 2 lower. With the origin at y = 1
        // the feet touch the floor at 0.
        mover.Center = new Vector3(0, mover.Height / 2 - 1f, 0);
        Player.AddComponent<SphereCollider>().Radius = 0.3f;
        w.Create("Camera", Player).LocalPosition = new Vector3(0, 0.3f, 0);

        Hud = UiBuilder.Canvas(w, "Canvas").Owner;
        Stick = UiBuilder.Element(Hud, "Joystick", Vector2.Zero, new Vector2(100)).Owner;
        Run = UiBuilder.Element(Hud, "Run", Vector2.Zero, new Vector2(100)).Owner;
        Ghost = UiBuilder.Element(Hud, "Ghost", Vector2.Zero, new Vector2(100)).Owner;
        // The controller is added bare, without CoreSetup, so the status text has to be assigned
        // by hand on the next line.
        Gc = w.Create("GameController").AddComponent<GameController>();
        Gc.info = UiBuilder.Text(Hud, "info", Vector2.Zero, new Vector2(800, 60), "", 40f);

        var chest = w.Create("Chest");
        chest.Position = new Vector3(3f, 0, 0);
        var chestHide = w.Create("ChestHide", chest);
        chestHide.LocalPosition = new Vector3(0, 0.1f, 0);
        var car = w.Create("Car");
        car.Position = new Vector3(-10f, 0, 0);
        var seat = w.Create("CarHide", car);
        seat.LocalPosition = new Vector3(0, 0.85f, 0);
        HideButton = HideoutSetup.Attach(new HideoutScene
        {
            Places = [seat, chestHide], Player = Player, Hud = Hud, Joystick = Stick, Run = Run, Ghost = Ghost,
        });
        // The areas can be fetched only after Attach, since Build adds no CarArea to these objects
        // itself. One button serves both places.
        Car = seat.GetComponent<CarArea>()!;
        Chest = chestHide.GetComponent<CarArea>()!;

        var passage = w.Create("Passage");
        passage.Position = new Vector3(0, 0.5f, 6f);
        // In world space the stands are at (0, 1, 5.35) and (0, 1, 6.65), either side of the wall
        // at z = 6. Their y of 1 equals the height of the player's origin when standing on the
        // floor.
        w.Create("SideA", passage).LocalPosition = new Vector3(0, 0.5f, -0.65f);
        w.Create("SideB", passage).LocalPosition = new Vector3(0, 0.5f, 0.65f);
        ClimbButton = PassageSetup.Attach(new PassageScene
        {
            Passages = [passage], Player = Player, Hud = Hud, Joystick = Stick, Run = Run, Ghost = Ghost,
        })[0];
        Vent = passage.GetComponent<VentArea>()!;
        // Comes last because it needs both buttons, which exist only once the two setups have
        // returned them.
        var keys = w.Create("EscapeKeys").AddComponent<NightLatch.Game.Controls.EscapeKeys>();
        keys.hideButton = HideButton;
        keys.climbButtons = [ClimbButton];
    }

    public bool HideShown => HideButton.Owner.ActiveSelf;
    public bool ClimbShown => ClimbButton.Owner.ActiveSelf;
    public Sprite? HideIcon => HideButton.GetComponent<Image>()!.Sprite;
    public AnimationPlayer Climbing => Player.GetComponent<AnimationPlayer>()!;

    /// <summary>Puts the player's origin at <paramref name="at"/> (feet one unit below) and runs a frame.</summary>
    public void StandAt(Vector3 at)
    {
        // A position set directly has to be passed to the physics world before the step, or the
        // frame's queries could still find the player at the old place.
        Player.Position = at;
        World.Physics.SyncTransforms();
        Host.Step();
    }
}
