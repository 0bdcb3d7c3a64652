namespace NightLatch.Engine.Animation;

/// <summary>
/// Keys of one property, kept sorted by time. Before the first key the track reads the first value, after the last
/// key the last value.
/// </summary>
public abstract class KeyframeTrack<T>
{
    private readonly List<Keyframe<T>> keys = new();

    public IReadOnlyList<Keyframe<T>> Keys => keys;

    /// <summary>Adds a key; a key at the time of an existing one replaces it.</summary>
    public void Add(Keyframe<T> key)
    {
        if (!float.IsFinite(key.Time))
            throw new ArgumentOutOfRangeException(nameof(key), $"Key time must be a finite number of seconds, not {key.Time}.");
        int i = FindIndex(key.Time);
        if (i >= 0 && keys[i].Time == key.Time) keys[i] = key;
        else keys.Insert(i + 1, key);
    }

    /// <summary>Value at <paramref name="time"/> seconds; the track must hold at least one key.</summary>
    public T Evaluate(float time)
    {
        if (keys.Count == 0) throw new InvalidOperationException("An empty track has no value.");
        int i = FindIndex(time);
        if (i < 0) return keys[0].Value;
        if (i >= keys.Count - 1) return keys[^1].Value;
        Keyframe<T> a = keys[i], b = keys[i + 1];
        float span = b.Time - a.Time;
        float t = span <= 0f ? 1f : (time - a.Time) / span;
        switch (a.Interpolation)
        {
            case Interpolation.Step: return a.Value;
            case Interpolation.Smooth: t = t * t * (3f - 2f * t); break;
        }
        return Lerp(a.Value, b.Value, t);
    }

    /// <summary>Index of the last key at or before <paramref name="time"/>, −1 when all keys lie after it.</summary>
    private int FindIndex(float time)
    {
        int lo = 0, hi = keys.Count - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }

    protected abstract T Lerp(T a, T b, float t);
}
