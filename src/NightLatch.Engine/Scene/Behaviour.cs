using System.Collections;
using NightLatch.Engine.Input;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Timing;

namespace NightLatch.Engine.Scene;

/// <summary>
/// A scripted component. Frame order: physics steps (<see cref="FixedUpdate"/> then contact and trigger events),
/// first-frame <see cref="Start"/> of new behaviours, <see cref="Update"/> in creation order, timed routines,
/// <see cref="LateUpdate"/>, removals.
/// </summary>
public abstract class Behaviour : Component
{
    internal readonly List<Routine> Routines = new();
    internal bool Started { get; set; }
    internal int ExecutionOrder { get; set; }

    protected GameTime Time => World.Time;
    protected InputState Input => World.Input;
    protected RandomSource Random => World.Random;
    protected IPreferenceStore Prefs => World.Prefs;

    /// <summary>Runs once before the behaviour's first <see cref="Update"/>, in the first-frame phase.</summary>
    protected internal virtual void Start() { }

    /// <summary>Runs every frame while active and enabled, in creation order.</summary>
    protected internal virtual void Update() { }

    /// <summary>Runs each 1/50 s physics step of scaled time, before the world steps.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Runs every frame after all updates and timed routines.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>The application window gained (true) or lost (false) the focus.</summary>
    protected internal virtual void OnFocusChanged(bool focused) { }

    // Pointer events reach UI-element behaviours under the pointer (press) and the pressed one (drag, release, click).
    protected internal virtual void OnPointerDown(PointerEvent e) { }
    protected internal virtual void OnPointerUp(PointerEvent e) { }
    protected internal virtual void OnPointerClick(PointerEvent e) { }
    protected internal virtual void OnDrag(PointerEvent e) { }

    // Physics events, delivered after the world step to behaviours on both objects.
    protected internal virtual void OnContactBegin(ContactInfo contact) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Whether this behaviour wants pointer events (UI elements do).</summary>
    protected internal virtual bool ReceivesPointer => false;

    // ---- timed routines ----

    /// <summary>
    /// Starts a timed routine and runs its first step now. Its name is the producing method's name (taken from
    /// the iterator); a new instance is added even when one of that name runs. Returns a handle a routine can wait for.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => StartRoutine(Routine.NameOf(routine), routine);

    public Routine StartRoutine(string name, IEnumerator routine)
    {
        var r = new Routine(this, name, routine);
        if (!IsAlive || IsDestroyPending || !Owner.ActiveInHierarchy)
        {
            r.Finish();
            return r;
        }
        Routines.Add(r);
        World.Routines.Add(r);
        r.Step();
        return r;
    }

    /// <summary>Ends every instance started under <paramref name="name"/> on this behaviour.</summary>
    public void StopRoutine(string name)
    {
        foreach (var r in Routines)
            if (r.Name == name) r.Finish();
    }

    public void StopRoutine(Routine routine)
    {
        if (routine.Owner == this) routine.Finish();
    }

    public void StopAllRoutines()
    {
        foreach (var r in Routines) r.Finish();
    }

    public bool IsRoutineRunning(string name)
    {
        foreach (var r in Routines)
            if (r.Name == name && !r.IsDone) return true;
        return false;
    }

    public int RoutineCount(string name)
    {
        int n = 0;
        foreach (var r in Routines)
            if (r.Name == name && !r.IsDone) n++;
        return n;
    }

    // ---- world shortcuts ----

    protected SceneObject? Find(string name) => World.Find(name);
    protected void Destroy(SceneObject obj, float delay = 0f) => World.Destroy(obj, delay);
    protected void Destroy(Component c) => World.Destroy(c);
}
