using System.Numerics;
using NightLatch.Engine.Rendering;

namespace NightLatch.Game.Content.Meshes;

/// <summary>
/// Where a model's shapes go: boxes, cylinders and spheres with a material, and solid boxes for collision, all in
/// the sink's current frame. Models are written once against this and land either in one object's own meshes or in
/// the merged static geometry of a room. Texture coordinates of boxes are in metres (materials tile by their
/// tiling).
/// </summary>
public abstract class ShapeSink
{
    private readonly Stack<Matrix4x4> frames = new();

    /// <summary>The current frame: shapes are placed in it (row-vector System.Numerics form).</summary>
    public Matrix4x4 Frame { get; private set; } = Matrix4x4.Identity;

    /// <summary>Adds a mesh placed by <paramref name="world"/> (the sink's own space: the object's, or the world's).</summary>
    protected abstract void AddMesh(Material material, Mesh mesh, Matrix4x4 world);

    /// <summary>Adds a solid box (a collider) centred at <paramref name="world"/>'s origin, of the given size.</summary>
    protected abstract void AddSolid(Vector3 size, Matrix4x4 world);

    /// <summary>Runs <paramref name="draw"/> with the frame moved to a child frame at a position, turned by a yaw in degrees.</summary>
    public void In(Vector3 position, float yawDegrees, Action draw) =>
        In(Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(position), draw);

    public void In(Matrix4x4 local, Action draw)
    {
        frames.Push(Frame);
        Frame = local * Frame;
        try { draw(); }
        finally { Frame = frames.Pop(); }
    }

    public void Mesh(Material material, Mesh mesh, Matrix4x4 local) => AddMesh(material, mesh, local * Frame);

    public void Box(Material material, Vector3 center, Vector3 size) =>
        AddMesh(material, SharedMeshes.Box(size), Matrix4x4.CreateTranslation(center) * Frame);

    public void Box(Material material, Vector3 center, Vector3 size, Quaternion rotation) =>
        AddMesh(material, SharedMeshes.Box(size), Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center) * Frame);

    /// <summary>A box from its minimum to its maximum corner.</summary>
    public void Span(Material material, Vector3 min, Vector3 max) => Box(material, (min + max) / 2, max - min);

    /// <summary>A cylinder along y, centred at <paramref name="center"/>.</summary>
    public void Cylinder(Material material, Vector3 center, float radius, float height, int segments = 16) =>
        AddMesh(material, SharedMeshes.Cylinder(segments),
            Matrix4x4.CreateScale(radius * 2, height / 2, radius * 2) * Matrix4x4.CreateTranslation(center) * Frame);

    /// <summary>A cylinder whose axis is turned from y by <paramref name="rotation"/>.</summary>
    public void Cylinder(Material material, Vector3 center, float radius, float height, Quaternion rotation, int segments = 16) =>
        AddMesh(material, SharedMeshes.Cylinder(segments),
            Matrix4x4.CreateScale(radius * 2, height / 2, radius * 2) * Matrix4x4.CreateFromQuaternion(rotation) *
            Matrix4x4.CreateTranslation(center) * Frame);

    /// <summary>A cylinder between two points.</summary>
    public void Rod(Material material, Vector3 from, Vector3 to, float radius, int segments = 10)
    {
        Vector3 d = to - from;
        float len = d.Length();
        if (len < 1e-5f) return;
        Cylinder(material, (from + to) / 2, radius, len, FromTo(Vector3.UnitY, d / len), segments);
    }

    /// <summary>A ring around the y axis of <paramref name="rotation"/>, centred at <paramref name="center"/>.</summary>
    public void Torus(Material material, Vector3 center, float major, float minor, Quaternion rotation) =>
        AddMesh(material, SharedMeshes.Torus(major, minor), Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center) * Frame);

    public void Sphere(Material material, Vector3 center, float radius) =>
        AddMesh(material, Primitives.Sphere, Matrix4x4.CreateScale(radius * 2) * Matrix4x4.CreateTranslation(center) * Frame);

    public void Ellipsoid(Material material, Vector3 center, Vector3 radii) =>
        AddMesh(material, Primitives.Sphere, Matrix4x4.CreateScale(radii * 2) * Matrix4x4.CreateTranslation(center) * Frame);

    /// <summary>A flat quad facing <paramref name="rotation"/>'s −z (Primitives.Quad, its texture unmirrored for a viewer in front), sized in x and y.</summary>
    public void Quad(Material material, Vector3 center, Vector2 size, Quaternion rotation) =>
        AddMesh(material, Primitives.Quad,
            Matrix4x4.CreateScale(size.X, size.Y, 1) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center) * Frame);

    /// <summary>A quad like <see cref="Quad"/> showing only the part of its texture between two texture coordinates.</summary>
    public void QuadPart(Material material, Vector3 center, Vector2 size, Quaternion rotation, Vector2 uvMin, Vector2 uvMax)
    {
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        // As Primitives.Quad: facing −z, u growing toward +x.
        int a = b.AddVertex(new Vector3(0.5f, -0.5f, 0), n, new Vector2(uvMax.X, uvMin.Y));
        int c = b.AddVertex(new Vector3(-0.5f, -0.5f, 0), n, uvMin);
        int d = b.AddVertex(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(uvMin.X, uvMax.Y));
        int e = b.AddVertex(new Vector3(0.5f, 0.5f, 0), n, uvMax);
        b.AddTriangle(a, c, d);
        b.AddTriangle(a, d, e);
        AddMesh(material, b.Build("QuadPart"),
            Matrix4x4.CreateScale(size.X, size.Y, 1) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center) * Frame);
    }

    public void Solid(Vector3 center, Vector3 size) => AddSolid(size, Matrix4x4.CreateTranslation(center) * Frame);

    public void Solid(Vector3 center, Vector3 size, Quaternion rotation) =>
        AddSolid(size, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center) * Frame);

    /// <summary>A box drawn and made solid at once.</summary>
    public void SolidBox(Material material, Vector3 center, Vector3 size)
    {
        Box(material, center, size);
        Solid(center, size);
    }

    /// <summary>The shortest rotation turning unit vector <paramref name="a"/> onto unit vector <paramref name="b"/>.</summary>
    public static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        float dot = Vector3.Dot(a, b);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f)
        {
            Vector3 axis = MathF.Abs(a.X) < 0.9f ? Vector3.Cross(a, Vector3.UnitX) : Vector3.Cross(a, Vector3.UnitY);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        Vector3 c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c, 1 + dot));
    }

    public static Quaternion Euler(float x, float y, float z) => Engine.Scene.Euler.FromEuler(new Vector3(x, y, z));
}
