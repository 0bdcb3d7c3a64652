using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Core;
using NightLatch.Game.Scenes;
using NightLatch.Game.Weapons;

namespace NightLatch.Tests.Game.Core;

/// <summary>
/// A bare room for the hand action: a floor, the player built like the house's (origin 1.0 above the feet, the
/// eye 0.3 above that) standing at the origin looking along +z, wired as the house wires its own (the controller,
/// the player's behaviour, the controls and the HUD), the eight items and the two guns parked far off on the floor.
/// Things to aim at are put straight ahead with <see cref="Ahead"/>.
/// </summary>
internal sealed class InteractionRoom
{
    public const float OriginHeight = 1.0f, CameraHeight = 0.3f;

    private InteractionRoom() { }

    public HeadlessHost Host { get; private set; } = null!;
    public World World => Host.World;
    public GameController Gc { get; private set; } = null!;
    public Player Player { get; private set; } = null!;
    public CharacterMover Mover { get; private set; } = null!;
    public SceneObject Cam { get; private set; } = null!;
    public SceneObject Null { get; private set; } = null!;
    public SceneObject Interactive { get; private set; } = null!;
    public AudioSource Own { get; private set; } = null!;
    public Fire Fire { get; private set; } = null!;

    public string Info => Gc.info!.Text;
    public bool HandShown => Gc.hand!.Enabled;

    public SceneObject Item(int i) => Gc.interactiveThing[i];

    public static InteractionRoom Build(Action<InteractionRoom, World>? extra = null)
    {
        var room = new InteractionRoom();
        var reg = new SceneRegistry();
        reg.Add(0, "InteractionRoom", w => room.Create(w, extra));
        room.Host = new HeadlessHost(reg);
        room.Host.LoadScene(0);
        room.Host.Step();
        return room;
    }

    private void Create(World w, Action<InteractionRoom, World>? extra)
    {
        var floor = w.Create("Floor");
        floor.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);

        var body = w.Create("Player");
        body.Tag = "Player";
        body.Position = new Vector3(0, OriginHeight, 0);
        Mover = body.AddComponent<CharacterMover>();
        Mover.Radius = 0.3f;
        Mover.Center = new Vector3(0, Mover.Height / 2 - OriginHeight, 0);
        Cam = w.Create("Camera", body);
        Cam.LocalPosition = new Vector3(0, CameraHeight, 0);
        Cam.AddComponent<Camera>();
        Null = w.Create("Null", body);
        Null.LocalPosition = Cam.LocalPosition;
        var lantern = w.Create("Lantern", Null);
        w.Create("Spare", Null);
        var pistolHeld = w.Create("PistolHeld", Null);
        pistolHeld.SetActive(false);
        var gun = w.Create("Gun", Cam);
        for (int i = 0; i < 3; i++) w.Create("ShotgunPart" + i, gun).SetActive(false);
        Interactive = w.Create("Interactive");

        var items = new List<SceneObject>();
        for (int i = 0; i < 8; i++)
        {
            var item = w.Create(GameController.ItemNames[i], Interactive);
            item.Layer = Layers.Interactive;
            item.Position = new Vector3(20 + i, 0.1f, 20);
            item.AddComponent<BoxCollider>().Size = new Vector3(0.15f);
            item.AddComponent<RigidBody>();
            items.Add(item);
        }

