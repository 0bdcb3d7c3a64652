using NightLatch.Engine.Audio;
using NightLatch.Engine.Input;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Timing;
using NightLatch.Engine.UI;

namespace NightLatch.Engine.Scene;

/// <summary>
/// Everything that runs: the objects of the current scene and the kept ones, their behaviours, timed routines,
/// time, input and the engine systems. One per program; the desktop program and the headless host drive
/// <see cref="Update"/>.
/// </summary>
public sealed partial class World
{
    private readonly List<SceneObject> objects = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> startQueue = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<(SceneObject obj, double at)> delayedDestroys = new();
    private readonly List<EngineSystem> systems = new();
    private readonly Dictionary<Type, object> services = new();
    private int nextObjectId;

    public World(SceneRegistry scenes, IPreferenceStore prefs, RandomSource? random = null)
    {
        SceneRegistry = scenes;
        Prefs = prefs;
        Random = random ?? new RandomSource();
        Physics = AddSystem(new PhysicsWorld(this));
        Ui = AddSystem(new UiSystem(this));
        Audio = AddSystem(new AudioSystem(this));
        Navigation = AddSystem(new NavigationSystem(this));
        MainThread = AddSystem(new MainThreadQueue(this));
    }

    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public RandomSource Random { get; }
    public IPreferenceStore Prefs { get; }
    public ScreenInfo Screen { get; } = new();
    public RenderSettings Render { get; private set; } = new();
    public SceneRegistry SceneRegistry { get; }

