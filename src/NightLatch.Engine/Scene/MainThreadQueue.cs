namespace NightLatch.Engine.Scene;

/// <summary>
/// Work handed to the main thread: anything posted, from any thread, runs at the next engine-systems phase (after
/// the behaviours' frame work), in the order it was posted: in the same frame when posted from input or frame work,
/// in the next frame when posted from timed routines, after-frame work or outside a frame. Work posted while the
/// queue runs waits for the next frame.
/// </summary>
public sealed class MainThreadQueue : EngineSystem
{
    private readonly Queue<Action> pending = new();
    private readonly object gate = new();

    internal MainThreadQueue(World world) : base(world) { }

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (gate) pending.Enqueue(work);
    }

    /// <summary>Work waiting for the next frame.</summary>
    public int Count
    {
        get { lock (gate) return pending.Count; }
    }

    protected internal override void Update(float dt, float unscaledDt)
    {
        Action[] batch;
        lock (gate)
        {
            if (pending.Count == 0) return;
            batch = pending.ToArray();
            pending.Clear();
        }
        foreach (var work in batch)
        {
            try { work(); }
            catch (Exception e) when (!World.RethrowExceptions)
            {
                Console.Error.WriteLine($"nightlatch: work posted to the main thread failed: {e}");
            }
        }
    }
}
