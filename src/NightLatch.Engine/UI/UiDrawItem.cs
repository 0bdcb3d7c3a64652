using System.Numerics;
using NightLatch.Engine.Rendering;

namespace NightLatch.Engine.UI;

/// <summary>
/// One graphic to draw, in drawing order: its final colour (UI groups' alpha and widget tints applied), whether it
/// catches touches, and the matrix from its element's units (relative to the pivot) to screen pixels, y up.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Color Color, bool CatchesTouches, Matrix4x4 LocalToScreen);
