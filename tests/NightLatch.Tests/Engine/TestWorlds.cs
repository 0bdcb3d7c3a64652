using NightLatch.Engine.Hosting;
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Engine;

/// <summary>Small fixtures: a host over a registry of scenes built by lambdas.</summary>
internal static class TestWorlds
{
    public static HeadlessHost Host(params (int index, Action<World> build)[] scenes)
    {
        var reg = new SceneRegistry();
        foreach (var (i, b) in scenes) reg.Add(i, $"Scene{i}", b);
        if (scenes.Length == 0) reg.Add(0, "Empty", _ => { });
        var host = new HeadlessHost(reg);
        host.LoadScene(scenes.Length == 0 ? 0 : scenes[0].index);
        return host;
    }

    /// <summary>A host with an empty scene and one object carrying a behaviour of type T.</summary>
    public static (HeadlessHost host, T behaviour) WithBehaviour<T>(string name = "Probe") where T : Behaviour, new()
    {
        T? b = null;
        var host = Host((0, w => b = w.Create(name).AddComponent<T>()));
        return (host, b!);
    }
}
