using System.Collections;
using System.Numerics;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Engine.Timing;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;

namespace NightLatch.Game.Scenes.Dev;

/// <summary>
/// Developer staging for screenshots, off in the game: with the maniac-stage switch set, once the start-up cover has
/// lifted, the player and the maniac are put on two patrol points with a clear line between them, the player facing
/// him. "walk": he walks toward the player without seeing him (the ghost flag is set); "chase": he sees the player and runs at
/// him; "caught": he stands within reach and strikes, in slow motion.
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
        if (enemy?.player is not { } player || agent == null || !FindLane(enemy.nulls, out var from, out var to))
        {
            Console.Error.WriteLine($"nightlatch: maniac stage {stage}: no two patrol points in clear sight; nothing staged.");
            yield break;
        }
        Vector3 along = Vector3.Normalize(Flat(to - from));
        float gap = stage == "caught" ? 1.4f : stage == "walk" ? Vector3.Distance(from, to) : 9f;
        Vector3 maniacAt = from + along * MathF.Min(gap, Vector3.Distance(from, to));
        var mover = player.GetComponent<CharacterMover>();
        float originAboveFeet = mover != null ? mover.Height / 2f - mover.Center.Y : 0f;
        player.Position = from + new Vector3(0, originAboveFeet, 0);
        player.Rotation = Euler.LookRotation(along, Vector3.UnitY);
        for (int i = 0; i < Math.Min(2, player.ChildCount); i++) player.GetChild(i).LocalRotation = Quaternion.Identity;
        agent.Warp(maniacAt);
        Owner.Rotation = Euler.LookRotation(-along, Vector3.UnitY);
        GameController.isGhost = stage == "walk";
        // Slow motion, so a few frames catch the swing.
        if (stage == "caught") Time.TimeScale = 0.15f;
        if (stage == "walk") agent.SetDestination(from);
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

    /// <summary>The shortest lane a stage needs: the catch only his reach, the chase room to run, the walk a walk.</summary>
    private float MinLane => stage switch { "caught" => 2f, "chase" => 4f, _ => 7f };

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
