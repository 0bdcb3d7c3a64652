using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Platform;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenes;

namespace NightLatch.Tests.Game.Maniac;

/// <summary>The maniac in the real house, run long at a coarse frame time.</summary>
public class HouseManiacTests : IDisposable
{
    private const float Dt = 1f / 30f;

    public void Dispose() => GameController.isGhost = false;

    private static (HeadlessHost host, Enemy enemy, House house) House(int difficulty)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Difficulty, difficulty);
        var host = new HeadlessHost(GameScenes.CreateRegistry(), seed: 11 + difficulty, prefs: prefs) { FrameTime = Dt };
        host.LoadScene(GameScenes.House);
        host.Step();
        var enemy = host.Get("Enemy").GetComponent<Enemy>()!;
        return (host, enemy, host.World.GetService<House>()!);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void HePatrolsTenMinutesOpensTheBigDoorsHeMeetsAndCatchesAPlayerInHisView(int difficulty)
    {
        var (host, enemy, house) = House(difficulty);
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
        Assert.True(reached.Count(r => r) >= points.Count * 3 / 4, $"reached {reached.Count(r => r)} of {points.Count} patrol points");
        Assert.True(longestStill < 15, $"stood still for {longestStill} s");
        Assert.Contains(true, openedByHim);
        // Every door he opened he left open: he never closes one.
        for (int i = 0; i < leaves.Count; i++)
            if (openedByHim[i]) Assert.StartsWith(BigDoorClips.Open, leaves[i].Clip!.Name);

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
        Assert.True(host.RunUntil(Clear, 60), "a clear stretch ahead of him");
        GameController.isGhost = false;
        host.Get("Player").Position = spot + new Vector3(0, 1f, 0);
        Assert.True(host.RunUntil(() => enemy.IsAttacking, 10), "the player in his view was caught");
        Assert.True(host.RunUntil(() => enemy.lostCanvas!.ActiveSelf, 3));
        Assert.Equal(1, host.World.Prefs.GetInt(PrefKeys.Deaths));
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
