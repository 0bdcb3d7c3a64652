using System.Numerics;

namespace NightLatch.Engine.Navigation;

/// <summary>
/// A walkable floor: its height and an XZ rectangle. Floors of the same height form one level, so an L-shaped storey
/// is two rectangles; levels connect only through <see cref="NavLink"/>s.
/// </summary>
public sealed record NavFloor(float Height, Vector2 Min, Vector2 Max);
