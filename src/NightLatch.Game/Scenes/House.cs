using NightLatch.Engine.Scene;

namespace NightLatch.Game.Scenes;

/// <summary>The built house: every named object the game's behaviours are wired to.</summary>
public sealed class House
{
    private readonly Dictionary<string, SceneObject> named = new();

    public void Register(SceneObject o) => named[o.Name] = o;

    /// <summary>The object registered under a name; throws when the house lacks it (a build fault).</summary>
    public SceneObject this[string name] =>
        named.TryGetValue(name, out var o) ? o : throw new KeyNotFoundException($"The house has no object '{name}'.");

    public bool TryGet(string name, out SceneObject o) => named.TryGetValue(name, out o!);

    public IReadOnlyDictionary<string, SceneObject> Named => named;
}
