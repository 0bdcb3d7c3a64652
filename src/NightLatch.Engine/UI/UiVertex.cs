using System.Numerics;

namespace NightLatch.Engine.UI;

/// <summary>A vertex of an image's triangles: position in the element's units relative to its pivot, and texture coordinates.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
