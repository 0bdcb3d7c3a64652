namespace NightLatch.Engine.Scene;

/// <summary>
/// Builds a scene's objects. The steps it yields (fractions 0 to 1) let an asynchronous load spread the work over
/// frames; a synchronous load runs it to the end at once.
/// </summary>
public delegate IEnumerable<float> SceneBuilder(World world);

public sealed record SceneDefinition(int Index, string Name, SceneBuilder Build);

/// <summary>Scenes by index.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<int, SceneDefinition> scenes = new();

    public SceneRegistry Add(int index, string name, SceneBuilder build)
    {
        scenes[index] = new SceneDefinition(index, name, build);
        return this;
    }

    /// <summary>Adds a scene built in one go.</summary>
    public SceneRegistry Add(int index, string name, Action<World> build) => Add(index, name, w => OneStep(build, w));

    private static IEnumerable<float> OneStep(Action<World> build, World w)
    {
        build(w);
        yield return 1f;
    }

    public bool Contains(int index) => scenes.ContainsKey(index);
    public SceneDefinition Get(int index) =>
        scenes.TryGetValue(index, out var d) ? d : throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index}.");

    public IEnumerable<int> Indices => scenes.Keys.OrderBy(i => i);
}
