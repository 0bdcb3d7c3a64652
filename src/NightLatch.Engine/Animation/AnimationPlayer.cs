using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Animation;

/// <summary>
/// Plays named clips on its object and the object's descendants. One state plays at a time; playing another stops
/// (and rewinds) the previous one, playing the one that plays already goes on without rewinding. The pose is
/// applied at once by <see cref="Play()"/> and then advanced in this behaviour's frame work by scaled time, so it
/// stands still at time scale 0. A Once clip stops when its time reaches its length, leaving the last pose.
/// </summary>
public sealed class AnimationPlayer : Behaviour
{
    private readonly List<AnimationState> states = new();
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = new();
    private AnimationClip? clip;
    private AnimationState? current;

    /// <summary>
    /// The default clip, played by <see cref="Play()"/>. Assigning a clip the player lacks adds it under its name,
    /// replacing a state of that name that holds another clip.
    /// </summary>
    public AnimationClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (value != null && StateOf(value) == null) AddClip(value);
        }
    }

    /// <summary>Plays the default clip on the first frame.</summary>
    public bool PlayAutomatically { get; set; }

    public IReadOnlyList<AnimationState> States => states;

    /// <summary>True while any state plays.</summary>
    public bool IsPlaying => current is { IsPlaying: true };

    /// <summary>The state that plays now, if any.</summary>
    public AnimationState? CurrentState => IsPlaying ? current : null;

    /// <summary>Adds <paramref name="clip"/> under its name (or <paramref name="name"/>); a state of that name is replaced.</summary>
    public AnimationState AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        var state = new AnimationState(this, name, clip);
        int i = states.FindIndex(s => s.Name == name);
        if (i >= 0)
        {
            if (states[i] == current) current = null;
            states[i] = state;
        }
        else states.Add(state);
        this.clip ??= clip;
        return state;
    }

    /// <summary>Adds the clips; the first becomes the default clip when there is none.</summary>
    public AnimationPlayer WithClips(params AnimationClip[] clips)
    {
        foreach (var c in clips) AddClip(c);
        return this;
    }

    public AnimationClip? GetClip(string name) => FindState(name)?.Clip;

    public bool TryGetState(string name, out AnimationState state)
    {
        state = FindState(name)!;
        return state != null;
    }

    /// <summary>The state of a clip by name; a name the player lacks is an error that names the object and the clip.</summary>
    public AnimationState this[string name] =>
        FindState(name) ?? throw new KeyNotFoundException($"The animation player on '{OwnerName}' has no clip named '{name}'.");

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => clip != null && Play(StateOf(clip)?.Name ?? clip.Name);

    /// <summary>Plays the clip of that name; false (and a warning) when the player lacks it.</summary>
    public bool Play(string name)
    {
        var state = FindState(name);
        if (state == null)
        {
            EngineWarnings.Once($"the animation player on '{OwnerName}' has no clip named '{name}'; nothing plays.");
            return false;
        }
        if (current != null && current != state && current.IsPlaying) StopState(current);
        current = state;
        if (!state.IsPlaying)
        {
            state.IsPlaying = true;
            if (state.Speed < 0f && state.Time <= 0f) state.SetTimeSilently(state.Length);
            Binding(state.Clip).Resolve(Owner);
        }
        SampleState(state);
        return true;
    }

    /// <summary>Stops every state and rewinds it to 0; the pose stays where it is.</summary>
    public void Stop()
    {
        foreach (var s in states) StopState(s);
    }

    public void Stop(string name)
    {
        var s = FindState(name);
        if (s != null) StopState(s);
    }

    /// <summary>Whether the clip of that name plays; false for a name the player lacks.</summary>
    public bool IsPlayingClip(string name) => FindState(name) is { IsPlaying: true };

    /// <summary>Applies the playing state's pose now.</summary>
    public void Sample()
    {
        if (current is { IsPlaying: true }) SampleState(current);
    }

    protected internal override void Start()
    {
        if (PlayAutomatically) Play();
    }

    protected internal override void Update()
    {
        var s = current;
        if (s == null || !s.IsPlaying) return;
        float dt = Time.DeltaTime * s.Speed;
        if (dt == 0f) return;
        float t = s.Time + dt;
        bool forward = s.Speed >= 0f;
        bool ended = forward ? t >= s.Length : t <= 0f;
        if (ended && s.WrapMode is AnimationWrapMode.Once or AnimationWrapMode.ClampForever)
        {
            s.SetTimeSilently(forward ? s.Length : 0f);
            SampleState(s);
            if (s.WrapMode == AnimationWrapMode.Once) StopState(s);
            return;
        }
        s.SetTimeSilently(t);
        SampleState(s);
    }

    internal void SampleState(AnimationState s)
    {
        if (!IsAlive) return;
        Binding(s.Clip).Sample(Owner, s.WrappedTime);
    }

    private static void StopState(AnimationState s)
    {
        s.IsPlaying = false;
        s.SetTimeSilently(0f);
    }

    private ClipBinding Binding(AnimationClip c)
    {
        if (!bindings.TryGetValue(c, out var b)) bindings[c] = b = new ClipBinding(c);
        return b;
    }

    /// <summary>The state that holds this very clip (a same-named clip of another door is another clip).</summary>
    private AnimationState? StateOf(AnimationClip c)
    {
        foreach (var s in states)
            if (s.Clip == c) return s;
        return null;
    }

    private AnimationState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    private string OwnerName => IsAlive ? Owner.Name : "?";
}
