namespace NightLatch.Engine.UI;

/// <summary>
/// A widget's event (a button's click): listeners run in the order they were added. A failing listener does not
/// keep the others from running; the first failure is passed on afterwards.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;
    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        Exception? first = null;
        foreach (var a in listeners.ToArray())
        {
            try { a(); }
            catch (Exception e) { first ??= e; }
        }
        if (first != null) throw new InvalidOperationException("A UI event listener failed.", first);
    }
}

/// <summary>A widget's event with its new value (a slider's value, a toggle's state, a drop-down's index).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;
    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        Exception? first = null;
        foreach (var a in listeners.ToArray())
        {
            try { a(value); }
            catch (Exception e) { first ??= e; }
        }
        if (first != null) throw new InvalidOperationException("A UI event listener failed.", first);
    }
}
