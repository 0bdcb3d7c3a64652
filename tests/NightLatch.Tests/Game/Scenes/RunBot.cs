using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Scenes;
using NightLatch.Game.Scenes.HouseBuild;

namespace NightLatch.Tests.Game.Scenes;

/// <summary>
/// A player who plays the real house through its HUD alone: he walks by holding the movement stick forward and
/// steering with look drags along a path the navigation grid finds, opens the doors in his way, aims at things by
/// looking at them and taps the hand button. Nothing of the game's state is written; only read, as a player reads
/// the screen.
/// </summary>
internal sealed class RunBot
{
    private const int LookFinger = 1, StickFinger = 2, TapFinger = 3;
    private static readonly Vector2 LookPress = new(760f, 640f);

    private readonly List<(string name, Vector3 centre, SceneObject leaf, bool big)> doors = new();
    private readonly List<Vector3> corners = new();
    private bool lookHeld, stickHeld;

    public RunBot(HeadlessHost host)
    {
        Host = host;
        House = host.World.GetService<House>()!;
        Gc = House["GameController"].GetComponent<GameController>()!;
        Body = House["Player"];
        Mover = Body.GetComponent<CharacterMover>()!;
        Stick = House["Canvas"].FindChild("Joystick")!.GetComponent<Joystick>()!;
        foreach (var o in FloorPlan.Openings)
        {
            if (o.Kind is not (OpeningKind.Door or OpeningKind.BigDoor)) continue;
            var centre = OpeningFrame.Of(o).World(Vector3.Zero);
            var leaf = o.Kind == OpeningKind.Door ? House[o.Name] : House[$"BigDoor:{o.Name}"];
            doors.Add((o.Name, centre, leaf, o.Kind == OpeningKind.BigDoor));
        }
    }

