using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Animation;

/// <summary>
/// The shareable definition of an animation state machine: states, bool parameters with their start values and
/// transition rules, checked in the order they were added. The first state added is the default.
/// <code>
/// var figure = new AnimatorController("Figure")
///     .AddState("Walk", walkClip)
///     .AddState("Attack", attackClip)
///     .AddState("Death", deathClip)
///     .WhenTrue("Attack", "Attack", crossfade: 0.1f)
///     .WhenTrue("Death", "Death", crossfade: 0.1f);
/// </code>
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> transitions = new();
    private readonly Dictionary<string, bool> parameters = new();

    public AnimatorController(string name = "") => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    public IReadOnlyDictionary<string, bool> Parameters => parameters;

    /// <summary>The state entered first; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>A clip state; it takes the clip's length and wrap mode.</summary>
    public AnimatorController AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return Add(new AnimatorState(name, clip, null, clip.Length, clip.WrapMode, speed));
    }

    /// <summary>A posed state: <paramref name="pose"/> gets the normalised time and the root every frame it plays.</summary>
    public AnimatorController AddState(string name, float length, Action<float, SceneObject> pose,
        AnimationWrapMode wrapMode = AnimationWrapMode.Loop, float speed = 1f)
    {
        ArgumentNullException.ThrowIfNull(pose);
        if (!float.IsFinite(length) || length < 0f)
            throw new ArgumentOutOfRangeException(nameof(length), $"State '{name}' needs a length of 0 or more seconds, not {length}.");
        return Add(new AnimatorState(name, null, pose, length, wrapMode, speed));
    }

    public AnimatorController AddBool(string name, bool startValue = false)
    {
        parameters[name] = startValue;
        return this;
    }

    /// <summary>Go to <paramref name="to"/> when the bool equals <paramref name="value"/> (from any other state unless <paramref name="from"/>).</summary>
    public AnimatorController When(string parameter, bool value, string to, float crossfade = 0f, string? from = null)
    {
        RequireState(to);
        if (from != null) RequireState(from);
        parameters.TryAdd(parameter, false);
        transitions.Add(new AnimatorTransition(from, to, parameter, value, MathF.Max(0f, crossfade)));
        return this;
    }

    public AnimatorController WhenTrue(string parameter, string to, float crossfade = 0f, string? from = null) =>
        When(parameter, true, to, crossfade, from);

    /// <summary>Go from <paramref name="from"/> to <paramref name="to"/> once it has played through its length.</summary>
    public AnimatorController AfterEnd(string from, string to, float crossfade = 0f)
    {
        RequireState(from);
        RequireState(to);
        transitions.Add(new AnimatorTransition(from, to, null, true, MathF.Max(0f, crossfade)));
        return this;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    private AnimatorController Add(AnimatorState state)
    {
        if (FindState(state.Name) != null)
            throw new ArgumentException($"Animator controller '{Name}' already has a state named '{state.Name}'.");
        states.Add(state);
        DefaultState ??= state.Name;
        return this;
    }

    private void RequireState(string name)
    {
        if (FindState(name) == null)
            throw new ArgumentException($"Animator controller '{Name}' has no state named '{name}'; add the state before its rules.");
    }
}
