using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;
using NightLatch.Game.Menu;

namespace NightLatch.Tests.Game.Maniac;

/// <summary>
/// A bare room around the maniac: a floor 30 units square under "House", the player rigged as in the house (his
/// origin 1 unit above his feet, a 1.8-unit capsule of radius 0.3, the camera child 0.3 above the origin), the HUD "Canvas", "Heartbeat", "GameController", "Interactive", a car and a
/// chest, two car places and the patrol points asked for. The maniac stands at the origin facing +z.
/// </summary>
internal sealed class ManiacRoom
{
    public const float Dt = 0.02f;

    /// <summary>Height of the player's origin above his feet.</summary>
    public const float PlayerOrigin = 1f;

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public IPreferenceStore Prefs { get; }
    public Enemy Enemy { get; private set; } = null!;
    public SceneObject Player { get; private set; } = null!;
    public CarArea Car { get; private set; } = null!;
    public CarArea Chest { get; private set; } = null!;
    public List<SceneObject> CarPlaces { get; } = new();
    public List<SceneObject> Doors { get; } = new();

    public NavAgent Agent => Enemy.GetComponent<NavAgent>()!;
    public AudioSource Voice => Enemy.GetComponent<AudioSource>()!;
    public AnimationStateMachine Animator => Enemy.GetComponent<AnimationStateMachine>()!;
    public SceneObject LostCanvas => Enemy.lostCanvas!;

    public ManiacRoom(int difficulty, Vector3[]? patrol = null, Vector3? player = null, int width = 1920, int height = 1080,
        Action<ManiacRoom, World>? extra = null, bool withLoadingScene = true)
    {
        Prefs = new MemoryPreferenceStore();
        Prefs.SetInt(PrefKeys.Difficulty, difficulty);
        var scenes = new SceneRegistry();
        scenes.Add(0, "Room", w => Build(w, patrol ?? [new Vector3(0, 0, 12)], player ?? new Vector3(0, 0, -12), extra));
        if (withLoadingScene) scenes.Add(1, "Loading", _ => { });
        Host = new HeadlessHost(scenes, seed: 7, prefs: Prefs, width: width, height: height) { FrameTime = Dt };
        Host.LoadScene(0);
        Step(); // first frame
    }