    public PhysicsWorld Physics { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    public NavigationSystem Navigation { get; }

    /// <summary>Work posted from platform services (callbacks, answers) to run in the next frame.</summary>
    public MainThreadQueue MainThread { get; }

    /// <summary>The camera the renderer draws from and the listener hears from (the enabled one created last).</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in cameras)
                if (c.IsActiveAndEnabled) best = c;
            return best;
        }
    }

    internal readonly List<Camera> cameras = new();
    internal readonly List<Routine> Routines = new();

    /// <summary>Set by the game to ask the host to close.</summary>
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    /// <summary>All live objects (roots and children) in creation order, including inactive ones.</summary>
    public ListView<SceneObject> Objects => new(objects);

    internal int NextObjectId() => nextObjectId++;

    private T AddSystem<T>(T system) where T : EngineSystem
    {
        systems.Add(system);
        return system;
    }

    // ---- services (device services, game services, HTTP, ...) ----

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;
    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // ---- objects ----

    /// <summary>Creates an active object; within a scene being built its components wake at activation.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        if (loading != null)
        {
            o.Staged = true;
            loading.Staged.Add(o);
        }
        else
        {
            objects.Add(o);
        }
        if (parent != null) o.SetParent(parent, keepWorld: false);
        return o;
    }

    /// <summary>Finds an active object by name (the first created); inactive and removed ones are not found.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var o in objects)
            if (o.IsAlive && o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>Finds an object by name whether active or not (for tests and tools).</summary>
    public SceneObject? FindAny(string name)
    {
        foreach (var o in objects)
            if (o.IsAlive && o.Name == name) return o;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (o.IsAlive && o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in objects)
        {
            if (!o.IsAlive || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.Components)
                if (c is T t && c.IsAlive) list.Add(t);
        }
        return list;
    }

    public T? FindFirst<T>() where T : class
    {
        foreach (var o in objects)
        {
            if (!o.IsAlive || !o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
                if (c is T t && c.IsAlive) return t;
        }
        return null;
    }

    /// <summary>Keeps a root object (and its children) when another scene loads.</summary>
    public void KeepAcrossLoads(SceneObject o)
    {
        if (o.Parent != null) o.SetParent(null);
        o.KeptAcrossLoads = true;
    }

    /// <summary>Removes the object and its children at the end of this frame, or after a delay of scaled seconds.</summary>
    public void Destroy(SceneObject? o, float delay = 0f)
    {
        if (o == null || !o.IsAlive) return;
        if (delay > 0f)
        {
            delayedDestroys.Add((o, Time.TimeSinceStart + delay));
            return;
        }
        if (o.IsDestroyPending) return;
        o.IsDestroyPending = true;
        destroyQueue.Add(o);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component? c)
    {
        if (c == null || !c.IsAlive || c.IsDestroyPending) return;
        c.IsDestroyPending = true;
        componentDestroyQueue.Add(c);
    }

    /// <summary>Removes an object now, running its removal hooks (scene unload, tests).</summary>
    public void DestroyImmediate(SceneObject o)
    {
        if (!o.IsAlive) return;
        bool wasActive = o.ActiveInHierarchy;
        o.Detach();
        TearDown(o, wasActive);
    }

    private void TearDown(SceneObject o, bool active)
    {
        foreach (var ch in o.Children.ToArray()) TearDown(ch, active && ch.ActiveSelf);
        foreach (var c in o.Components.ToArray()) TearDownComponent(c, active);
        o.IsAlive = false;
        o.IsDestroyPending = true;
        objects.Remove(o);
    }

    private void TearDownComponent(Component c, bool active)
    {
        if (!c.IsAlive) return;
        if (c is Behaviour b) b.StopAllRoutines();
        if (c.EnabledCalled && active)
        {
            c.EnabledCalled = false;
            SafeCall(c.OnDisable, c);
        }
        if (c.Awoken) SafeCall(c.OnDestroy, c);
        c.IsAlive = false;
        c.IsDestroyPending = true;
        if (c is Camera cam) cameras.Remove(cam);
    }

    // ---- lifecycle plumbing ----

    internal void OnComponentAdded(Component c)
    {
        if (c is Camera cam) cameras.Add(cam);
        if (c.Owner.Staged) return;
        Register(c);
        if (c.Owner.ActiveInHierarchy) Wake(c);
    }

    private void Register(Component c)
    {
        if (c is Behaviour b)
        {
            b.ExecutionOrder = ExecutionOrderAttribute.Of(b.GetType());
            InsertByOrder(behaviours, b);
            InsertByOrder(startQueue, b);
        }
    }

    /// <summary>Appends, or for an ordered type inserts after the last behaviour of its order or lower.</summary>
    private static void InsertByOrder(List<Behaviour> list, Behaviour b)
    {
        int i = list.Count;
        while (i > 0 && list[i - 1].ExecutionOrder > b.ExecutionOrder) i--;
        list.Insert(i, b);
    }

    private void Wake(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            SafeCall(c.Awake, c);
        }
        if (c.Enabled && !c.EnabledCalled && c.IsAlive && !c.IsDestroyPending && c.Owner.ActiveInHierarchy)
        {
            c.EnabledCalled = true;
            SafeCall(c.OnEnable, c);
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (c.Owner.Staged || !c.IsAlive || !c.Owner.ActiveInHierarchy) return;
        if (c.Enabled) Wake(c);
        else if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            SafeCall(c.OnDisable, c);
        }
    }

    internal void OnActiveChanged(SceneObject o, bool nowActive)
    {
        if (o.Staged || !o.IsAlive) return;
        foreach (var c in o.Components.ToArray())
        {
            if (!c.IsAlive) continue;
            if (nowActive) Wake(c);
            else
            {
                // A routine ends when its object stops being active.
                if (c is Behaviour b) b.StopAllRoutines();
                if (c.EnabledCalled)
                {
                    c.EnabledCalled = false;
                    SafeCall(c.OnDisable, c);
                }
            }
        }
        foreach (var ch in o.Children.ToArray())
            if (ch.ActiveSelf) OnActiveChanged(ch, nowActive);
    }

    /// <summary>
    /// A failing behaviour must not take the whole game down: the exception is written to stderr once per
    /// behaviour type and method, and the frame goes on.
    /// </summary>
    internal void SafeCall(Action a, Component c)
    {
        try { a(); }
        catch (Exception e) when (!RethrowExceptions)
        {
            Report(e, c, a.Method.Name);
        }
    }

    internal void Report(Exception e, Component c, string method)
    {
        string key = c.GetType().Name + "." + method;
        if (reportedErrors.Add(key))
            Console.Error.WriteLine($"nightlatch: {key} on '{(c.IsAlive ? c.Owner.Name : "?")}' failed: {e}");
    }

    private readonly HashSet<string> reportedErrors = new();

    /// <summary>Tests set this so a behaviour's exception fails the test instead of being logged.</summary>
    public bool RethrowExceptions { get; set; }
}
