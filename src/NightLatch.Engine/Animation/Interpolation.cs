namespace NightLatch.Engine.Animation;

/// <summary>How a track moves from one key to the next.</summary>
public enum Interpolation
{
    /// <summary>Constant speed between keys.</summary>
    Linear,

    /// <summary>Eases out of the key and into the next one (zero speed at both keys).</summary>
    Smooth,

    /// <summary>Holds the key's value until the next key.</summary>
    Step,
}
