/*
 * Builds a playable test level in code: a walled floor with pillars and lamps, loose boxes, a
 * player with controls, a swinging door, a patrolling agent, a radio, particles and a widget
 * panel. The static helpers each add one part and share nothing but the World they are given and,
 * for the solids, the materials. Fixed geometry goes in first, then the moving things, and
 * navigation is requested last. After that the private behaviours take over, running the patrol,
 * pushing boxes on contact and switching the panel.
 */
using System.Collections;
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Game.Content.Effects;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.Timing;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Controls;

namespace NightLatch.Game.Scenes.Dev;

/// <summary>
/// A developer scene that shows each engine system at work: a capsule player walking among falling and pushed
/// boxes, an agent patrolling around obstacles, a swinging door that pushes the player, a 3D sound, particles and a
/// panel of every widget (Tab frees the cursor to use it).
/// </summary>
public static class DemoScene
{
    public const int BoxCount = 200;

    /// <summary>
    /// An iterator, so calling it creates nothing: each stage runs only when the caller asks for
    /// the next value. The values rise from 0.2 through 0.5 to 1, and a caller that stops early is
    /// left with a partly built level.
    /// </summary>
    public static IEnumerable<float> Build(World world)
    {
        var env = world.Create("Environment").AddComponent<EnvironmentSettings>();
        env.Fog = true;
        env.FogColor = new Color(0.06f, 0.07f, 0.1f);
        env.FogDensity = 0.035f;
        env.Ambient = new Color(0.22f, 0.22f, 0.26f);
        env.Skybox = new Material(new Color(0.04f, 0.06f, 0.14f), name: "Sky") { Unlit = true };

        var floorMat = new Material(new Color(0.4f, 0.4f, 0.42f), name: "Floor");
        var wallMat = new Material(new Color(0.55f, 0.5f, 0.45f), name: "Wall");
        // The slab is 1 thick and centred at -0.5, so its top lies at height 0. The walls, the
        // door, the patrol points and the navigation floor below all count on that height; moving
        // the slab means moving them too.
        Solid(world, "Floor", floorMat, new Vector3(0, -0.5f, 0), new Vector3(30, 1, 30));
        Solid(world, "WallN", wallMat, new Vector3(0, 1.5f, 15), new Vector3(30, 3, 0.4f));
        Solid(world, "WallS", wallMat, new Vector3(0, 1.5f, -15), new Vector3(30, 3, 0.4f));
        Solid(world, "WallE", wallMat, new Vector3(15, 1.5f, 0), new Vector3(0.4f, 3, 30));
        Solid(world, "WallW", wallMat, new Vector3(-15, 1.5f, 0), new Vector3(0.4f, 3, 30));
        // Obstacles the agent walks around.
        Solid(world, "PillarA", wallMat, new Vector3(-5, 1, 6), new Vector3(2, 2, 2));
        Solid(world, "PillarB", wallMat, new Vector3(5, 1, 6), new Vector3(2, 2, 2));
        Solid(world, "Partition", wallMat, new Vector3(0, 1, 9), new Vector3(8, 2, 0.3f));
        yield return 0.2f;

        // The light sits at the centre of its sphere and so cannot brighten the outside of it; the
        // emission is what makes the lamp itself look lit.
        var lampMat = new Material(new Color(1f, 0.8f, 0.5f), name: "Lamp") { Emission = new Color(1f, 0.8f, 0.5f) };
        foreach (var p in new[] { new Vector3(-8, 2.8f, -8), new Vector3(8, 2.8f, -8), new Vector3(0, 2.8f, 4), new Vector3(-8, 2.8f, 10), new Vector3(8, 2.8f, 10) })
        {
            var lamp = world.Create("Lamp");
            lamp.Position = p;
            lamp.LocalScale = new Vector3(0.25f);
            lamp.AddComponent<MeshRenderer>().Mesh = Primitives.Sphere;
            lamp.GetComponent<MeshRenderer>()!.Material = lampMat;
            var light = lamp.AddComponent<Light>();
            light.Range = 12f;
            light.Intensity = 1.2f;
            light.Color = new Color(1f, 0.85f, 0.65f);
        }

        BuildBoxes(world);
        yield return 0.5f;

        BuildPlayer(world);
        BuildDoor(world);
        BuildAgent(world);
        BuildSoundAndParticles(world);
        // The widget panel sits small at the right edge so the scene stays visible; F1 hides it.
        var panelCanvas = UiDemo.BuildPanel(world, new Vector3(0, 1.8f, -9f));
        var panel = panelCanvas.GetChild(0).GetComponent<RectTransform>()!;
        // Anchor and pivot both sit at the middle of the right edge, so the offset of -20 is the
        // gap to that edge, and halving the scale shrinks the panel towards the edge without
        // changing the gap.
        panel.AnchorMin = panel.AnchorMax = new Vector2(1f, 0.5f);
        panel.Pivot = new Vector2(1f, 0.5f);
        panel.AnchoredPosition = new Vector2(-20, 0);
        panel.LocalScale = new Vector3(0.5f);
        // The toggle has its own object outside the canvas, so hiding the panel does not switch
        // off the behaviour that must show it again.
        world.Create("DemoPanelToggle").AddComponent<PanelToggle>();

        // The bounds and the single floor at height 0 repeat the floor slab's extent: 30 units
        // centred on the origin gives -15 to 15. Resizing the slab means changing both pairs.
        world.Navigation.BuildWhenActivated(new NavBuildSettings
        {
            BoundsMin = new Vector2(-15, -15),
            BoundsMax = new Vector2(15, 15),
            Floors = { new NavFloor(0f, new Vector2(-15, -15), new Vector2(15, 15)) },
        });
        yield return 1f;
    }

