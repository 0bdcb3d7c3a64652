using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;
using NightLatch.Game.Menu;
using NightLatch.Game.Weapons;

namespace NightLatch.Tests.Game.Weapons;

/// <summary>
/// A floor 20 units square with the player at the origin facing +z, rigged as in the house: the camera 0.3 above
/// his origin, the hand holder "Null" beside it with the shotgun holder "gun" (its trigger, three parts, flash,
/// light, smoke) at the ready pose, the probe in front of the camera, the HUD with the gun button and the aiming dot,
/// and the weapons wired by the production set-up.
/// </summary>
internal sealed class WeaponRoom
{
    public const float Dt = 0.02f;

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public IPreferenceStore Prefs { get; }
    public SceneObject Player { get; private set; } = null!;
    public SceneObject Cam { get; private set; } = null!;
    public GameController Gc { get; private set; } = null!;
    public Rig Weapons { get; private set; } = null!;

    public Fire Fire => Weapons.Parts.Fire;
    public GunPhisics Gun => Weapons.Parts.Gun;
    public SceneObject Holder => Weapons.Holder;
    public SceneObject Ban => Weapons.Parts.Ban;
    public AudioSource Audio => Fire._audio!;

    /// <summary>The aiming flag, the probe's flag and the look's totals are static: a test leaves them as a run starts.</summary>
    public static void ResetStatics()
    {
        Fire.isAim = false;
        GunPhisics.isCan = false;
        CameraRotation.Remove();
    }

    public WeaponRoom(int shooting = 0, Action<WeaponRoom, World>? extra = null)
    {
        Prefs = new MemoryPreferenceStore();
        Prefs.SetInt(PrefKeys.Shooting, shooting);
        var scenes = new SceneRegistry();
        scenes.Add(0, "Room", w => Build(w, extra));
        Host = new HeadlessHost(scenes, seed: 11, prefs: Prefs) { FrameTime = Dt };
        Host.LoadScene(0);
        Host.Step();
    }

    private void Build(World w, Action<WeaponRoom, World>? extra)
    {
        var floor = w.Create("Floor");
        floor.Position = new Vector3(0, -0.1f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20, 0.2f, 20);
        Player = w.Create("Player");
        Player.Tag = "Player";
        Player.Position = new Vector3(0, 1f, 0);
        Cam = w.Create("Camera", Player);
        Cam.LocalPosition = new Vector3(0, 0.3f, 0);
        Cam.AddComponent<Camera>().FieldOfView = 60f;
        var hud = UiBuilder.Canvas(w, "Canvas").Owner;
        Gc = w.Create("GameController").AddComponent<GameController>();
        extra?.Invoke(this, w);
        Weapons = RigOn(Player, Cam, hud, enemy: null, Gc);
    }

    /// <summary>The hand holder, the shotgun holder, the probe and the HUD's gun slot, with the weapons wired to them.</summary>
    public sealed record Rig(WeaponParts Parts, SceneObject Holder, SceneObject Probe, Button GunButton, SceneObject AimDot)
    {
        /// <summary>Takes the shotgun out as the inventory does: its parts and buttons shown, the display counted.</summary>
        public void TakeShotgun()
        {
            for (int i = 0; i < 3; i++) Holder.GetChild(i).SetActive(true);
            Parts.Fire.Owner.SetActive(true);
            Parts.Aim.Owner.SetActive(true);
            Parts.Reloading.Owner.SetActive(true);
            AimDot.SetActive(true);
            Parts.Fire.isPistol = false;
            Parts.Fire.Count(true);
            Parts.Gun._Enter();
        }
    }

    public static Rig RigOn(SceneObject player, SceneObject cam, SceneObject hud, Enemy? enemy, GameController? gc)
    {
        var w = player.World;
        var hand = w.Create("Null", player);
        hand.LocalPosition = cam.LocalPosition;
        var holder = w.Create("gun", hand);
        holder.LocalPosition = GunPoseRules.ReadyPosition;
        var trigger = holder.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0, 0.02f, -0.02f);
        trigger.Size = new Vector3(0.12f, 0.18f, 0.95f);
        Kinematic(holder);
        foreach (var name in new[] { "ShotgunStock", "ShotgunBarrel", "ShotgunPump", "Flare", "Glow", "Smoke" })
            w.Create(name, holder).SetActive(name == "Smoke");

        var probe = w.Create("GunProbe", cam);
        probe.LocalPosition = new Vector3(0.15f, -0.15f, 0.75f);
        var box = probe.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.2f, 0.22f, 0.55f);
        Kinematic(probe);

        var gunButton = UiBuilder.Image(hud, "GunButton", new Vector2(-560, 170), new Vector2(200, 130), anchor: new Vector2(1, 0)).Owner.AddComponent<Button>();
        var gunIcon = UiBuilder.Image(hud, "GunIcon", new Vector2(-560, 170), new Vector2(180, 80), anchor: new Vector2(1, 0));
        var aimDot = UiBuilder.Image(hud, "AimDot", Vector2.Zero, new Vector2(70)).Owner;
        aimDot.SetActive(false);

        var parts = WeaponSetup.Attach(new WeaponScene
        {
            Hud = hud, Camera = cam, Player = player, Holder = holder, Probe = probe, Enemy = enemy, GameController = gc,
            GunButton = gunButton, GunIcon = gunIcon, AimDot = aimDot,
        });
        return new Rig(parts, holder, probe, gunButton, aimDot);
    }

    private static void Kinematic(SceneObject o)
    {
        var body = o.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
    }

    public void TakeShotgun() => Weapons.TakeShotgun();

    /// <summary>The shotgun out and a shell chambered by its automatic first reload.</summary>
    public void Loaded()
    {
        TakeShotgun();
        Run(0.9);
        Assert.Equal(1, Fire.Magazine);
    }

    /// <summary>A static box; walls in front of the player stand at z = 0.9, inside both triggers.</summary>
    public SceneObject AddBox(string name, Vector3 center, Vector3 size, string tag = "Untagged")
    {
        var o = World.Create(name);
        o.Tag = tag;
        o.Position = center;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    public SceneObject AddWall(float z = 0.9f, string tag = "Untagged") =>
        AddBox("Wall", new Vector3(0, 1.3f, z + 0.05f), new Vector3(4, 3, 0.1f), tag);

    /// <summary>A loose prop floating where it is put.</summary>
    public RigidBody AddProp(Vector3 at, float size = 0.1f)
    {
        var o = World.Create("Prop");
        o.Tag = ShotRules.PropTag;
        o.Position = at;
        o.AddComponent<BoxCollider>().Size = new Vector3(size);
        var body = o.AddComponent<RigidBody>();
        body.UseGravity = false;
        return body;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs whole frames: a time divided by a float frame time can round up to one frame more.</summary>
    public void Run(double seconds) => Host.Step((int)Math.Round(seconds / Dt));

    public int Played(AudioClip? clip) => Audio.OneShots.Count(v => v.Clip == clip);

    public List<SceneObject> Holes() => World.Objects.Where(o => o.Name == "Hole" && o.IsAlive).ToList();
}
