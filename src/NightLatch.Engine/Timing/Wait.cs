namespace NightLatch.Engine.Timing;

/// <summary>
/// What a timed routine yields. <c>yield return null</c> resumes in the next frame's routine phase. A wait of
/// seconds resumes in the routine phase of the first frame at whose time the span has passed; leftover time is
/// dropped. Waits are checked from the frame after the one they were issued in.
/// </summary>
public abstract class Wait
{
    internal abstract void Begin(GameTime time);
    internal abstract bool Ready(GameTime time);

    /// <summary>Seconds of scaled time; stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new ScaledWait(seconds);

    /// <summary>Seconds of real time.</summary>
    public static Wait RealSeconds(float seconds) => new RealWait(seconds);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);
    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    /// <summary>Waits until the operation completes.</summary>
    public static Wait For(IOperation op) => new UntilWait(() => op.IsDone);

    private sealed class ScaledWait(float seconds) : Wait
    {
        private double until;
        internal override void Begin(GameTime time) => until = time.TimeSinceStart + seconds;
        internal override bool Ready(GameTime time) => time.TimeSinceStart >= until - 1e-7;
    }

    private sealed class RealWait(float seconds) : Wait
    {
        private double until;
        internal override void Begin(GameTime time) => until = time.RealTimeSinceStart + seconds;
        internal override bool Ready(GameTime time) => time.RealTimeSinceStart >= until - 1e-7;
    }

    private sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override void Begin(GameTime time) { }
        internal override bool Ready(GameTime time) => condition();
    }
}
