using System.Numerics;

namespace NightLatch.Engine.Scene;

/// <summary>
/// Something a scene object carries. Engine parts (renderers, colliders, lights) and game behaviours derive from it.
/// Lifecycle hooks run on the main thread: <see cref="Awake"/> when the object is first active (at activation of a
/// scene being built), <see cref="OnEnable"/>/<see cref="OnDisable"/> as it becomes active and enabled or stops being
/// so, <see cref="OnDestroy"/> when the removal takes effect.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? owner;

    public SceneObject Owner => owner ?? throw new InvalidOperationException("Component is not attached.");
    public World World => Owner.World;

    public bool IsAlive { get; internal set; } = true;
    public bool IsDestroyPending { get; internal set; }

    internal bool Awoken { get; set; }
    internal bool EnabledCalled { get; set; }

    /// <summary>Own enabled switch; the component works while it is enabled and its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            owner?.World.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && owner != null && owner.ActiveInHierarchy && !IsDestroyPending;

    internal void Attach(SceneObject o) => owner = o;

    // Shortcuts to the owner's transform.
    public string Name => Owner.Name;
    public Vector3 Position { get => Owner.Position; set => Owner.Position = value; }
    public Quaternion Rotation { get => Owner.Rotation; set => Owner.Rotation = value; }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Runs once, before any other hook, when the object is first active.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Runs when the component becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Runs when the component stops being enabled and active (also before removal).</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Runs when the removal takes effect, at the end of the frame or after its delay.</summary>
    protected internal virtual void OnDestroy() { }
}
