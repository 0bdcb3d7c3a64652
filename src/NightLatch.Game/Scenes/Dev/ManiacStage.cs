using System.Collections;
using System.Numerics;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Engine.Timing;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;
using NightLatch.Game.Scenes.HouseBuild;

namespace NightLatch.Game.Scenes.Dev;

/// <summary>
/// Developer staging for screenshots, off in the game: with the maniac-stage switch set, once the start-up cover has
/// lifted, the player and the maniac are put on two patrol points with a clear line between them, the player facing
/// him. "walk": he walks toward the player without seeing him (the ghost flag is set); "chase": he sees the player and runs at
/// him; "caught": he stands within reach and strikes, in slow motion; "door": the player stands in the study
/// behind its shut door, facing it, and the maniac walks at him from the hall, unseeing, and opens the door on his
/// way; "bigdoor": the same at the last big door, from the side it faces away from, so he swings it square into
/// the room the player watches from and walks past its leaf; "arch": the same through the kitchen's arch from the hall.
/// </summary>
public class ManiacStage : Behaviour
{
    public string stage = "";

    /// <summary>Adds the staging to the maniac; a blank stage stages nothing.</summary>
    public static void Attach(Enemy enemy, string stage)
    {
        if (string.IsNullOrWhiteSpace(stage)) return;
        enemy.Owner.AddComponent<ManiacStage>().stage = stage.Trim().ToLowerInvariant();
    }

    protected override void Start() => StartRoutine(Stage());