    /// <summary>
    /// The size goes into both the mesh and the collider while the object's scale is left alone, so
    /// the two must be given the same value to agree. The renderer is marked static, so use this
    /// only for things that stay put.
    /// </summary>
    private static SceneObject Solid(World world, string name, Material mat, Vector3 position, Vector3 size)
    {
        var o = world.Create(name);
        o.Position = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.MakeBox(size);
        r.Material = mat;
        r.Static = true;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    private static void BuildBoxes(World world)
    {
        // The fixed seed gives the same pile on each build. Every box draws its size, position and
        // angles from this one sequence, so adding or reordering a draw changes all the boxes
        // after it.
        var rnd = new Random(7);
        var mats = new[]
        {
            new Material(new Color(0.6f, 0.35f, 0.2f), name: "Crate"),
            new Material(new Color(0.35f, 0.45f, 0.6f), name: "BlueBox"),
            new Material(new Color(0.6f, 0.55f, 0.3f), name: "YellowBox"),
        };
        var parent = world.Create("Boxes");
        for (int i = 0; i < BoxCount; i++)
        {
            var b = world.Create($"Box{i}", parent);
            float s = 0.3f + (float)rnd.NextDouble() * 0.3f;
            // Boxes start between heights 1 and 9 and at z from -10 to -2, which keeps them clear
            // of the player's start at z -12 and of the patrol route at z 2 and beyond.
            b.Position = new Vector3(-10 + (float)rnd.NextDouble() * 20, 1 + (float)rnd.NextDouble() * 8, -10 + (float)rnd.NextDouble() * 8);
            b.EulerAngles = new Vector3(rnd.Next(360), rnd.Next(360), 0);
            var r = b.AddComponent<MeshRenderer>();
            // All boxes share one cube mesh and get their size, 0.3 to 0.6, from the object's
            // scale, unlike the solids, which each have a mesh of their own.
            r.Mesh = Primitives.Cube;
            r.Material = mats[i % mats.Length];
            b.LocalScale = new Vector3(s);
            b.AddComponent<BoxCollider>();
            b.AddComponent<RigidBody>().Mass = 2f;
        }
    }

    private static void BuildPlayer(World world)
    {
        var player = world.Create("Player");
        player.Tag = "Player";
        player.Position = new Vector3(0, 0.95f, -12);
        var mover = player.AddComponent<CharacterMover>();
        mover.Radius = 0.3f;
        mover.Height = 1.8f;
        // A zero centre puts the object's origin at the middle of the capsule. Half of 1.8 is 0.9,
        // so starting at 0.95 leaves the feet 0.05 above the floor instead of inside it.
        mover.Center = Vector3.Zero;
        player.AddComponent<DemoPusher>();
        var cam = world.Create("Main Camera", player);
        cam.LocalPosition = new Vector3(0, 0.3f, 0);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        // Being a child of the camera, the spotlight follows where the player looks, up and down
        // as well as round.
        var flashlight = world.Create("lantern", cam).AddComponent<Light>();
        flashlight.Type = LightType.Spot;
        flashlight.SpotAngle = 45f;
        flashlight.Range = 16f;
        flashlight.Color = new Color(1f, 0.95f, 0.85f);
        var holder = world.Create("Null", player);
        holder.LocalPosition = new Vector3(0, 0.3f, 0);

        var hud = HudControls.Build(world, null);
        hud.Joystick.cam = cam;
        hud.Joystick._null = holder;
        hud.Joystick.characterController = mover;
        hud.Joystick.step = new[]
        {
            SoundBank.Get(SoundBank.Names.FootstepWood1), SoundBank.Get(SoundBank.Names.FootstepWood2),
            SoundBank.Get(SoundBank.Names.FootstepWood3), SoundBank.Get(SoundBank.Names.FootstepWood4),
        };
        hud.Joystick.Owner.AddComponent<AudioSource>();
        hud.Look.cam = cam;
        hud.Look.player = player;
        // This is a static member, so the value is not tied to this world and stays until
        // something else sets it.
        CameraRotation.sensitivity = 0.15f;
        // The desktop controls work on the HUD's own joystick and look objects, so the HUD has to
        // be built before this.
        var keys = world.Create("DesktopControls").AddComponent<DesktopControls>();
        keys.joystick = hud.Joystick;
        keys.look = hud.Look;
    }

    private static void BuildDoor(World world)
    {
        // A hinge swinging a kinematic leaf across the player's path: the mover is pushed out, never passed through.
        var hinge = world.Create("DoorHinge");
        hinge.Position = new Vector3(-1.2f, 0, -7);
        var leaf = world.Create("DoorLeaf", hinge);
        // The leaf is 1.2 wide and shifted by half of that, so its edge lies on the hinge and
        // turning the hinge swings it like a door. Likewise 1.05 is half its height of 2.1, which
        // rests it on the floor.
        leaf.LocalPosition = new Vector3(0.6f, 1.05f, 0);
        var r = leaf.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.MakeBox(new Vector3(1.2f, 2.1f, 0.08f));
        r.Material = new Material(new Color(0.45f, 0.28f, 0.16f), name: "Door");
        leaf.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 2.1f, 0.08f);
        var body = hinge.AddComponent<RigidBody>();
        body.IsKinematic = true;
        // The first two keys are equal, so the door rests shut for 1.5 seconds, then turns 100
        // degrees in 2.5. Ping-pong plays this back again, giving an 8 second cycle with 3 seconds
        // shut between swings.
        var clip = new ClipBuilder("Swing", 4f, AnimationWrapMode.PingPong)
            .Euler("", 0f, Vector3.Zero).Euler("", 1.5f, Vector3.Zero).Euler("", 4f, new Vector3(0, 100, 0)).Build();
        var anim = hinge.AddComponent<AnimationPlayer>();
        anim.AddClip(clip);
        anim.Clip = clip;
        anim.PlayAutomatically = true;
    }

