using System.Numerics;

namespace NightLatch.Engine.Navigation;

/// <summary>
/// An explicit connection between two points of the grid (stairs, a ramp, a hatch). Each end snaps to the nearest
/// walkable cell; agents cross it in a straight line.
/// </summary>
public sealed record NavLink(Vector3 From, Vector3 To, bool Bidirectional = true);
