using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Platform;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenes;
using NightLatch.Game.Scenes.HouseBuild;
using NightLatch.Game.Scenery;
using NightLatch.Tests.Game.Scenes;

namespace NightLatch.Tests.Game.Maniac;

/// <summary>
/// The maniac in the real house, run long at a coarse frame time: ten minutes of patrol unseen, then a player put
/// in his view. Each difficulty is run once and every behaviour below reads its own figures from that run.
/// </summary>
public class HouseManiacTests
{
    private const float Dt = 1f / 30f;

    private sealed record Run(
        int PointsReached, int Points, double LongestStillSeconds, bool[] OpenedByHim, string?[] LeafClips,
        bool ClearStretch, bool Caught, bool DefeatShown, int Deaths);

    private static readonly Dictionary<int, Run> Runs = new();

    private static Run RunOf(int difficulty)
    {
        if (!Runs.TryGetValue(difficulty, out var run)) Runs[difficulty] = run = Play(difficulty);
        return run;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void HePatrolsMostOfHisPointsInTenMinutes(int difficulty)
    {
        var run = RunOf(difficulty);
        Assert.True(run.PointsReached >= run.Points * 3 / 4, $"reached {run.PointsReached} of {run.Points} patrol points");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void HeNeverStandsStillLong(int difficulty) =>
        Assert.True(RunOf(difficulty).LongestStillSeconds < 15, $"stood still for {RunOf(difficulty).LongestStillSeconds} s");

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void HeOpensTheBigDoorsHeMeetsAndLeavesThemOpen(int difficulty)
    {
        var run = RunOf(difficulty);
        Assert.Contains(true, run.OpenedByHim);
        // Every door he opened he left open: he never closes one.
        for (int i = 0; i < run.OpenedByHim.Length; i++)
            if (run.OpenedByHim[i]) Assert.StartsWith(BigDoorClips.Open, run.LeafClips[i]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void HeCatchesAPlayerInHisViewAndTheDefeatCounts(int difficulty)
    {
        var run = RunOf(difficulty);
        Assert.True(run.ClearStretch, "a clear stretch ahead of him");
        Assert.True(run.Caught, "the player in his view was caught");
        Assert.True(run.DefeatShown);
        Assert.Equal(1, run.Deaths);
    }

    private static Run Play(int difficulty)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Difficulty, difficulty);
        var host = new HeadlessHost(GameScenes.CreateRegistry(), seed: 11 + difficulty, prefs: prefs) { FrameTime = Dt };
        host.LoadScene(SceneIndex.House);
        HouseHosts.PastTheHint(host);
        host.Step();
        var enemy = host.Get("Enemy").GetComponent<Enemy>()!;
        var house = host.World.GetService<House>()!;
        try
        {
            GameController.isGhost = true; // unseen while he patrols
            var points = house.PatrolPoints.Select(p => p.Position).ToList();
            var reached = new bool[points.Count];
            var leaves = house.BigDoors.Select(d => d.GetChild(0).GetComponent<AnimationPlayer>()!).ToList();
            var openedByHim = new bool[leaves.Count];
            Vector3 lastSample = enemy.Position;
            double stillFor = 0, longestStill = 0;
            int frames = (int)(600 / Dt);
            for (int f = 1; f <= frames; f++)
            {
                host.Step();
                Vector3 p = enemy.Position;
                for (int i = 0; i < points.Count; i++)
                    if (MathF.Abs(p.Y - points[i].Y) < 1f && Flat(p - points[i]).Length() < 2.5f) reached[i] = true;
                for (int i = 0; i < leaves.Count; i++)
                    if (leaves[i].IsPlaying && leaves[i].Clip?.Name is BigDoorClips.Open or BigDoorClips.OpenInvert) openedByHim[i] = true;
                if (f % 30 != 0) continue;
                if (Vector3.Distance(p, lastSample) > 0.05f) stillFor = 0;
                else longestStill = Math.Max(longestStill, stillFor += 1);
                lastSample = p;
            }
            var leafClips = leaves.Select(l => l.Clip?.Name).ToArray();

            // Wait for a clear stretch ahead of him, then put the player there.
            Vector3 spot = default;
            bool Clear()
            {
                Vector3 ahead = Flat(enemy.Owner.Forward);
                if (ahead.LengthSquared() < 0.5f) return false;
                ahead = Vector3.Normalize(ahead);
                var eye = ManiacRules.RayOrigin(enemy.Position);
                if (host.World.Physics.Raycast(eye, ahead, 4f, out _)) return false;
                return host.World.Navigation.SamplePosition(enemy.Position + ahead * 3f, 0.2f, out spot) && MathF.Abs(spot.Y - enemy.Position.Y) < 0.2f;
            }
            bool clear = host.RunUntil(Clear, 60);
            bool caught = false, shown = false;
            if (clear)
            {
                GameController.isGhost = false;
                host.Get("Player").Position = spot + new Vector3(0, 1f, 0);
                caught = host.RunUntil(() => enemy.IsAttacking, 10);
                shown = caught && host.RunUntil(() => enemy.lostCanvas!.ActiveSelf, 3);
            }
            return new Run(reached.Count(r => r), points.Count, longestStill, openedByHim, leafClips, clear, caught, shown,
                host.World.Prefs.GetInt(PrefKeys.Deaths));
        }
        finally
        {
            GameController.isGhost = false;
        }
    }

    /// <summary>The house with the maniac's agent alone: his behaviour is removed so the test alone sends him.</summary>
    private static (HeadlessHost host, NavAgent agent) Agent(Vector3 at)
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry(), seed: 3) { FrameTime = Dt };
        host.LoadScene(SceneIndex.House);
        HouseHosts.PastTheHint(host);
        host.Step();
        host.World.Destroy(host.Get("Enemy").GetComponent<Enemy>()!);
        host.Step();
        var agent = host.Get("Enemy").GetComponent<NavAgent>()!;
        Assert.True(agent.Warp(at));
        return (host, agent);
    }

