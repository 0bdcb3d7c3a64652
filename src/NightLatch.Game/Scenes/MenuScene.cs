using NightLatch.Engine.Scene;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Scenes;

/// <summary>Scene 0, the main menu, and scene 1, the loading overlay between the menu and the house.</summary>
public static class MenuScene
{
    public static void Build(World world) => MenuSetup.Build(world);

    public static void BuildLoading(World world) => LoadSetup.Build(world);
}
