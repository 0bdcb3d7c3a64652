namespace NightLatch.Engine.Timing;

/// <summary>Frame time of the current frame. Scaled values stand still at time scale 0; unscaled ones do not.</summary>
public sealed class GameTime
{
    /// <summary>Fixed physics step, seconds of scaled time.</summary>
    public const float FixedStep = 1f / 50f;

    /// <summary>Longest frame the engine accepts; longer frames are clamped so physics and routines stay sane.</summary>
    public const float MaxFrameTime = 1f / 3f;

    private float timeScale = 1f;

    /// <summary>Scaled seconds of this frame (in a physics step: <see cref="FixedStep"/>).</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Real seconds of this frame, clamped to <see cref="MaxFrameTime"/>.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the world started (the game time).</summary>
    public double TimeSinceStart { get; internal set; }

    /// <summary>Game time as a float, for game code.</summary>
    public float Time => (float)TimeSinceStart;

    /// <summary>Real seconds since the world started.</summary>
    public double RealTimeSinceStart { get; internal set; }

    public long FrameCount { get; internal set; }

    /// <summary>Multiplier from real to scaled time; 0 pauses scaled time.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    /// <summary>True while the engine runs physics steps (so <see cref="DeltaTime"/> is the fixed step).</summary>
    public bool InFixedStep { get; internal set; }

    internal float FrameDeltaScaled { get; set; }
}
