namespace NightLatch.Engine.UI;

/// <summary>Where a fill starts: an edge for horizontal and vertical fills, an edge's midpoint for a radial one.</summary>
public enum FillOrigin { Bottom, Right, Top, Left }
