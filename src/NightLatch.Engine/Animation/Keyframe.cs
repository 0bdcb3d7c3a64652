namespace NightLatch.Engine.Animation;

/// <summary>A value at a time (seconds from the clip's start); the interpolation applies toward the next key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Interpolation Interpolation = Interpolation.Linear);
