using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenes;

namespace NightLatch.Tests.Game.Scenes;

/// <summary>
/// The real house without the maniac, and a player who walks up to a thing and aims at it the way a person would:
/// standing on a walkable spot near it with his eye on it.
/// </summary>
internal sealed class HouseVisit
{
    private HouseVisit(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public GameController Gc { get; private set; } = null!;
    public House House { get; private set; } = null!;
    public CharacterMover Mover { get; private set; } = null!;
    public SceneObject Cam => Gc.cam!;

    public string Info => Gc.info!.Text;

    public static HouseVisit Load(int seed = 1)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Difficulty, 4);
        var visit = new HouseVisit(new HeadlessHost(GameScenes.CreateRegistry(), seed, prefs));
        visit.Host.LoadScene(SceneIndex.House);
        HouseHosts.PastTheHint(visit.Host);
        visit.Host.Step(2);
        // A visit begins as a player's run does: once the start-up cover has lifted and the controls show.
        Assert.True(visit.Host.RunUntil(() => visit.World.FindAny("bg") == null, 10), "the start-up ends");
        visit.House = visit.World.GetService<House>()!;
        visit.Gc = visit.House["GameController"].GetComponent<GameController>()!;
        visit.Mover = visit.House["Player"].GetComponent<CharacterMover>()!;
        return visit;
    }

    /// <summary>Puts the player's feet at <paramref name="feet"/> and turns his view to <paramref name="point"/>.</summary>
    public void StandAndLook(Vector3 feet, Vector3 point)
    {
        var body = Mover.Owner;
        body.Position = feet + new Vector3(0, -(Mover.Center.Y - Mover.Height / 2f), 0);
        Vector3 to = point - Cam.Position;
        body.Rotation = Euler.FromEuler(new Vector3(0, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0));
        Cam.Rotation = Euler.LookRotation(point - Cam.Position, Vector3.UnitY);
        World.Physics.SyncTransforms();
    }

    /// <summary>
    /// Walks up to <paramref name="target"/> and aims at it: tries standing spots around it until the hand icon
    /// shows with the ray on it. Returns false when no spot works.
    /// </summary>
    public bool Aim(SceneObject target)
    {
        Vector3 c = Centre(target);
        for (float d = 0.5f; d <= 1.3f; d += 0.2f)
            for (int k = 0; k < 16; k++)
            {
                float a = k * MathF.PI / 8f;
                Vector3 spot = c + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * d;
                if (!World.Navigation.SamplePosition(spot, 2.2f, out var feet) ||
                    Vector2.Distance(new Vector2(feet.X, feet.Z), new Vector2(spot.X, spot.Z)) > 0.2f) continue;
                StandAndLook(feet, c);
                Host.Step();
                if (Gc.hand!.Enabled && TargetOfHand() == target) return true;
            }
        return false;
    }

    /// <summary>What the hand would act on now.</summary>
    public SceneObject? TargetOfHand() =>
        World.Physics.Raycast(Cam.Position, Cam.Forward, GameController.InteractiveReach, LayerMask.Of(Layers.Interactive), out var h)
            ? h.Object : null;

    /// <summary>The middle of an object's first collider, in world space.</summary>
    public static Vector3 Centre(SceneObject o) => o.GetComponent<BoxCollider>() is { } box ? o.TransformPoint(box.Center) : o.Position;

    public void Hold(int item)
    {
        Gc.Drop();
        Gc.ActiveThing = item;
        Gc.GetThing();
        Host.Step();
    }

    public void PowerOn() => Gc.generator!.Loop = true;
}
