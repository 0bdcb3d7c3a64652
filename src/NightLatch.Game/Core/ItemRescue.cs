using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>
/// Keeps every carriable item where a hand can reach it, so no run is lost to physics. Each physics step it
/// watches the loose items: an item let go with the hand inside a wall starts at the wall's near side; an item
/// whose centre passed through something solid in one step goes back to where it was; an item that comes to rest
/// where no standing player could target it (inside a wall, behind furniture, under a floor) or that falls out of
/// the house goes back to the last place it was reachable, and failing that onto the floor beside it.
/// "Reachable" is the hand's own test: from the eye of someone standing on a walkable cell near the item, the
/// targeting ray hits the item within reach with nothing solid in front of it.
/// </summary>
public sealed class ItemRescue : Behaviour
{
    /// <summary>Slower than this (units per second) an item counts as resting.</summary>
    public const float RestSpeed = 0.08f;

    /// <summary>How long an item rests before its place is judged, seconds.</summary>
    public const float RestSeconds = 0.4f;

    /// <summary>How far past a surface an item's centre must go in one step to count as tunnelled through it.</summary>
    private const float TunnelDepth = 0.03f;

    /// <summary>How far below an item the floor may lie before it counts as fallen out of the house.</summary>
    private const float FloorSearch = 60f;

    private static readonly LayerMask Solid = LayerMask.Of(Layers.Default);
    private static readonly LayerMask Usable = LayerMask.Of(Layers.Interactive);

    public GameController? gameController;

    /// <summary>Eye height above the floor a player stands on; taken from the player's rig on the first frame.</summary>
    public float eyeHeight = 1.3f;

    /// <summary>Times an item was put back (diagnostics, tests).</summary>
    public int Rescues { get; private set; }

    private sealed class Track
    {
        public bool Held = true;
        public bool Judged;
        public bool Disturbed;
        public float RestFor;
        public float FallCheckIn;
        public int Failures;
        public Vector3 LastStep;
        public Vector3 LastGood;
    }

    private readonly Dictionary<SceneObject, Track> tracks = new();
    private static readonly float[] StandOff = [0.45f, 0.9f];
    private readonly Vector3[] spots = new Vector3[16];
    private readonly List<RayHit> hits = new();

    protected override void Start()
    {
        if (gameController is { cam: { } cam, player: { } body })
            eyeHeight = cam.Position.Y - (body.Owner.Position.Y + body.Center.Y - body.Height / 2f);
    }

    protected override void FixedUpdate()
    {
        var gc = gameController;
        if (gc == null) return;
        float dt = Time.DeltaTime;
        foreach (var item in gc.interactiveThing)
        {
            if (item is not { IsAlive: true } || !item.ActiveInHierarchy || item.Layer != Layers.Interactive) continue;
            if (!tracks.TryGetValue(item, out var t))
            {
                tracks[item] = t = new Track { Held = false, LastStep = Probe(item), LastGood = Probe(item) };
            }
            var body = item.GetComponent<RigidBody>();
            if (gc.Null != null && item.Parent == gc.Null || body == null || body.IsKinematic)
            {
                t.Held = true;
                t.LastStep = Probe(item);
                continue;
            }
            if (t.Held) Released(item, t);
            Watch(item, body, t, dt);
        }
    }

    /// <summary>The hand let go: a hand reaching through a wall puts the item on the wall's near side.</summary>
    private void Released(SceneObject item, Track t)
    {
        t.Held = false;
        t.Disturbed = true;
        t.Judged = false;
        t.RestFor = 0f;
        t.Failures = 0;
        Vector3 p = Probe(item);
        var cam = gameController!.cam;
        if (cam != null)
        {
            Vector3 eye = cam.Position, to = p - eye;
            float d = to.Length();
            if (d > 1e-4f && World.Physics.Raycast(eye, to / d, d, Solid, out var wall))
            {
                Vector3 offset = p - item.Position;
                p = eye + to / d * MathF.Max(wall.Distance - 0.15f, 0f);
                item.Position = p - offset;
            }
        }
        t.LastStep = p;
        t.LastGood = p;
    }

