using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Rendering;

/// <summary>The view the scene is drawn from: its object's position, looking along its forward (+z).</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view, degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 200f;

    /// <summary>Background where nothing is drawn (and no sky is set).</summary>
    public Color Background { get; set; } = Color.Black;
}
