using System.Numerics;

namespace NightLatch.Engine.UI;

/// <summary>
/// Texture coordinates of a rectangle's left, bottom, right and top edges (u right, v down from the texture's top
/// row, as a GPU samples them: the bottom edge has the larger v).
/// </summary>
public readonly record struct UvRect(float Left, float Bottom, float Right, float Top)
{
    public static readonly UvRect Full = new(0f, 1f, 1f, 0f);

    /// <summary>The coordinate at fractions (fx right, fy up) of the rectangle.</summary>
    public Vector2 At(float fx, float fy) => new(Left + (Right - Left) * fx, Bottom + (Top - Bottom) * fy);
}
