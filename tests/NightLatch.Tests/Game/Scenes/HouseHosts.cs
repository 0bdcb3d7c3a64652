using NightLatch.Engine.Hosting;
using NightLatch.Engine.Scene;
using NightLatch.Game.Scenes;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Scenes;

/// <summary>Hosts of the house: as the game loads it (scene 2), or its structure alone, without the game's behaviours.</summary>
internal static class HouseHosts
{
    public static (HeadlessHost host, House house) Game()
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry());
        host.LoadScene(SceneIndex.House);
        PastTheHint(host);
        return (host, host.World.GetService<House>()!);
    }

    /// <summary>
    /// Takes away the first-run hint, as a player does who has read it, so a test on fresh preferences runs on
    /// instead of waiting under the hint.
    /// </summary>
    public static void PastTheHint(HeadlessHost host) =>
        host.World.FindAll<FirstRunHint>(includeInactive: true).FirstOrDefault()?.Dismiss();

    public static (HeadlessHost host, House house) Structure()
    {
        var registry = new SceneRegistry().Add(SceneIndex.House, "HouseStructure", HouseScene.BuildStructure);
        var host = new HeadlessHost(registry);
        host.LoadScene(SceneIndex.House);
        return (host, host.World.GetService<House>()!);
    }
}