    private IEnumerator Stage()
    {
        // Staged once the start-up cover ("bg") has lifted, so the moment is on screen.
        yield return Wait.Until(() => World.FindAny("bg") == null);
        var enemy = GetComponent<Enemy>();
        var agent = GetComponent<NavAgent>();
        if (stage is "door" or "bigdoor" or "arch" && enemy?.player is { } watcher && agent != null)
        {
            if (!StageDoor(enemy, watcher, agent)) Console.Error.WriteLine($"nightlatch: maniac stage {stage}: no shut door with room on both sides; nothing staged.");
            yield break;
        }
        if (enemy?.player is not { } player || agent == null || !FindLane(enemy.nulls, out var from, out var to))
        {
            Console.Error.WriteLine($"nightlatch: maniac stage {stage}: no two patrol points in clear sight; nothing staged.");
            yield break;
        }
        Vector3 along = Vector3.Normalize(Flat(to - from));
        float gap = stage == "caught" ? 1.4f : stage == "walk" ? Vector3.Distance(from, to) : 9f;
        Vector3 maniacAt = from + along * MathF.Min(gap, Vector3.Distance(from, to));
        Place(player, from, along);
        agent.Warp(maniacAt);
        Owner.Rotation = Euler.LookRotation(-along, Vector3.UnitY);
        GameController.isGhost = stage == "walk";
        if (stage == "walk") agent.SetDestination(from);
        // Slow motion, so a few frames catch the swing; the defeat screen then comes at its own pace.
        if (stage != "caught") yield break;
        Time.TimeScale = 0.15f;
        yield return Wait.Until(() => enemy.lostCanvas is { ActiveSelf: true });
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// The study's hinged door, the last big door or the kitchen's arch: the maniac 1.6 before it on the side it opens
    /// away from, the player 2.4 behind it facing it, and him sent to stop a little short of the player.
    /// </summary>
    private bool StageDoor(Enemy enemy, SceneObject player, NavAgent agent)
    {
        Vector3 floor, across;
        if (stage == "arch")
        {
            // An arch has no door: from the hall into the kitchen, across its wall.
            var arch = OpeningFrame.Of(FloorPlan.Opening("Arch_Kitchen")).Pose;
            floor = arch.Position;
            across = Vector3.Transform(Vector3.UnitZ, arch.Rotation);
        }
        else if (!DoorCrossing(enemy, out floor, out across)) return false;
        var nav = World.Navigation;
        // At a big door the player stands off to one side, so the leaf and the maniac passing it are both in view.
        Vector3 aside = stage == "bigdoor" ? Vector3.Cross(Vector3.UnitY, across) * 1.2f : Vector3.Zero;
        if (!nav.SamplePosition(floor - across * 1.6f, 0.5f, out var maniacAt) || !nav.SamplePosition(floor + across * 2.4f + aside, 0.5f, out var playerAt))
            return false;
        Place(player, playerAt, Vector3.Normalize(floor - (playerAt with { Y = floor.Y })));
        agent.Warp(maniacAt);
        Owner.Rotation = Euler.LookRotation(across, Vector3.UnitY);
        GameController.isGhost = true;
        // He stops short of the player, in full view; his search keeps him on the way there.
        var goal = World.Create("ManiacStageGoal");
        goal.Position = nav.SamplePosition(playerAt - across * 1.2f, 0.5f, out var shortOf) ? shortOf : playerAt;
        enemy.nulls = [goal];
        StartRoutine(WalkAfterHold(agent, goal.Position));
        return true;
    }

    /// <summary>The floor under the staged door's middle, and the way across its wall toward the side it opens into.</summary>
    private bool DoorCrossing(Enemy enemy, out Vector3 floor, out Vector3 across)
    {
        floor = across = Vector3.Zero;
        SceneObject? frame;
        Vector3 opens;
        if (stage == "bigdoor")
        {
            // A big door swings away from him: from behind it, square into the room its frame faces.
            frame = enemy.doors.LastOrDefault(d => d is { IsAlive: true });
            opens = frame?.Forward ?? Vector3.Zero;
        }
        else
        {
            var doors = enemy.gameController?.door;
            var hinge = doors is { Count: > 0 } ? doors[Math.Min((int)HouseDoor.Door3, doors.Count - 1)].Owner : null;
            frame = hinge?.Parent;
            opens = frame == null ? Vector3.Zero
                : Vector3.Transform(DoorRules.LeafDirection(enemy.gameController!.doorOpenYaw[(int)HouseDoor.Door3]), frame.Rotation);
        }
        if (frame?.GetComponent<NavDoorway>() is not { } way) return false;
        Vector3 middle = (way.BoundsMin + way.BoundsMax) / 2f;
        Vector3 size = way.BoundsMax - way.BoundsMin;
        // Across the wall: the region's thin axis, pointing to the side the door opens into.
        across = size.X < size.Z ? Vector3.UnitX : Vector3.UnitZ;
        if (Vector3.Dot(opens, across) < 0f) across = -across;
        floor = new(middle.X, way.BoundsMin.Y, middle.Z);
        return true;
    }

    /// <summary>Holds him a moment before the shut door, so the whole opening is on screen.</summary>
    private static IEnumerator WalkAfterHold(NavAgent agent, Vector3 goal)
    {
        agent.Stop();
        yield return Wait.Seconds(DoorHoldSeconds);
        if (!agent.IsAlive) yield break;
        agent.Resume();
        agent.SetDestination(goal);
    }

    private const float DoorHoldSeconds = 1f;

    private static void Place(SceneObject player, Vector3 feet, Vector3 facing)
    {
        var mover = player.GetComponent<CharacterMover>();
        float originAboveFeet = mover != null ? mover.Height / 2f - mover.Center.Y : 0f;
        player.Position = feet + new Vector3(0, originAboveFeet, 0);
        player.Rotation = Euler.LookRotation(facing, Vector3.UnitY);
        for (int i = 0; i < Math.Min(2, player.ChildCount); i++) player.GetChild(i).LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Two patrol points on one floor with nothing solid between them at chest height: at most 14 units apart and at least
    /// as far as the stage needs.
    /// </summary>
    private bool FindLane(List<SceneObject> points, out Vector3 from, out Vector3 to)
    {
        var rays = LayerMask.Of(Engine.Scene.Layers.Default);
        // The highest floor first: the ground floor is lit best.
        var ordered = points.OrderByDescending(p => p.Position.Y).ToList();
        for (int i = 0; i < ordered.Count; i++)
            for (int j = 0; j < ordered.Count; j++)
            {
                from = ordered[i].Position;
                to = ordered[j].Position;
                float d = Vector3.Distance(from, to);
                if (i == j || d < MinLane || d > 14f || MathF.Abs(from.Y - to.Y) > 0.2f) continue;
                var lift = new Vector3(0, 1.2f, 0);
                if (!World.Physics.Raycast(from + lift, to - from, d, rays, out _)) return true;
            }
        from = to = default;
        return false;
    }

    /// <summary>The shortest lane a stage needs: the catch only his reach, the chase and the walk a few steps.</summary>
    private float MinLane => stage == "caught" ? 2f : 4f;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
