/*
 * Advances the world by one frame, with the phase methods called in a fixed order from Update. The
 * phases share the behaviour, start and routine lists, which game code can add to while they are
 * being walked, so they loop by index. Objects queued for removal stay in those lists until the
 * removal phase near the end of the frame takes them out. Outside the removal and scene-load
 * phases, entries must not be removed from the behaviour list, since the loops rely on a count
 * taken beforehand. Exceptions from behaviours are reported and the frame goes on, unless
 * RethrowExceptions is set.
 */
using NightLatch.Engine.Input;
using NightLatch.Engine.Timing;

namespace NightLatch.Engine.Scene;

public sealed partial class World
{
    /// <summary>
    /// Scaled seconds not yet used by physics, carried over to the next frame: after 0.03 s one
    /// step runs and about 0.01 s stays here.
    /// </summary>
    private double fixedAccumulator;
    /// <summary>
    /// LoadScene reads this to choose between deferring and loading at once, and ActivateBuilt
    /// refuses to run while it is set.
    /// </summary>
    private bool inFrame;

    /// <summary>True while <see cref="Update"/> runs.</summary>
    public bool InFrame => inFrame;

    /// <summary>
    /// Runs one frame: input, physics steps at 50 Hz of scaled time, first-frame work, frame work in creation order,
    /// engine systems, timed routines, after-frame work, removals, then a pending scene load.
    /// </summary>
    /// <param name="realDeltaSeconds">Real time since the previous frame; clamped to 1/3 s.</param>
    public void Update(float realDeltaSeconds, InputFrame? input = null)
    {
        // A negative delta counts as 0. At time scale 1 the upper limit keeps a long stall to at
        // most 17 physics steps.
        float unscaled = Math.Clamp(realDeltaSeconds, 0f, GameTime.MaxFrameTime);
        float scaled = unscaled * Time.TimeScale;
        inFrame = true;
        try
        {
            // Advanced before any phase because Routine.Tick compares it with the frame of the
            // last yield, so a routine resumes at most once per frame.
            Time.FrameCount++;
            Time.UnscaledDeltaTime = unscaled;
            Time.RealTimeSinceStart += unscaled;
            Time.TimeSinceStart += scaled;
            Time.FrameDeltaScaled = scaled;

            if (input != null) ApplyInput(input);

            fixedAccumulator += scaled;
            // The tolerance lets a sum that rounding left just short of a step still count as a
            // full one.
            while (fixedAccumulator >= GameTime.FixedStep - 1e-9)
            {
                fixedAccumulator -= GameTime.FixedStep;
                RunFixedStep();
            }

            // Physics steps leave DeltaTime at the fixed step, so the frame's own value is put
            // back before Start and Update read it.
            Time.DeltaTime = scaled;
            RunStarts();
            RunUpdates();
            foreach (var s in systems) s.Update(scaled, unscaled);
            RunRoutines();
            RunLateUpdates();
            foreach (var s in systems) s.LateUpdate(scaled, unscaled);
            AdvanceAsyncLoad();
            RunRemovals();
            // Comes last so that no phase is walking the lists when they are replaced. A LoadScene
            // call made during this activation is deferred to the end of the next frame.
            RunPendingLoad();
        }
        finally
        {
            inFrame = false;
        }
    }

    private void ApplyInput(InputFrame input)
    {
        Input.Apply(input);
        if (input.FocusChanged is bool focused)
        {
            // There is no Started check here, so a behaviour still waiting for Start is told as
            // well.
            for (int i = 0; i < behaviours.Count; i++)
            {
                var b = behaviours[i];
                if (!b.IsActiveAndEnabled) continue;
                try { b.OnFocusChanged(focused); }
                catch (Exception e) when (!RethrowExceptions) { Report(e, b, nameof(Behaviour.OnFocusChanged)); }
            }
        }
        foreach (var p in input.Pointers)
        {
            // Systems are asked in the order they were added; the first to return true keeps the
            // pointer from the rest.
            foreach (var s in systems)
                if (s.HandlePointer(p)) break;
        }
    }

