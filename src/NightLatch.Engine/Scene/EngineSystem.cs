using NightLatch.Engine.Input;

namespace NightLatch.Engine.Scene;

/// <summary>A world-wide engine service (physics, UI, audio, navigation) with hooks into the frame.</summary>
public abstract class EngineSystem
{
    protected EngineSystem(World world) => World = world;

    public World World { get; }

    /// <summary>Input phase: a pointer event; return true when an element took it.</summary>
    internal protected virtual bool HandlePointer(PointerEvent e) => false;

    /// <summary>Physics phase, once per fixed step after the behaviours' physics-step work.</summary>
    internal protected virtual void FixedStep(float dt) { }

    /// <summary>Runs after the behaviours' frame work, before timed routines resume.</summary>
    internal protected virtual void Update(float dt, float unscaledDt) { }

    /// <summary>Runs after the after-frame work, before removals.</summary>
    internal protected virtual void LateUpdate(float dt, float unscaledDt) { }

    /// <summary>A new scene's objects have just been activated.</summary>
    internal protected virtual void SceneActivated() { }
}