    private void Build(World w, Vector3[] patrol, Vector3 playerAt, Action<ManiacRoom, World>? extra)
    {
        var house = w.Create("House");
        var floor = w.Create("Floor", house);
        floor.Position = new Vector3(0, -0.1f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(30, 0.2f, 30);
        w.Create("Interactive");
        w.Create("GameController");

        Player = w.Create("Player");
        Player.Tag = "Player";
        Player.Position = playerAt + new Vector3(0, PlayerOrigin, 0);
        var mover = Player.AddComponent<CharacterMover>();
        mover.Radius = 0.3f;
        mover.Height = 1.8f;
        mover.Center = new Vector3(0, 0.9f - PlayerOrigin, 0);
        var eyes = w.Create("Camera", Player);
        eyes.LocalPosition = new Vector3(0, 0.3f, 0);
        eyes.AddComponent<Camera>();
        w.Create("Hands", Player);

        var hud = UiBuilder.Canvas(w, "Canvas").Owner;
        var heartbeat = w.Create("Heartbeat");

        Car = w.Create("Car").AddComponent<CarArea>();
        Chest = w.Create("Chest").AddComponent<CarArea>();
        foreach (var p in new[] { new Vector3(-3, 0, 6), new Vector3(3, 0, 6) })
        {
            var o = w.Create("CarNull");
            o.Position = p;
            CarPlaces.Add(o);
        }

        var points = patrol.Select(p =>
        {
            var o = w.Create("Null");
            o.Position = p;
            return o;
        }).ToList();

        extra?.Invoke(this, w);

        Enemy = ManiacSetup.Attach(new ManiacScene
        {
            Enemy = w.Create("Enemy"),
            Player = Player,
            Hud = hud,
            Heartbeat = heartbeat,
            PatrolPoints = points,
            CarPlaces = CarPlaces,
            Hideouts = [Car, Chest],
            BigDoors = Doors,
            Props = Props.Select(p => (p, (AudioClip?)null)).ToList(),
            BigDoorOpen = DoorClip("BigDoor_Open"),
            BigDoorOpenInvert = DoorClip("BigDoor_Open_invert"),
        });
        w.Navigation.BuildWhenActivated(new NavBuildSettings
        {
            BoundsMin = new Vector2(-15, -15), BoundsMax = new Vector2(15, 15),
            Floors = [new NavFloor(0f, new Vector2(-15, -15), new Vector2(15, 15))],
        });
    }

    /// <summary>A big door's clip: its hinge (the door's child 0) turns a quarter over 0.8 s.</summary>
    public static AnimationClip DoorClip(string name) =>
        new ClipBuilder(name).Turn("", Vector3.Zero, new Vector3(0, name.Contains("Open") ? 90 : 0, 0), 0.8f).Build();

    /// <summary>Adds a big door facing <paramref name="forward"/> resting on a clip (built before the maniac, in <c>extra</c>).</summary>
    public AnimationPlayer AddDoor(World w, Vector3 at, Vector3 forward, string restingClip = "BigDoor_Close")
    {
        var door = w.Create("BigDoor");
        door.Position = at;
        door.LookAt(at + forward);
        var hinge = w.Create("Hinge", door);
        var anim = hinge.AddComponent<AnimationPlayer>();
        foreach (var n in new[] { "BigDoor_Close", "BigDoor_Close_invert", "BigDoor_Open", "BigDoor_Open_invert" })
            anim.AddClip(DoorClip(n));
        anim.Clip = anim.GetClip(restingClip);
        Doors.Add(door);
        return anim;
    }

    public SceneObject? Find(string name) => World.Find(name);

    /// <summary>A loose box with its own sound that makes a noise when it falls.</summary>
    public (RigidBody body, AudioSource sound) AddProp(World w, Vector3 at, bool gravity = true)
    {
        var o = w.Create("Prop");
        o.Tag = "InteractivePhysics";
        o.Position = at;
        o.AddComponent<BoxCollider>().Size = new Vector3(0.3f);
        var body = o.AddComponent<RigidBody>();
        body.UseGravity = gravity;
        var sound = o.AddComponent<AudioSource>();
        sound.Clip = new AudioClip("thud", 8000, 1, new float[4000]);
        Props.Add(o);
        return (body, sound);
    }

    public List<SceneObject> Props { get; } = new();

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs whole frames: a time divided by a float frame time can round up to one frame more.</summary>
    public void Run(double seconds) => Host.Step((int)Math.Round(seconds / Dt));

    /// <summary>The maniac stands still where he is (no patrol pulls him away) facing +z.</summary>
    public void Freeze()
    {
        Enemy.nulls.Clear();
        Agent.ResetPath();
    }

    /// <summary>Puts the player straight ahead of him at <paramref name="eyeDistance"/> from his eye point.</summary>
    public void PlaceAhead(float eyeDistance)
    {
        float rise = ManiacRules.EyeHeight - PlayerOrigin;
        float flat = MathF.Sqrt(eyeDistance * eyeDistance - rise * rise);
        Player.Position = Feet(Enemy.Position + Enemy.Owner.Forward * flat);
    }

    /// <summary>Puts the player straight behind him, <paramref name="distance"/> units away on the floor.</summary>
    public void PlaceBehind(float distance) => Player.Position = Feet(Enemy.Position - Enemy.Owner.Forward * distance);

    /// <summary>The player's position for feet at a point of the floor.</summary>
    public static Vector3 Feet(Vector3 floorPoint) => new(floorPoint.X, PlayerOrigin, floorPoint.Z);

    /// <summary>Whether his agent is heading for (near) a point.</summary>
    public bool HeadsFor(Vector3 p) => Agent.HasPath && Vector3.Distance(Flat(Agent.Destination), Flat(p)) < 0.3f;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