    private void RunFixedStep()
    {
        Time.InFixedStep = true;
        Time.DeltaTime = GameTime.FixedStep;
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            try { b.FixedUpdate(); }
            catch (Exception e) when (!RethrowExceptions) { Report(e, b, nameof(Behaviour.FixedUpdate)); }
        }
        // Systems step after the behaviours, so they work with what FixedUpdate has just changed.
        foreach (var s in systems) s.FixedStep(GameTime.FixedStep);
        Time.InFixedStep = false;
    }

    private void RunStarts()
    {
        if (startQueue.Count == 0) return;
        // Start may create behaviours; those start in the next frame.
        int count = startQueue.Count;
        int write = 0;
        for (int i = 0; i < count; i++)
        {
            var b = startQueue[i];
            if (!b.IsAlive || b.Started) continue;
            // Stays queued, so Start runs in the first frame that finds it active and enabled.
            if (!b.IsActiveAndEnabled || b.IsDestroyPending)
            {
                startQueue[write++] = b;
                continue;
            }
            // Set before the call, so a Start that throws is not tried again.
            b.Started = true;
            try { b.Start(); }
            catch (Exception e) when (!RethrowExceptions) { Report(e, b, nameof(Behaviour.Start)); }
        }
        // Moves entries added during the loop down behind the kept ones. With three entries, one
        // kept and one added, the added one goes from index 3 to 1 and two are cut off.
        for (int i = count; i < startQueue.Count; i++) startQueue[write++] = startQueue[i];
        startQueue.RemoveRange(write, startQueue.Count - write);
    }

    private void RunUpdates()
    {
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            try { b.Update(); }
            catch (Exception e) when (!RethrowExceptions) { Report(e, b, nameof(Behaviour.Update)); }
        }
    }

    private void RunLateUpdates()
    {
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            try { b.LateUpdate(); }
            catch (Exception e) when (!RethrowExceptions) { Report(e, b, nameof(Behaviour.LateUpdate)); }
        }
    }

    private void RunRoutines()
    {
        int count = Routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = Routines[i];
            if (r.IsDone) continue;
            try { r.Tick(Time); }
            catch (Exception e) when (!RethrowExceptions)
            {
                // Marks the failed routine done, so the pass below drops it instead of resuming it
                // next frame.
                r.Finish();
                Report(e, r.Owner, r.Name);
            }
        }
        // Drop finished routines from the world list and from their owners.
        int write = 0;
        for (int i = 0; i < Routines.Count; i++)
        {
            var r = Routines[i];
            if (r.IsDone) r.Owner.Routines.Remove(r);
            else Routines[write++] = r;
        }
        Routines.RemoveRange(write, Routines.Count - write);
    }

    private void RunRemovals()
    {
        // Handled before the queues so that an object now due is torn down in this same pass;
        // walking backwards keeps RemoveAt from skipping entries.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (o, at) = delayedDestroys[i];
            if (!o.IsAlive) { delayedDestroys.RemoveAt(i); continue; }
            if (Time.TimeSinceStart >= at - 1e-9)
            {
                delayedDestroys.RemoveAt(i);
                Destroy(o);
            }
        }
        if (componentDestroyQueue.Count > 0)
        {
            foreach (var c in componentDestroyQueue.ToArray())
            {
                if (!c.IsAlive) continue;
                TearDownComponent(c, c.Owner.ActiveInHierarchy);
                c.Owner.RemoveComponentEntry(c);
            }
            componentDestroyQueue.Clear();
            behavioursDirty = true;
        }
        if (destroyQueue.Count > 0)
        {
            foreach (var o in destroyQueue.ToArray())
            {
                // Tearing down a queued parent also takes its children, so a child queued
                // separately may already be dead.
                if (!o.IsAlive) continue;
                // Read before Detach, because TearDown needs the state the object had under its
                // parent to decide on OnDisable.
                bool active = o.ActiveInHierarchy;
                o.Detach();
                TearDown(o, active);
            }
            destroyQueue.Clear();
            behavioursDirty = true;
        }
        if (behavioursDirty)
        {
            behaviours.RemoveAll(b => !b.IsAlive);
            startQueue.RemoveAll(b => !b.IsAlive);
            behavioursDirty = false;
        }
    }

    /// <summary>
    /// Set once a queue has been processed, which spares both list scans in frames that remove
    /// nothing.
    /// </summary>
    private bool behavioursDirty;
}
