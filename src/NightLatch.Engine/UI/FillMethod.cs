namespace NightLatch.Engine.UI;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>From the left (or right) edge across.</summary>
    Horizontal,

    /// <summary>From the bottom (or top) edge up.</summary>
    Vertical,

    /// <summary>A full turn about the centre, from the origin's edge midpoint.</summary>
    Radial360,
}
