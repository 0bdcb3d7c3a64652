using System.Numerics;

namespace NightLatch.Engine.Rendering;

/// <summary>
/// Triangle geometry in an object's local space. Counter-clockwise front faces seen from outside. The renderer
/// uploads it once and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    private static int nextId;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        Id = Interlocked.Increment(ref nextId);
        RecalculateBounds();
    }

    public int Id { get; }
    public string Name { get; }
    public Vector3[] Positions { get; private set; }
    public Vector3[] Normals { get; private set; }
    public Vector2[] Uvs { get; private set; }

    /// <summary>Per-vertex tint multiplied with the material colour; null means white.</summary>
    public Color[]? Colors { get; private set; }

    public int[] Indices { get; private set; }

    /// <summary>
    /// Per-vertex weights of up to four baked lamps (x to w, the renderer's <see cref="MeshRenderer.BakedLamps"/> in
    /// order), scaled by each lamp's colour and intensity when drawn; null when nothing is baked.
    /// </summary>
    public Vector4[]? BakedLight { get; private set; }

    public int Version { get; private set; }

    /// <summary>Axis-aligned bounds in local space.</summary>
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    public void SetData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        BakedLight = null;
        RecalculateBounds();
        Version++;
    }

    /// <summary>Sets the baked lamp weights, one per vertex (null clears them).</summary>
    public void SetBakedLight(Vector4[]? weights)
    {
        if (weights != null && weights.Length != Positions.Length)
            throw new ArgumentException($"Baked light needs one weight per vertex ({Positions.Length}), not {weights.Length}.", nameof(weights));
        BakedLight = weights;
        Version++;
    }

    private void RecalculateBounds()
    {
        if (Positions.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; return; }
        Vector3 min = Positions[0], max = Positions[0];
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
    }
}
