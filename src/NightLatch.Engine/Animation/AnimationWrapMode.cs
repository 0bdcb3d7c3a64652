namespace NightLatch.Engine.Animation;

/// <summary>What a clip does when its time runs past its length.</summary>
public enum AnimationWrapMode
{
    /// <summary>Poses the last frame once, then stops and rewinds to 0.</summary>
    Once,

    /// <summary>Starts again from 0, forever.</summary>
    Loop,

    /// <summary>Runs back and forth between 0 and the length, forever.</summary>
    PingPong,

    /// <summary>Holds the last frame and keeps playing (is-playing stays true until stopped).</summary>
    ClampForever,
}