    private void Watch(SceneObject item, RigidBody body, Track t, float dt)
    {
        Vector3 p = Probe(item);
        Vector3 step = p - t.LastStep;
        float moved = step.Length();
        // Its centre went clearly through a solid surface within one step: it tunnelled. Resting contact dips a
        // little into the surface below and does not count; nor does the player's body, which an item thrown back
        // passes while its colliders are still off.
        if (moved > TunnelDepth && World.Physics.Raycast(t.LastStep, step / moved, moved, Solid, out var crossed) &&
            moved - crossed.Distance > TunnelDepth && crossed.Object?.GetComponent<CharacterMover>() == null)
        {
            PutBack(item, body, t, t.LastStep);
            return;
        }
        t.LastStep = p;

        bool resting = body.IsSleeping || (body.Velocity.Length() < RestSpeed && body.AngularVelocity.Length() < 1f);
        if (!resting)
        {
            t.Disturbed = true;
            t.RestFor = 0f;
            t.Judged = false;
            t.FallCheckIn -= dt;
            if (t.FallCheckIn <= 0f)
            {
                t.FallCheckIn = 1f;
                if (!World.Physics.Raycast(p, -Vector3.UnitY, FloorSearch, Solid, out _)) Lost(item, body, t);
            }
            return;
        }
        t.RestFor += dt;
        // An item still where the run put it is left alone: it may lie behind a door that is yet to be opened.
        if (!t.Disturbed || t.Judged || t.RestFor < RestSeconds) return;
        t.Judged = true;
        if (IsReachable(item))
        {
            t.LastGood = p;
            t.Failures = 0;
        }
        else Lost(item, body, t);
    }

    /// <summary>
    /// The middle of an item's collider (the portal box's is on its first child): its origin lies on its bottom,
    /// which resting contact pushes a little into the floor.
    /// </summary>
    private static Vector3 Probe(SceneObject item)
    {
        var part = item.GetComponent<Collider>() == null && item.ChildCount > 0 ? item.GetChild(0) : item;
        return part.GetComponent<BoxCollider>() is { } box ? part.TransformPoint(box.Center) : part.Position;
    }

    /// <summary>Back to the last reachable place; if that failed before, onto the floor beside it.</summary>
    private void Lost(SceneObject item, RigidBody body, Track t)
    {
        t.Failures++;
        Vector3 to = t.LastGood;
        if (t.Failures > 1 && World.Navigation.SamplePosition(t.LastGood, 3f, out var floor))
        {
            to = floor + new Vector3(0f, 0.3f, 0f);
            t.LastGood = to;
        }
        PutBack(item, body, t, to);
    }

    /// <summary>Puts the item's middle at <paramref name="at"/>, at rest.</summary>
    private void PutBack(SceneObject item, RigidBody body, Track t, Vector3 at)
    {
        item.Position = at - (Probe(item) - item.Position);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        t.LastStep = at;
        t.RestFor = 0f;
        t.Judged = false;
        Rescues++;
    }

    /// <summary>
    /// Whether a player standing on some walkable cell near the item could target it: the ray from his eye toward
    /// the item hits it within the hand's reach, and no wall stands closer within the wall ray's reach.
    /// </summary>
    public bool IsReachable(SceneObject item)
    {
        Vector3 p = Probe(item);
        int n = 0;
        // Where a body can stand beside it: just clear of it, and a step further back.
        foreach (float r in StandOff)
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.PI / 4f;
                spots[n++] = p + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * r;
            }
        for (int i = 0; i < n; i++)
        {
            if (!World.Navigation.SamplePosition(spots[i], 2.5f, out var stand)) continue;
            Vector3 eye = stand + new Vector3(0f, eyeHeight, 0f);
            if (CanTarget(eye, p, item)) return true;
        }
        return false;
    }

    /// <summary>
    /// The hand's test from <paramref name="eye"/>. Other usable things in the way (a door, another item) do not
    /// count against it: they can be opened or taken away.
    /// </summary>
    private bool CanTarget(Vector3 eye, Vector3 middle, SceneObject item)
    {
        Vector3 to = middle - eye;
        float d = to.Length();
        if (d < 1e-4f || d > GameController.InteractiveReach + 0.5f) return false;
        Vector3 dir = to / d;
        World.Physics.RaycastAll(eye, dir, GameController.InteractiveReach, Usable, hits);
        foreach (var hit in hits)
        {
            if (hit.Object != item && hit.RigidBody?.Owner != item) continue;
            bool wall = World.Physics.Raycast(eye, dir, GameController.DefaultReach, Solid, out var hit2);
            return TargetingRules.IsUsable(hit.Distance, wall ? hit2.Distance : null);
        }
        return false;
    }
}
