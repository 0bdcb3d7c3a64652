using NightLatch.Engine.Rendering;

namespace NightLatch.Engine.Scene;

public sealed partial class World
{
    private SceneLoadOperation? loading;
    private SceneLoadOperation? asyncLoad;
    private int? pendingLoad;

    /// <summary>Index of the scene last activated; −1 before the first.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>Raised after a scene's objects have been activated, with its index.</summary>
    public event Action<int>? SceneLoaded;

    /// <summary>
    /// Loads a scene: every object not kept across loads is removed and the new scene is built and activated. Called
    /// during a frame, it takes effect at the end of that frame; outside a frame, at once.
    /// </summary>
    public void LoadScene(int index)
    {
        SceneRegistry.Get(index); // fail early on an unknown index
        if (inFrame) pendingLoad = index;
        else LoadNow(index);
    }

    /// <summary>
    /// Starts building a scene over the next frames; the current scene keeps running until it is ready, then is
    /// replaced at the end of that frame. The operation completes then; a routine can wait for it.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(int index)
    {
        var op = new SceneLoadOperation(SceneRegistry.Get(index));
        asyncLoad = op;
        return op;
    }

    /// <summary>
    /// Builds a scene's objects without activating them, all on the calling thread, which need not be the main one:
    /// start-up builds the first scene on a thread of its own while the main thread opens the window. Nothing else
    /// may use the world until this returns; <see cref="ActivateBuilt"/> then puts the scene in place on the main
    /// thread, outside a frame, as <see cref="LoadScene"/> would have.
    /// </summary>
    public SceneLoadOperation BuildScene(int index)
    {
        var op = new SceneLoadOperation(SceneRegistry.Get(index));
        BuildSteps(op, all: true);
        return op;
    }

    /// <summary>Activates a scene made by <see cref="BuildScene"/>: the current scene is removed and the new one woken.</summary>
    public void ActivateBuilt(SceneLoadOperation op)
    {
        ArgumentNullException.ThrowIfNull(op);
        if (inFrame) throw new InvalidOperationException("A built scene is activated outside a frame.");
        if (!op.Built || op.IsDone) throw new InvalidOperationException("The scene is not built, or already active.");
        Activate(op);
    }

    private void RunPendingLoad()
    {
        if (pendingLoad is int index)
        {
            pendingLoad = null;
            asyncLoad = null;
            LoadNow(index);
        }
    }

    private void LoadNow(int index) => Activate(BuildScene(index));

    private void AdvanceAsyncLoad()
    {
        var op = asyncLoad;
        if (op == null || pendingLoad != null) return;
        if (!op.Built) BuildSteps(op, all: false);
        if (op.Built)
        {
            asyncLoad = null;
            Activate(op);
        }
    }

    private void BuildSteps(SceneLoadOperation op, bool all)
    {
        op.Steps ??= op.Scene.Build(this).GetEnumerator();
        loading = op;
        try
        {
            do
            {
                if (!op.Steps.MoveNext())
                {
                    op.Built = true;
                    break;
                }
                op.Progress = Math.Clamp(op.Steps.Current, 0f, 1f) * 0.9f;
            } while (all);
        }
        finally
        {
            loading = null;
        }
    }

    private void Activate(SceneLoadOperation op)
    {
        foreach (var o in objects.ToArray())
            if (o.IsAlive && o.Parent == null && !o.KeptAcrossLoads) DestroyImmediate(o);
        destroyQueue.RemoveAll(o => !o.IsAlive);
        delayedDestroys.RemoveAll(d => !d.obj.IsAlive);
        behaviours.RemoveAll(b => !b.IsAlive);
        startQueue.RemoveAll(b => !b.IsAlive);
        Routines.RemoveAll(r => r.IsDone);
        Render = new Rendering.RenderSettings();

        foreach (var o in op.Staged) { o.Staged = false; objects.Add(o); }
        foreach (var o in op.Staged)
            foreach (var c in o.Components.ToArray())
            {
                if (c is Camera cam && !cameras.Contains(cam)) cameras.Add(cam);
                Register(c);
            }
        foreach (var o in op.Staged)
        {
            if (!o.IsAlive || !o.ActiveInHierarchy) continue;
            foreach (var c in o.Components.ToArray())
                if (c.IsAlive) Wake(c);
        }
        ActiveSceneIndex = op.Scene.Index;
        op.Progress = 1f;
        op.IsDone = true;
        foreach (var s in systems) s.SceneActivated();
        SceneLoaded?.Invoke(op.Scene.Index);
    }
}
