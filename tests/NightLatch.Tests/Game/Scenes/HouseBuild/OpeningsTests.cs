using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Game.Content.Figures;
using NightLatch.Game.Scenes;
using NightLatch.Game.Scenes.HouseBuild;
using NightLatch.Tests.Game.Maniac;
using NightLatch.Tests.Game.Scenes;

namespace NightLatch.Tests.Game.Scenes.HouseBuild;

public sealed class OpeningsTests
{
    /// <summary>
    /// Each big door opened into its first room (the hall's side) lies flat against that room's wall, and opened the
    /// other way stands in its doorway's hinge jamb, clear of the way through.
    /// </summary>
    [Fact]
    public void AnOpenBigDoorLeavesTheCorridorAndTheDoorwayFree()
    {
        var (_, house) = HouseHosts.Structure();
        var bigDoors = FloorPlan.Openings.Where(o => o.Kind == OpeningKind.BigDoor).ToList();
        Assert.NotEmpty(bigDoors);
        foreach (var o in bigDoors)
        {
            var frame = house.BigDoors.Single(d => d.Name == o.Name);
            var leaf = frame.GetChild(0);
            var box = leaf.GetComponent<BoxCollider>()!;

            // Out from the wall's centre line into the first room, and along the wall from the doorway's middle.
            leaf.LocalEulerAngles = new Vector3(0, House.BigDoorFold, 0);
            float intoFirstRoom = Corners(leaf, box).Max(c => Vector3.Dot(c - frame.Position, -frame.Forward));
            Assert.True(intoFirstRoom < RoomPlan.HalfWall + 0.1f, $"{o.Name} folded stands {intoFirstRoom:0.00} out from its wall");

            leaf.LocalEulerAngles = new Vector3(0, -House.BigDoorSwing, 0);
            float halfWidth = o.Width / 2f;
            foreach (var c in Corners(leaf, box))
            {
                float along = Vector3.Dot(c - frame.Position, frame.Right);
                Assert.True(MathF.Abs(along) > halfWidth - 0.08f, $"{o.Name} swung stands {halfWidth - MathF.Abs(along):0.00} into its doorway");
            }
            leaf.LocalEulerAngles = Vector3.Zero;
        }
    }

    private static IEnumerable<Vector3> Corners(NightLatch.Engine.Scene.SceneObject leaf, BoxCollider box)
    {
        for (int i = 0; i < 8; i++)
        {
            var sign = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
            yield return leaf.TransformPoint(box.Center + box.Size * sign);
        }
    }

    /// <summary>
    /// The maniac's highest point, walking, running and at the top of a swing fitted under the lowest head he passes,
    /// stays under every doorway and ceiling of the house: else his hood or hammer shows through the wall above.
    /// </summary>
    [Fact]
    public void HeClearsEveryDoorwayAndCeilingHeWalksUnder()
    {
        var heads = FloorPlan.Openings.Where(o => o.Kind != OpeningKind.Vent).Select(o => (o.Name, o.Height))
            .Concat(FloorPlan.Rooms.Select(r => (r.Name, Height: r.CeilingY - r.FloorY))).ToList();
        float lowest = heads.Min(h => h.Height);

        var walk = new ManiacRoom(2, patrol: [new Vector3(0, 0, 13)]);
        float striding = TallestOver(walk, 3);
        walk.Player.Position = ManiacRoom.Feet(walk.Enemy.Position + walk.Enemy.Owner.Forward * 9f);
        float running = TallestOver(walk, 1.5);

        var strike = new ManiacRoom(2);
        strike.Enemy.GetComponent<ManiacFigure>()!.Rig!.FitSwingUnder(lowest);
        strike.Animator.SetBool("Attack", true);
        float swinging = TallestOver(strike, ManiacRig.AttackLength);

        Assert.True(striding > 2f, $"he stands {striding:0.00} tall, no longer a towering figure");
        foreach (var (name, height) in heads)
            Assert.True(MathF.Max(MathF.Max(striding, running), swinging) < height,
                $"under {name} ({height:0.00}): walking {striding:0.000}, running {running:0.000}, striking {swinging:0.000}");
    }

    private static float TallestOver(ManiacRoom room, double seconds)
    {
        float top = float.MinValue;
        for (int frame = 0; frame < (int)(seconds / ManiacRoom.Dt); frame++)
        {
            room.Step();
            foreach (var r in room.Enemy.Owner.GetComponentsInChildren<MeshRenderer>())
                foreach (var p in r.Mesh?.Positions ?? [])
                    top = MathF.Max(top, r.Owner.TransformPoint(p).Y - room.Enemy.Position.Y);
        }
        return top;
    }
}
