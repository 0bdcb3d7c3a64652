using NightLatch.Engine.Scene;
using NightLatch.Game.Scenes.Dev;

namespace NightLatch.Game.Scenes;

/// <summary>The game's scenes by index: 0 the main menu, 1 loading, 2 the house; higher ones are developer scenes.</summary>
public static class GameScenes
{
    public const int Menu = 0;
    public const int Loading = 1;
    public const int House = 2;
    public const int TestRoom = 10;
    public const int Demo = 11;
    public const int HouseTour = 12;
    public const int LaptopStage = 13;

    public static SceneRegistry CreateRegistry()
    {
        var r = new SceneRegistry();
        // Until the menu exists, the start scene is a run in the house, so playing, and continuing after a defeat,
        // starts a new run.
        r.Add(Menu, "House", HouseScene.Build);
        r.Add(TestRoom, "TestRoom", TestRoomScene.Build);
        r.Add(Demo, "Demo", DemoScene.Build);
        r.Add(House, "House", HouseScene.Build);
        r.Add(HouseTour, "HouseTour", HouseTourScene.Build);
        r.Add(LaptopStage, "LaptopStage", Dev.LaptopStage.Build);
        return r;
    }
}