    private static void BuildAgent(World world)
    {
        var walker = world.Create("Walker");
        // The root stays at floor height because the agent moves it; the visible body is a child
        // raised above it.
        walker.Position = new Vector3(-8, 0, 12);
        var body = world.Create("Body", walker);
        body.LocalPosition = new Vector3(0, 0.9f, 0);
        var r = body.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Capsule;
        r.Material = new Material(new Color(0.75f, 0.2f, 0.2f), name: "Walker");
        body.LocalScale = new Vector3(0.6f, 0.9f, 0.6f);
        var nose = world.Create("Nose", walker);
        // Set forward along +Z, the nose shows which way the otherwise round capsule is heading.
        nose.LocalPosition = new Vector3(0, 1.5f, 0.3f);
        nose.LocalScale = new Vector3(0.15f);
        nose.AddComponent<MeshRenderer>().Mesh = Primitives.Cube;
        nose.GetComponent<MeshRenderer>()!.Material = new Material(Color.White, name: "Nose");
        var agent = walker.AddComponent<NavAgent>();
        agent.Speed = 2.5f;
        agent.Acceleration = 8f;
        agent.AngularSpeed = 360f;
        agent.StoppingDistance = 0.3f;
        var patrol = walker.AddComponent<DemoPatrol>();
        // The four corners form a rectangle around both pillars and the partition.
        patrol.points = new[] { new Vector3(-8, 0, 12), new Vector3(8, 0, 12), new Vector3(8, 0, 2), new Vector3(-8, 0, 2) };
    }

