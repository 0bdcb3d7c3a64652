namespace NightLatch.Engine.Audio;

/// <summary>How a 3D source fades with the distance from the listener between its min and max distance.</summary>
public enum AudioRolloff
{
    /// <summary>Gain min / distance beyond the min distance, held from the max distance on (a natural fall-off).</summary>
    Logarithmic,

    /// <summary>Gain falls in a straight line from 1 at the min distance to 0 at the max distance.</summary>
    Linear,
}
