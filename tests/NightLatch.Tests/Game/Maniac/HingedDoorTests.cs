using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;
using NightLatch.Game.Scenes;
using NightLatch.Game.Scenes.HouseBuild;
using NightLatch.Tests.Game.Scenes;

namespace NightLatch.Tests.Game.Maniac;

/// <summary>The maniac at the house's three shut hinged doors, walking through each from either side.</summary>
public class HingedDoorTests
{
    private const float Dt = 1f / 30f;

    /// <summary>Each door from either side at his searching walk, and two at the extreme chase's run.</summary>
    public static TheoryData<int, bool, float> Crossings()
    {
        var data = new TheoryData<int, bool, float>();
        float walk = ManiacRules.SearchAgentSpeed(ManiacRules.SpeedFor(1)), run = ManiacRules.ChaseAgentSpeed(ManiacRules.SpeedFor(3));
        for (int door = 0; door < 3; door++)
        {
            data.Add(door, false, walk);
            data.Add(door, true, walk);
        }
        data.Add(0, true, run);
        data.Add(2, false, run);
        return data;
    }

    // From the hall (the side a door opens away from) and from its room (the side it opens toward): the leaf swings
    // away from him before he reaches it, he walks on without ever standing in it, and the door is then open for
    // the player's hand.
    [Theory]
    [MemberData(nameof(Crossings))]
    public void HeOpensAShutDoorAwayFromHimAndWalksThrough(int index, bool fromRoom, float speed)
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry(), seed: 5) { FrameTime = Dt };
        host.LoadScene(SceneIndex.House);
        HouseHosts.PastTheHint(host);
        host.Step();
        try
        {
            GameController.isGhost = true;
            var gc = host.Get("GameController").GetComponent<GameController>()!;
            var enemy = host.Get("Enemy").GetComponent<Enemy>()!;
            var agent = enemy.GetComponent<NavAgent>()!;
            var anim = gc.door[index];
            var leaf = anim.Owner.GetChild(0).GetComponent<BoxCollider>()!;
            float x = FloorPlan.Opening("Door_" + (index + 1)).Along;
            var hall = Walkable(host, new Vector3(x, FloorPlan.GroundY, 0.4f));
            var room = Walkable(host, new Vector3(x, FloorPlan.GroundY, 2.6f));
            var (from, to) = fromRoom ? (room, hall) : (hall, room);

            Assert.True(agent.Warp(from));
            agent.Speed = speed;
            enemy.nulls = [Marker(host, to)];
            agent.SetDestination(to);
            float radius = host.World.Navigation.Grid!.Settings.AgentRadius;
            float nearest = float.MaxValue, nearestShut = float.MaxValue;
            bool arrived = host.RunUntil(() =>
            {
                float d = FootprintDistance(leaf, enemy.Position);
                nearest = MathF.Min(nearest, d);
                if (MathF.Abs(Signed(anim.Owner.LocalEulerAngles.Y)) < 1f) nearestShut = MathF.Min(nearestShut, d);
                return Flat(enemy.Position - to).Length() < 0.7f;
            }, 20);
            Assert.True(arrived, $"stuck at {enemy.Position} on his way to {to}");
            Assert.True(nearest >= radius - 0.02f, $"came within {nearest:0.00} of the leaf");
            // While it is shut his hammer and arms, reaching past his body, stay clear of it too.
            Assert.True(nearestShut >= radius + ManiacRules.DoorLookAhead - 0.05f, $"came within {nearestShut:0.00} of the shut leaf");
            Assert.False(anim.IsPlaying);
            float yaw = Signed(anim.Owner.LocalEulerAngles.Y);
            Assert.Equal(90f, MathF.Abs(yaw), 1);
            // Swung away from him: the open leaf points away from the side he came from.
            Assert.True(Vector3.Dot(anim.Owner.Right, Flat(from - anim.Owner.Position)) < 0f, "swung toward where he came from");

            // The player's hand closes it, the way it opened.
            host.Get("Player").Position = new Vector3(-20f, 0f, -20f); // clear of the leaf's swing
            gc.StartRoutine(gc.OpenAndClose((byte)index));
            Assert.True(anim.IsPlayingClip(DoorRules.ClipName(index, true, fromRoom)));
            host.RunFor(1.2);
            Assert.Equal(0f, Signed(anim.Owner.LocalEulerAngles.Y), 1);
        }
        finally
        {
            GameController.isGhost = false;
        }
    }

    private static Vector3 Walkable(HeadlessHost host, Vector3 near)
    {
        Assert.True(host.World.Navigation.SamplePosition(near, 0.6f, out var p), $"nothing walkable near {near}");
        return p;
    }

    private static SceneObject Marker(HeadlessHost host, Vector3 at)
    {
        var o = host.World.Create("Goal");
        o.Position = at;
        return o;
    }

    /// <summary>Distance on the floor plan from a point to a box collider's footprint.</summary>
    private static float FootprintDistance(BoxCollider box, Vector3 p)
    {
        var o = box.Owner;
        Vector3 local = Vector3.Transform(p - o.Position, Quaternion.Inverse(o.Rotation)) - box.Center;
        Vector3 half = box.Size / 2;
        float dx = MathF.Max(MathF.Abs(local.X) - half.X, 0f), dz = MathF.Max(MathF.Abs(local.Z) - half.Z, 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private static float Signed(float deg) => deg > 180f ? deg - 360f : deg;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
