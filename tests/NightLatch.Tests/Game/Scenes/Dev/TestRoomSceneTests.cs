/*
 * Loads the test room in a headless host and checks its fog, lights, meshes and texts, then the
 * movement of its lamp. Both tests build their own host and take one step before reading the
 * world, so neither relies on what the other left behind.
 */
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.UI;
using NightLatch.Game.Scenes;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Scenes.Dev;

public class TestRoomSceneTests
{
    [Fact]
    public void TheTestRoomIsAFoggedLitRoomWithRussianAndEnglishText()
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry()).LoadScene(SceneIndex.TestRoom);
        host.Step();
        var world = host.World;

        Assert.True(world.Render.Fog);
        Assert.NotNull(world.Render.Skybox);
        Assert.NotNull(world.MainCamera);
        var lights = world.FindAll<Light>();
        // The spot light must hang directly under the camera's object, so it follows the view.
        Assert.Contains(lights, l => l.Type == LightType.Spot && l.Owner.Parent == world.MainCamera!.Owner);
        Assert.Contains(lights, l => l.Type == LightType.Point);
        Assert.True(world.FindAll<MeshRenderer>().Count >= 8);
        var texts = world.FindAll<TextElement>().Select(t => t.Text).ToList();
        Assert.Contains(texts, t => t.Contains("комната") && t.Contains("room"));
    }

    [Fact]
    public void TheLampMovesWithScaledTimeAndStandsStillWhenTimeStops()
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry()).LoadScene(SceneIndex.TestRoom);
        host.Step();
        var lamp = host.Get("MovingLight");
        var before = lamp.Position;
        host.RunFor(0.5);
        Assert.True((lamp.Position - before).Length() > 0.3f);

        // The host goes on stepping for the next half second; with the scale at zero the position
        // must stay exactly equal, not merely close.
        host.World.Time.TimeScale = 0f;
        var paused = lamp.Position;
        host.RunFor(0.5);
        Assert.Equal(paused, lamp.Position);
    }
}
