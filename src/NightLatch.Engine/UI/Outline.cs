using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>
/// An outline around the graphics of its element: while enabled, each is drawn four more times under itself, moved
/// by <see cref="EffectDistance"/> (canvas units) toward each diagonal, in <see cref="EffectColor"/>. The copies
/// never catch touches.
/// </summary>
public sealed class Outline : Component
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public Vector2 EffectDistance { get; set; } = new(1f, -1f);
}
