using System.Numerics;
using NightLatch.Engine.Navigation;
using NightLatch.Game.Scenes.HouseBuild;
using NightLatch.Tests.Game.Scenes;

namespace NightLatch.Tests.Game.Scenes.HouseBuild;

public sealed class HouseNavigationTests
{
    /// <summary>
    /// The maniac's ways from his lair to each of his ground-floor patrol points go up through the stair's landing
    /// and keep out of the hall, where the player starts and most ways run (a blocked arch sends them round by it).
    /// </summary>
    [Fact]
    public void HisWaysUpToTheGroundFloorKeepOutOfTheHall()
    {
        var (host, house) = HouseHosts.Structure();
        var nav = host.World.Navigation;
        var hall = FloorPlan.Room(FloorPlan.Hall);
        var ground = house.PatrolPoints.Where(p => p.Position.Y > FloorPlan.GroundY - 0.5f).ToList();
        Assert.NotEmpty(ground);
        var corners = new List<Vector3>();
        foreach (var below in house.PatrolPoints.Where(p => p.Position.Y < FloorPlan.BasementY + 0.5f))
            foreach (var up in ground)
            {
                Assert.Equal(NavPathStatus.Complete, nav.FindPath(below.Position, up.Position, corners));
                for (int i = 1; i < corners.Count; i++)
                    for (float t = 0; t <= 1f; t += 0.05f)
                    {
                        var p = Vector3.Lerp(corners[i - 1], corners[i], t);
                        Assert.False(hall.Contains(p) && p.Z > hall.InMinZ, $"{below.Name} to {up.Name} crosses the hall at {p}");
                    }
            }
    }
}
