using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: one current state, bool parameters the transition rules
/// follow, a playback speed. Each frame (in this behaviour's frame work, scaled time) it checks the rules in order
/// and takes the first that applies, advances the state by dt × <see cref="Speed"/> × the state's speed and poses
/// the object. Disabled, it neither advances nor poses; enabled again it goes on from where it stood.
/// </summary>
public sealed class AnimationStateMachine : Behaviour
{
    private readonly Dictionary<string, bool> bools = new();
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = new();
    private readonly PoseSnapshot fadeFrom = new();
    private AnimatorController? controller;
    private AnimatorState? current;
    private float time;
    private float fadeDuration, fadeElapsed;

    /// <summary>Setting a controller resets the parameters to its start values and enters its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            bools.Clear();
            current = null;
            fadeDuration = 0f;
            if (value == null) return;
            foreach (var (k, v) in value.Parameters) bools[k] = v;
            if (value.DefaultState != null) Enter(value.FindState(value.DefaultState), 0f, 0f);
        }
    }

    /// <summary>Playback multiplier of every state (the "animation speed"); 1 is the clips' own pace.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentStateName => current?.Name;
    public AnimatorState? CurrentState => current;

    /// <summary>Seconds the current state has played (not wrapped).</summary>
    public float StateTime => time;

    /// <summary>Current state's time over its length; a looping state counts its loops. Setting it moves the pose.</summary>
    public float NormalizedTime
    {
        get => current is { Length: > 0f } ? time / current.Length : 0f;
        set
        {
            if (current == null || !float.IsFinite(value)) return;
            time = value * current.Length;
            PoseCurrent();
        }
    }

    public bool IsInTransition => fadeDuration > 0f;

    public bool IsInState(string name) => current?.Name == name;

    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>The parameter's value; false for one never set nor declared.</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>
    /// Jumps to a state now. With a normalised time it starts there; without, a different state starts at 0 and the
    /// current one goes on unless it has played through, in which case it starts again. False for an unknown state.
    /// </summary>
    public bool Play(string state, float normalizedTime = float.NaN)
    {
        var s = Lookup(state);
        if (s == null) return false;
        float start;
        if (float.IsFinite(normalizedTime)) start = normalizedTime * s.Length;
        else if (s == current && !(s.WrapMode == AnimationWrapMode.Once && time >= s.Length)) start = time;
        else start = 0f;
        Enter(s, start, 0f);
        return true;
    }

    /// <summary>Goes to a state from the start, blending from the present pose over <paramref name="duration"/> seconds.</summary>
    public bool CrossFade(string state, float duration)
    {
        var s = Lookup(state);
        if (s == null) return false;
        Enter(s, 0f, duration);
        return true;
    }

    protected internal override void Update()
    {
        if (controller == null || current == null) return;
        CheckTransitions();
        float dt = Time.DeltaTime * Speed * current.Speed;
        time += dt;
        if (current.WrapMode is AnimationWrapMode.Once or AnimationWrapMode.ClampForever)
            time = Math.Clamp(time, 0f, current.Length);
        PoseCurrent();
        if (fadeDuration > 0f)
        {
            fadeElapsed += Time.DeltaTime * MathF.Abs(Speed);
            if (fadeElapsed >= fadeDuration) EndFade();
            else fadeFrom.BlendToCurrent(fadeElapsed / fadeDuration);
        }
    }

    private void CheckTransitions()
    {
        var rules = controller!.Transitions;
        for (int i = 0; i < rules.Count; i++)
        {
            var t = rules[i];
            if (t.From != null ? t.From != current!.Name : t.To == current!.Name) continue;
            bool fire = t.Parameter == null
                ? current.Length <= 0f || time >= current.Length
                : GetBool(t.Parameter) == t.Value;
            if (!fire) continue;
            Enter(controller!.FindState(t.To), 0f, t.Crossfade);
            return;
        }
    }

    private void Enter(AnimatorState? state, float startTime, float crossfade)
    {
        if (state == null) return;
        if (crossfade > 0f && IsAlive)
        {
            fadeFrom.Capture(Owner);
            fadeDuration = crossfade;
            fadeElapsed = 0f;
        }
        else EndFade();
        current = state;
        time = startTime;
        if (state.Clip != null) Binding(state.Clip).Resolve(Owner);
        PoseCurrent();
        if (fadeDuration > 0f) fadeFrom.BlendToCurrent(0f);
    }

    private void EndFade()
    {
        fadeDuration = 0f;
        fadeFrom.Clear();
    }

    private void PoseCurrent()
    {
        if (current == null || !IsAlive) return;
        float wrapped = AnimationClip.WrapTime(time, current.Length, current.WrapMode);
        if (current.Clip != null) Binding(current.Clip).Sample(Owner, wrapped);
        else current.Pose?.Invoke(current.Length > 0f ? wrapped / current.Length : 1f, Owner);
    }

    private AnimatorState? Lookup(string state)
    {
        var s = controller?.FindState(state);
        if (s == null)
            EngineWarnings.Once($"the animation state machine on '{(IsAlive ? Owner.Name : "?")}' has no state named '{state}'.");
        return s;
    }

    private ClipBinding Binding(AnimationClip c)
    {
        if (!bindings.TryGetValue(c, out var b)) bindings[c] = b = new ClipBinding(c);
        return b;
    }
}
