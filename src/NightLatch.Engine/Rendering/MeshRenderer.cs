using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world transform while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>Never moves after the scene is built (walls, floors, furniture); the renderer may batch it.</summary>
    public bool Static { get; set; }

    /// <summary>
    /// Drawn last, over everything else in the scene, so no wall or shelf it reaches into hides it (the item in the
    /// player's hand). Lit and fogged where it stands, as any mesh.
    /// </summary>
    public bool DrawnOverScene { get; set; }

    /// <summary>Takes part in the scene's lighting (false for the sky and HUD-like props).</summary>
    public bool ReceivesLight { get; set; } = true;

    /// <summary>
    /// The lamps baked into the mesh's vertices (see <see cref="LightBaker"/>), at most four, in the order of the
    /// mesh's <see cref="Mesh.BakedLight"/> weights; their colour and intensity are read every frame.
    /// </summary>
    public Light[]? BakedLamps { get; set; }
}
