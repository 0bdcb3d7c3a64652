using NightLatch.Engine.Timing;

namespace NightLatch.Engine.Scene;

/// <summary>An asynchronous scene load, advanced one build step per frame on the main thread.</summary>
public sealed class SceneLoadOperation : IOperation
{
    internal SceneLoadOperation(SceneDefinition scene) => Scene = scene;

    public SceneDefinition Scene { get; }

    /// <summary>0 to 0.9 while building, 1 once the scene is active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    internal IEnumerator<float>? Steps { get; set; }
    internal List<SceneObject> Staged { get; } = new();
    internal bool Built { get; set; }
}