        var canvas = UiBuilder.Canvas(w, "Canvas").Owner;
        Gc = CoreSetup.Attach(new CoreScene
        {
            Controller = w.Create("GameController"),
            Player = body,
            Camera = Cam,
            Hand = Null,
            Lantern = lantern,
            Gun = gun,
            PistolHeld = pistolHeld,
            Interactive = Interactive,
            Canvas = canvas,
            Items = items,
            ShotgunPickup = Pickup(w, "Shotgun", new Vector3(20, 0.1f, 24)),
            PistolPickup = Pickup(w, "Pistol", new Vector3(22, 0.1f, 24)),
        });
        Player = body.GetComponent<Player>()!;
        Own = Gc.Owner.GetComponent<AudioSource>()!;
        HudSetup.Attach(canvas, Gc, Player);
        Fire = WeaponSetup.Attach(new WeaponScene
        {
            Hud = canvas,
            Camera = Cam,
            Player = body,
            Holder = gun,
            GameController = Gc,
            GunButton = Gc.gunUI!.GetChild(0).GetComponent<Button>(),
            GunIcon = Player.gunSprite,
            AimDot = Player.aimDot,
        }).Fire;
        extra?.Invoke(this, w);
    }

    private static SceneObject Pickup(World w, string name, Vector3 at)
    {
        var o = w.Create(name);
        o.Layer = Layers.Interactive;
        o.Position = at;
        o.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.1f, 0.2f);
        return o;
    }

    /// <summary>Puts <paramref name="o"/> straight ahead so its near face is <paramref name="distance"/> from the eye.</summary>
    public SceneObject Ahead(SceneObject o, float distance, float side = 0f, float depth = 0.1f)
    {
        Vector3 eye = Cam.Position;
        o.Position = new Vector3(eye.X + side, eye.Y, eye.Z + distance + depth / 2f);
        World.Physics.SyncTransforms();
        return o;
    }

    /// <summary>A box collider straight ahead: a usable thing on "Interactive" or a wall on "Default".</summary>
    public SceneObject Box(string name, float distance, string layer = Layers.Interactive, float side = 0f, float width = 0.4f)
    {
        var o = World.Create(name);
        o.Layer = layer;
        o.AddComponent<BoxCollider>().Size = new Vector3(width, width, 0.1f);
        return Ahead(o, distance, side);
    }

    /// <summary>The objects the hand swings, by <see cref="HouseDoor"/>.</summary>
    public static readonly string[] DoorNames = ["Door_1", "Door_2", "Door_3", "Wardrobe_Doors_L", "Wardrobe_Doors_R"];

    /// <summary>
    /// The five hinged doors wired as the house wires them (each opening by a yaw of 90), every leaf hinged at its
    /// edge and far off until <see cref="AimAtDoor"/> puts it ahead.
    /// </summary>
    public void Doors()
    {
        var hinges = new List<SceneObject>();
        for (int i = 0; i < DoorNames.Length; i++)
        {
            var hinge = World.Create(DoorNames[i] + "Hinge");
            hinge.Position = new Vector3(10 * (i + 1), 0, 0);
            var leaf = World.Create(DoorNames[i], hinge);
            leaf.Layer = Layers.Interactive;
            leaf.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.1f);
            leaf.LocalPosition = new Vector3(0.2f, 0, 0);
            hinges.Add(hinge);
        }
        DoorSetup.Attach(Gc, new DoorScene(hinges, [90f, 90f, 90f, 90f, 90f]));
        World.Physics.SyncTransforms();
    }

    /// <summary>Moves a door's hinge so its leaf, open or closed, stands straight ahead <paramref name="distance"/> from the eye.</summary>
    public void AimAtDoor(HouseDoor door, float distance = 1f)
    {
        var hinge = Gc.door[(int)door].Owner;
        Vector3 target = Cam.Position + new Vector3(0, 0, distance + 0.05f);
        hinge.Position += target - hinge.GetChild(0).Position;
        World.Physics.SyncTransforms();
    }

    /// <summary>Runs one frame so targeting sees what was placed, then taps the hand button.</summary>
    public void Tap()
    {
        Host.Step();
        Gc.Hand();
    }

    /// <summary>A silent clip of <paramref name="seconds"/>.</summary>
    public static AudioClip Clip(string name, float seconds = 0.1f) =>
        new(name, 1000, 1, new float[Math.Max(1, (int)(seconds * 1000))]);
}
