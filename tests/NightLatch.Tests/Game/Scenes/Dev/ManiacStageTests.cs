using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;
using NightLatch.Game.Scenes;
using NightLatch.Game.Scenes.Dev;
using NightLatch.Game.Scenes.HouseBuild;

namespace NightLatch.Tests.Game.Scenes.Dev;

public class ManiacStageTests
{
    // The stagings are looked at, not played, so nothing else notices when one stops staging: each must still
    // bring him to the player, the door staging through the study's shut door, the arch's into the kitchen.
    [Theory]
    [InlineData("walk")]
    [InlineData("door")]
    [InlineData("arch")]
    public void TheStagingBringsHimToThePlayer(string stage)
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry(), seed: 2) { FrameTime = 1f / 30f };
        host.World.SetService(new DevSwitches { ManiacStage = stage });
        try
        {
            host.LoadScene(SceneIndex.House);
            HouseHosts.PastTheHint(host);
            var enemy = host.Get("Enemy").GetComponent<Enemy>()!;
            var player = host.Get("Player");
            var door = host.Get("GameController").GetComponent<GameController>()!.door[(int)HouseDoor.Door3];
            bool swung = false;
            bool near = host.RunUntil(() =>
            {
                swung |= door.IsPlaying;
                return Flat(enemy.Position - player.Position).Length() < 2f;
            }, 30);
            Assert.True(near, $"he stands at {enemy.Position}, the player at {player.Position}");
            if (stage == "door")
            {
                Assert.True(swung, "the study door never swung");
                Assert.Equal(FloorPlan.Study, FloorPlan.RoomAt(enemy.Position)?.Name);
            }
            if (stage == "arch") Assert.Equal(FloorPlan.Kitchen, FloorPlan.RoomAt(enemy.Position)?.Name);
        }
        finally
        {
            GameController.isGhost = false;
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
