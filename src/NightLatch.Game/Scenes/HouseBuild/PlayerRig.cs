using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Meshes;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// The player's rig. "Player" (tag "Player") stands with its origin <see cref="EyeBase"/> above its feet and
/// carries the character mover, a sphere collider round the head and a kinematic body for contacts. Child 0 is the
/// camera, child 1 the hand holder "Null" (both at the camera's resting height); under "Null": child 0 the
/// flashlight "lantern" with its spot light, child 1 the shotgun holder "gun" (children 0 to 2 the shotgun's
/// parts, 3 the muzzle flash, 4 the muzzle light, 5 the smoke), child 2 the pistol in the hand.
/// </summary>
public static class PlayerRig
{
    /// <summary>Height of the player's origin above his feet; the camera rides 0.24 to 0.36 above it.</summary>
    public const float EyeBase = 1.0f;

    public const float Radius = 0.3f, Height = 1.8f, CameraHeight = 0.3f;

    /// <summary>The shotgun holder's ready pose in the hand holder.</summary>
    public static readonly Vector3 GunReady = new(0.18f, -0.18f, 0.6f);

    public static SceneObject Build(HouseContext ctx, Vector3 feet, float yaw)
    {
        var m = ctx.Materials;
        var player = ctx.World.Create("Player");
        player.Tag = "Player";
        player.Position = feet + new Vector3(0, EyeBase, 0);
        player.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        ctx.House.Register(player);

        var mover = player.AddComponent<CharacterMover>();
        mover.Radius = Radius;
        mover.Height = Height;
        mover.Center = new Vector3(0, Height / 2 - EyeBase, 0);
        // The sphere holds the camera inside it, so the player's own rays never hit it.
        var head = player.AddComponent<SphereCollider>();
        head.Center = new Vector3(0, CameraHeight, 0);
        head.Radius = Radius;
        HouseContext.Kinematic(player).Mass = 70f;

        var camObject = ctx.Child("Camera", player, new Vector3(0, CameraHeight, 0));
        var camera = camObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.03f;
        camera.FarClip = 120f;
        var probe = ctx.Child("GunProbe", camObject, new Vector3(0.15f, -0.15f, 0.75f));
        var probeBox = probe.AddComponent<BoxCollider>();
        probeBox.IsTrigger = true;
        probeBox.Size = new Vector3(0.2f, 0.22f, 0.55f);
        HouseContext.Kinematic(probe, gravity: false);

        var hand = ctx.Child("Null", player, new Vector3(0, CameraHeight, 0));
        Lantern(ctx, hand);
        Shotgun(ctx, hand);
        var pistol = ctx.Child("PistolHeld", hand, new Vector3(0.2f, -0.2f, 0.45f));
        LocalModel.Build(pistol, s => ItemModels.Pistol(s, m));
        pistol.SetActive(false);
        return player;
    }

    private static void Lantern(HouseContext ctx, SceneObject hand)
    {
        // The torch is held low and to the right, but its light shines along the view's axis from a little behind
        // the eye: what the crosshair is on is lit at every distance, and a wall the player stands against still
        // gets a wide pool. The beam is the torch's child, so putting the torch away puts the light out.
        var at = new Vector3(0.17f, -0.2f, 0.33f);
        var turn = Engine.Scene.Euler.LookRotation(new Vector3(0, 0, 3f) - at, Vector3.UnitY);
        var lantern = ctx.Child("lantern", hand, at, turn);
        var inverse = Quaternion.Inverse(turn);
        var beam = ctx.Child("Beam", lantern, Vector3.Transform(BeamOrigin - at, inverse), inverse);
        var light = beam.AddComponent<Light>();
        light.Type = LightType.Spot;
        light.Color = new Color(1f, 0.95f, 0.86f);
        light.Intensity = 1.7f;
        light.Range = 15f;
        light.SpotAngle = 52f;
        LocalModel.Build(lantern, s => ItemModels.Flashlight(s, ctx.Materials));
    }

    /// <summary>Where the torch's light comes from in the hand holder: on the view's axis, behind the eye.</summary>
    public static readonly Vector3 BeamOrigin = new(0f, 0f, -0.3f);

    private static void Shotgun(HouseContext ctx, SceneObject hand)
    {
        var m = ctx.Materials;
        var gun = ctx.Child("gun", hand, GunReady);
        var trigger = gun.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0, 0.02f, -0.02f);
        trigger.Size = new Vector3(0.12f, 0.18f, 0.95f);
        HouseContext.Kinematic(gun, gravity: false);
        var parts = new (string name, Action<ShapeSink, HouseMaterials> draw)[]
        {
            ("ShotgunStock", ItemModels.ShotgunStock), ("ShotgunBarrel", ItemModels.ShotgunBarrel), ("ShotgunPump", ItemModels.ShotgunPump),
        };
        foreach (var (name, draw) in parts)
        {
            var part = ctx.Child(name, gun, Vector3.Zero);
            LocalModel.Build(part, s => draw(s, m));
            part.SetActive(false);
        }
        var flare = ctx.Child("Flare", gun, new Vector3(0, 0.05f, 0.5f));
        LocalModel.Build(flare, s =>
        {
            s.Quad(m.BulbWarm, Vector3.Zero, new Vector2(0.14f, 0.14f), Quaternion.Identity);
            s.Quad(m.BulbWarm, Vector3.Zero, new Vector2(0.14f, 0.14f), ShapeSink.Euler(0, 90, 0));
        }, receivesLight: false);
        flare.SetActive(false);
        var glow = ctx.Child("Glow", gun, new Vector3(0, 0.05f, 0.6f));
        var light = glow.AddComponent<Light>();
        light.Color = new Color(1f, 0.8f, 0.5f);
        light.Intensity = 2.5f;
        light.Range = 6f;
        glow.SetActive(false);
        ctx.Child("Smoke", gun, new Vector3(0, 0.05f, 0.5f));
    }

    /// <summary>The objects behaviours find by name: the game core, the heartbeat, the HUD's canvas and the maniac.</summary>
    public static void Roots(HouseContext ctx)
    {
        foreach (string name in new[] { "GameController", "Heartbeat" }) ctx.House.Register(ctx.World.Create(name));
        var canvas = ctx.World.Create("Canvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        ctx.House.Register(canvas);
        var enemy = ctx.World.Create("Enemy");
        enemy.Position = Spots.EnemyStart;
        ctx.House.Register(enemy);
    }
}