    // Chased into the lab while its door is shut (a new plan every frame), he stops in front of it within 5 s and
    // gives the lab up, rather than planning through the panels again each time his detour runs out; once the door
    // slides open he walks in.
    [Fact]
    public void TheShutLabDoorStopsHisPlansUntilItOpens()
    {
        var (host, agent) = Agent(new Vector3(4.5f, FloorPlan.GroundY, -0.2f));
        var inLab = new Vector3(5.25f, FloorPlan.GroundY, 4f);
        bool Standing() => agent.RemainingDistance <= agent.StoppingDistance + 0.01f && agent.Velocity == Vector3.Zero;

        Assert.True(host.RunUntil(() => { agent.SetDestination(inLab); return Standing(); }, 5), $"still going at {agent.Position}");
        Vector3 stood = agent.Position;
        Assert.True(stood.Z < 1.2f, $"in the doorway at {stood}");
        for (int f = 0; f < (int)(15 / Dt); f++)
        {
            agent.SetDestination(inLab);
            host.Step();
            Assert.True(Vector3.Distance(agent.Position, stood) < 0.05f, $"went on to {agent.Position} after {f * Dt} s");
            // He has given the lab up: no plan leads through the shut door.
            Assert.True(agent.PathStatus == NavPathStatus.Partial && agent.Destination.Z < 1.2f, $"planned to {agent.Destination} after {f * Dt} s");
        }

        host.Get("KeypadDoor").GetComponent<DoorAnim>()!.StartOpen();
        Assert.True(host.RunUntil(() =>
        {
            agent.SetDestination(inLab);
            return agent.Position.Z > 2f && Standing();
        }, 10), $"not in the lab: {agent.Position}");
    }

    // Up the basement stairs and back down with a new plan every frame (as the chase makes): he keeps going, his
    // height follows the stairs and never takes the street's floor above the house for his own.
    [Fact]
    public void ReplanningEveryFrameHeClimbsAndDescendsTheBasementStairs()
    {
        var basement = new Vector3(-2f, FloorPlan.BasementY, -3.6f);
        var hall = new Vector3(0.2f, FloorPlan.GroundY, 0.5f);
        var (host, agent) = Agent(basement);
        agent.Speed = 5f;
        foreach (var goal in new[] { hall, basement })
        {
            float lastY = agent.Position.Y;
            bool arrived = host.RunUntil(() =>
            {
                agent.SetDestination(goal);
                float y = agent.Position.Y;
                Assert.InRange(y, FloorPlan.BasementY - 1e-3f, FloorPlan.GroundY + 1e-3f);
                Assert.True(MathF.Abs(y - lastY) <= agent.Speed * Dt + 1e-3f, $"height jumped from {lastY} to {y}");
                lastY = y;
                return Vector3.Distance(agent.Position, goal) <= agent.StoppingDistance + 0.05f;
            }, 12);
            Assert.True(arrived, $"short of {goal} at {agent.Position}");
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