    private static void BuildSoundAndParticles(World world)
    {
        var radio = world.Create("Radio");
        radio.Position = new Vector3(6, 0.4f, -6);
        radio.AddComponent<MeshRenderer>().Mesh = Primitives.MakeBox(new Vector3(0.5f, 0.3f, 0.2f));
        radio.GetComponent<MeshRenderer>()!.Material = new Material(new Color(0.3f, 0.25f, 0.2f), name: "Radio");
        var src = radio.AddComponent<AudioSource>();
        src.Clip = SoundBank.Get(SoundBank.Names.RadioSong);
        src.Loop = true;
        src.SpatialBlend = 1f;
        src.MaxDistance = 15f;
        src.PlayOnAwake = true;
        ParticlePresets.Sparks(radio);

        var smoke = world.Create("Smoke");
        smoke.Position = new Vector3(-6, 0.2f, -6);
        ParticlePresets.GeneratorSmoke(smoke);
        var spray = world.Create("Spray");
        spray.Position = new Vector3(0, 1.2f, -3);
        ParticlePresets.WaterSpray(spray);
    }

    /// <summary>Walks the agent round its points for ever.</summary>
    private sealed class DemoPatrol : Behaviour
    {
        /// <summary>
        /// Must be filled before the routine first checks it, since an empty array ends the patrol
        /// at once.
        /// </summary>
        public Vector3[] points = Array.Empty<Vector3>();
        private int next;

        protected override void Start() => StartRoutine(Patrol());

        private IEnumerator Patrol()
        {
            var agent = GetComponent<NavAgent>()!;
            while (points.Length > 0)
            {
                agent.SetDestination(points[next]);
                // The extra 0.05 lets an agent that halts a hair outside its stopping distance
                // still count as arrived; with 0.3 set, the limit is 0.35. Without it the wait
                // might never end.
                yield return Wait.Until(() => agent.RemainingDistance <= agent.StoppingDistance + 0.05f);
                next = (next + 1) % points.Length;
                yield return Wait.Seconds(0.5f);
            }
        }
    }

    /// <summary>The player shoves the loose boxes he walks into.</summary>
    private sealed class DemoPusher : Behaviour, IMoverHitReceiver
    {
        public void OnMoverHit(MoverHit hit)
        {
            // Walls have no body and the door's is kinematic, so neither is pushed.
            if (hit.RigidBody is { IsKinematic: false } body)
            {
                var o = hit.Object!.Position - Owner.Position;
                o.Y = 0;
                // Normalising a zero vector would give NaN, so a box directly above or below the
                // player gets no push. Otherwise the force is 120 whatever the distance.
                if (o.LengthSquared() > 1e-10f) body.AddForce(Vector3.Normalize(o) * 120f);
            }
        }
    }

    /// <summary>F1 shows or hides the widget panel.</summary>
    private sealed class PanelToggle : Behaviour
    {
        protected override void Update()
        {
            if (!Bindings.DemoPanel.WasPressed(Input)) return;
            // Looked up by name on each press, so no reference is kept; if no such object is
            // found, the key does nothing.
            var panel = World.FindAny("UiDemoCanvas");
            panel?.SetActive(!panel.ActiveSelf);
        }
    }
}
