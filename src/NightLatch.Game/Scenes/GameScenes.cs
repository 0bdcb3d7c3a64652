/*
 * Pairs each scene index with a name and the method that builds that scene, handed over as a
 * delegate and not called here; a new scene needs its own line to be in the returned registry.
 */
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Scenes.Dev;

namespace NightLatch.Game.Scenes;

/// <summary>The registry of the game's scenes: each <see cref="SceneIndex"/> with the builder that makes it.</summary>
public static class GameScenes
{
    public static SceneRegistry CreateRegistry()
    {
        var r = new SceneRegistry();
        r.Add(SceneIndex.Menu, "Menu", MenuScene.Build);
        // The menu and loading scenes come from two methods of one class.
        r.Add(SceneIndex.Loading, "Loading", MenuScene.BuildLoading);
        r.Add(SceneIndex.TestRoom, "TestRoom", TestRoomScene.Build);
        r.Add(SceneIndex.Demo, "Demo", DemoScene.Build);
        r.Add(SceneIndex.House, "House", HouseScene.Build);
        r.Add(SceneIndex.HouseTour, "HouseTour", HouseTourScene.Build);
        r.Add(SceneIndex.LaptopStage, "LaptopStage", Dev.LaptopStage.Build);
        return r;
    }
}