    /// <summary>A run of the house on <paramref name="difficulty"/>, once the start-up cover has lifted.</summary>
    public static RunBot StartRun(int seed, int difficulty)
    {
        var prefs = new NightLatch.Engine.Platform.MemoryPreferenceStore();
        prefs.SetInt(NightLatch.Game.Menu.PrefKeys.Difficulty, difficulty);
        var host = new HeadlessHost(GameScenes.CreateRegistry(), seed, prefs) { FrameTime = 1f / 30f };
        host.LoadScene(SceneIndex.House);
        host.Step();
        // The controls show once the start-up cover has lifted.
        Assert.True(host.RunUntil(() => host.World.FindAny("bg") == null, 10), "the start-up ends");
        return new RunBot(host);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public House House { get; }
    public GameController Gc { get; }
    public SceneObject Body { get; }
    public CharacterMover Mover { get; }
    public Joystick Stick { get; }
    public List<string> Log { get; } = new();

    public Vector3 Feet => Body.Position + new Vector3(0, Mover.Center.Y - Mover.Height / 2f, 0);
    private SceneObject Cam => Gc.cam!;

    // ---- the two drags ----

    /// <summary>Turns the view to a heading and pitch (degrees) with the look's drag, keeping the finger down.</summary>
    public void Look(float heading, float pitchUp)
    {
        if (!lookHeld)
        {
            Host.PointerDown(LookPress, LookFinger);
            lookHeld = true;
        }
        float current = CameraRotation.pos.X;
        float total = current + DeltaAngle(Euler.Wrap360(current), heading);
        var target = new Vector2(total, pitchUp);
        Host.PointerMove(CameraRotation.savePos + (target - CameraRotation.lastPos) / CameraRotation.sensitivity, LookFinger);
    }

    public void LookAt(Vector3 point)
    {
        Vector3 to = point - Cam.Position;
        float heading = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        float pitch = MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        Look(heading, pitch);
    }

    public void ReleaseLook()
    {
        if (!lookHeld) return;
        Host.PointerUp(LookPress, LookFinger);
        lookHeld = false;
    }

    /// <summary>Holds the stick pushed forward by a fraction of its travel.</summary>
    private void Push(float amount)
    {
        var c = Stick.CenterScreenPosition;
        if (!stickHeld)
        {
            Host.PointerDown(c, StickFinger);
            stickHeld = true;
        }
        Host.PointerMove(c + new Vector2(0, Stick.Distance * amount), StickFinger);
    }

    public void StopWalking()
    {
        if (!stickHeld) return;
        Host.PointerUp(Stick.CenterScreenPosition, StickFinger);
        stickHeld = false;
        Host.Step();
    }

    /// <summary>Taps an on-screen button where it is drawn.</summary>
    public void TapButton(NightLatch.Engine.UI.Graphic button) => Host.Click(button.RectTransform.ScreenPosition, TapFinger);

    public void TapHand() => TapButton(Gc.hand!);

    // ---- walking ----

    /// <summary>Walks until the feet are within <paramref name="tolerance"/> of <paramref name="goal"/> (on the floor plane).</summary>
    public bool WalkTo(Vector3 goal, float tolerance = 0.25f, double maxSeconds = 60)
    {
        double t = 0, lastProgressAt = 0;
        Vector3 lastSpot = Feet;
        int corner = Replan(goal);
        while (t < maxSeconds)
        {
            Vector3 feet = Feet;
            if (Flat(feet - goal) < tolerance)
            {
                StopWalking();
                return true;
            }
            if (corner < 0) return Fail($"no path from {feet} to {goal}");
            while (corner < corners.Count - 1 && Flat(corners[corner] - feet) < 0.3f) corner++;
            if (ClosedDoorAhead(corner) is { } door)
            {
                StopWalking();
                if (!OpenDoor(door)) return Fail($"could not open {door.name} from {Feet}");
                corner = Replan(goal);
                continue;
            }
            Vector3 to = corners[corner] - feet;
            Look(MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0f);
            float remaining = Flat(goal - feet);
            Push(remaining < 0.6f ? 0.4f : 1f);
            Host.Step();
            t += Host.FrameTime;
            if (Flat(Feet - lastSpot) > 0.15f)
            {
                lastSpot = Feet;
                lastProgressAt = t;
            }
            else if (t - lastProgressAt > 1.5)
            {
                // Caught on a corner: back off a little to the side and find the way again.
                StopWalking();
                Look(Euler.Wrap360(Body.EulerAngles.Y + 120f), 0f);
                Push(1f);
                Host.RunFor(0.3);
                StopWalking();
                corner = Replan(goal);
                lastProgressAt = t;
            }
        }
        StopWalking();
        return Fail($"walking to {goal} timed out at {Feet} (path {string.Join(" ", corners)})");
    }

    private int Replan(Vector3 goal)
    {
        corners.Clear();
        var status = World.Navigation.FindPath(Feet, goal, corners);
        return status == NavPathStatus.Complete || (status != NavPathStatus.Invalid && corners.Count > 0) ? Math.Min(1, corners.Count - 1) : -1;
    }

    /// <summary>A shut door whose opening the path passes within the next 1.3 units of walking.</summary>
    private (string name, Vector3 centre, SceneObject leaf, bool big)? ClosedDoorAhead(int corner)
    {
        Vector3 from = Feet;
        float walked = 0f;
        for (int i = corner; i < corners.Count && walked < 1.4f; i++)
        {
            Vector3 to = corners[i];
            float len = Flat(to - from);
            for (float s = 0; s <= len && walked + s < 1.4f; s += 0.1f)
            {
                Vector3 p = from + (to - from) * (len > 0 ? s / len : 0);
                foreach (var d in doors)
                    if (MathF.Abs(d.centre.Y - p.Y) < 0.5f && Flat(d.centre - p) < 0.45f && IsShut(d.leaf, d.big)) return d;
            }
            walked += len;
            from = to;
        }
        return null;
    }

    private static bool IsShut(SceneObject leaf, bool big)
    {
        if (big)
        {
            var anim = leaf.GetComponent<AnimationPlayer>();
            return anim != null && (anim.IsPlaying || anim.Clip?.Name is "BigDoor_Close" or "BigDoor_Close_invert");
        }
        var hinge = leaf.Parent!;
        return MathF.Abs(DeltaAngle(0f, hinge.LocalEulerAngles.Y)) < 30f;
    }

    private bool OpenDoor((string name, Vector3 centre, SceneObject leaf, bool big) door)
    {
        for (int attempt = 0; attempt < 3; attempt++)
        {
            var anim = door.big ? door.leaf.GetComponent<AnimationPlayer>() : door.leaf.Parent!.GetComponent<AnimationPlayer>();
            Host.RunUntil(() => anim == null || !anim.IsPlaying, 3);
            if (!IsShut(door.leaf, door.big)) return true;
            // The leaf's middle, a little above the hand's height.
            var box = door.leaf.GetComponent<BoxCollider>()!;
            if (!AimAndTap(door.leaf, door.leaf.TransformPoint(box.Center)))
            {
                // Too far or at a bad angle: step closer along the way to the opening and try again.
                Vector3 to = door.centre - Feet;
                to.Y = 0;
                if (to.Length() > 0.75f) WalkStraight(Feet + Vector3.Normalize(to) * (to.Length() - 0.7f));
                continue;
            }
            Host.RunUntil(() => anim == null || !anim.IsPlaying, 3);
            if (!IsShut(door.leaf, door.big)) return true;
        }
        return false;
    }

    /// <summary>Walks straight at <paramref name="point"/>, looking at it, until <paramref name="done"/> holds.</summary>
    public bool Approach(Vector3 point, Func<bool> done, double maxSeconds)
    {
        bool ok = Host.RunUntil(() =>
        {
            if (done()) return true;
            LookAt(point);
            Push(0.6f);
            return false;
        }, maxSeconds);
        StopWalking();
        return ok;
    }

    private void WalkStraight(Vector3 goal)
    {
        for (int i = 0; i < 240 && Flat(goal - Feet) > 0.1f; i++)
        {
            Vector3 to = goal - Feet;
            Look(MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0f);
            Push(0.5f);
            Host.Step();
        }
        StopWalking();
    }

    /// <summary>Looks at <paramref name="point"/> and taps the hand once it shows on <paramref name="target"/>.</summary>
    public bool AimAndTap(SceneObject target, Vector3 point)
    {
        StopWalking();
        for (int i = 0; i < 10; i++)
        {
            LookAt(point);
            Host.Step();
            if (Gc.hand!.Enabled && TargetOfHand() == target)
            {
                TapHand();
                return true;
            }
        }
        return false;
    }

    /// <summary>Walks to a spot near <paramref name="target"/> from which the hand reaches it, and taps it.</summary>
    public bool Use(SceneObject target, Vector3? point = null, float near = 0.55f, float far = 1.2f)
    {
        Vector3 c = point ?? Centre(target);
        var spots = new List<Vector3>();
        for (float d = near; d <= far + 1e-3f; d += 0.15f)
            for (int k = 0; k < 16; k++)
            {
                float a = k * MathF.PI / 8f;
                // A unit below the thing: the floor it stands over, not the one above or below.
                Vector3 spot = new Vector3(c.X, c.Y - 1f, c.Z) + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * d;
                if (World.Navigation.SamplePosition(spot, 1.6f, out var onGrid) && Flat(onGrid - spot) < 0.1f)
                    spots.Add(onGrid);
            }
        foreach (var spot in spots.OrderBy(s => Flat(s - Feet)).Take(40))
        {
            if (!WalkTo(spot, 0.2f, 45)) continue;
            if (AimAndTap(target, c)) return true;
        }
        return Fail($"could not use {target.Name} at {c} from {Feet}");
    }

    public SceneObject? TargetOfHand() =>
        World.Physics.Raycast(Cam.Position, Cam.Forward, GameController.InteractiveReach, LayerMask.Of(Layers.Interactive), out var h)
            ? h.Object : null;

    /// <summary>How far ahead the hand's ray meets something usable; infinity when nothing.</summary>
    public float HandDistance() =>
        World.Physics.Raycast(Cam.Position, Cam.Forward, GameController.InteractiveReach, LayerMask.Of(Layers.Interactive), out var h)
            ? h.Distance : float.PositiveInfinity;

    public static Vector3 Centre(SceneObject o) =>
        o.GetComponent<BoxCollider>() is { } box ? o.TransformPoint(box.Center)
        : o.GetComponentInChildren<BoxCollider>() is { } child ? child.Owner.TransformPoint(child.Center) : o.Position;

    private bool Fail(string why)
    {
        Log.Add(why);
        return false;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
