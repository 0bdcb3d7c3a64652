/*
 * Checks how GpuMeshData cuts a Mesh into chunks of flat arrays for upload. Build gives one chunk
 * when the vertices fit the limit and several when they do not, each with its own indices. The
 * tests read triangles back through those indices, and check their winding, that none is lost, and
 * that colours and baked light stay with their vertices.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Rendering;

namespace NightLatch.Tests.Desktop.Rendering;

public class GpuMeshDataTests
{
    public static TheoryData<string> PrimitiveNames => new() { "Cube", "Sphere", "Cylinder", "Capsule", "Plane", "Quad" };

    /// <summary>
    /// The last arm stands for "Quad" but takes any unknown name too, so a new name in
    /// PrimitiveNames needs its own arm here.
    /// </summary>
    private static Mesh Primitive(string name) => name switch
    {
        "Cube" => Primitives.Cube,
        "Sphere" => Primitives.Sphere,
        "Cylinder" => Primitives.Cylinder,
        "Capsule" => Primitives.Capsule,
        "Plane" => Primitives.Plane,
        _ => Primitives.Quad,
    };

    /// <summary>
    /// Looks at every triangle from the side its normals face, in raylib's space through a right-handed camera as
    /// raylib draws, and checks it comes out counter-clockwise on screen: OpenGL's front face, so never culled.
    /// </summary>
    [Theory]
    [MemberData(nameof(PrimitiveNames))]
    public void EveryTriangleIsCounterClockwiseFromTheSideItsNormalsFace(string name)
    {
        var mesh = Primitive(name);
        var chunk = Assert.Single(GpuMeshData.Build(mesh));
        int checkedTriangles = 0;
        for (int t = 0; t < chunk.Indices.Length; t += 3)
        {
            // P and N read corner k of the current triangle, its position and its normal, both
            // converted to raylib's space.
            Vector3 P(int k) => RaylibSpace.ToRaylib(Read(chunk.Vertices, chunk.Indices[t + k]));
            Vector3 N(int k) => RaylibSpace.ToRaylib(Read(chunk.Normals, chunk.Indices[t + k]));
            Vector3 a = P(0), b = P(1), c = P(2);
            if (Vector3.Cross(b - a, c - a).LengthSquared() < 1e-12f) continue; // degenerate (a pole)
            Vector3 centre = (a + b + c) / 3f, normal = Vector3.Normalize(N(0) + N(1) + N(2));
            Vector3 eye = centre + normal * 3f;
            // The up vector must not run along the line of sight, or the look-at matrix breaks
            // down; for a face that looks up or down, z takes its place.
            Vector3 up = MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
            var vp = Matrix4x4.CreateLookAt(eye, centre, up) * Matrix4x4.CreatePerspectiveFieldOfView(1f, 1f, 0.1f, 10f);
            Vector2 Ndc(Vector3 p)
            {
                // Dividing by W turns clip coordinates into screen ones, with y pointing up.
                var h = Vector4.Transform(new Vector4(p, 1f), vp);
                return new Vector2(h.X / h.W, h.Y / h.W);
            }
            Vector2 sa = Ndc(a), sb = Ndc(b), sc = Ndc(c);
            // Twice the signed area, positive when the corners run counter-clockwise: (0,0),
            // (1,0), (0,1) gives 1 * 1 - 0 * 0 = 1.
            float area = (sb.X - sa.X) * (sc.Y - sa.Y) - (sb.Y - sa.Y) * (sc.X - sa.X);
            Assert.True(area > 0, $"{name} triangle {t / 3} is clockwise seen from its front");
            checkedTriangles++;
        }
        // Keeps the test from passing with every triangle skipped as degenerate; a flat square
        // still has two.
        Assert.True(checkedTriangles >= 2);
    }

    [Fact]
    public void BigMeshesAreCutIntoChunksThatKeepEveryTriangle()
    {
        // 17 * 13 = 221, so chunks of at most 100 vertices must number three or more.
        var mesh = Primitives.MakeSphere(1f, 16, 12); // 221 vertices
        var chunks = GpuMeshData.Build(mesh, maxVertices: 100);
        Assert.True(chunks.Count >= 3);
        Assert.All(chunks, c => Assert.True(c.VertexCount <= 100));
        // Indices count from the start of their own chunk, not of the whole mesh.
        Assert.All(chunks, c => Assert.All(c.Indices, i => Assert.True(i < c.VertexCount)));

        var whole = Triangles(Assert.Single(GpuMeshData.Build(mesh)));
        var pieces = chunks.SelectMany(Triangles).ToList();
        Assert.Equal(whole.Count, pieces.Count);
        // Cutting may change the order of the triangles, so both lists are sorted first. Corner
        // order stays part of the text, so a flipped triangle would still differ.
        Assert.Equal(whole.OrderBy(s => s, StringComparer.Ordinal), pieces.OrderBy(s => s, StringComparer.Ordinal));
    }

    [Fact]
    public void MissingVertexColoursUploadAsWhite()
    {
        var chunk = GpuMeshData.Build(Primitives.Cube)[0];
        Assert.All(chunk.Colors, b => Assert.Equal(255, b));
        // Four bytes for each vertex, one per colour channel.
        Assert.Equal(chunk.VertexCount * 4, chunk.Colors.Length);
    }

    [Fact]
    public void BakedLightTravelsWithItsVerticesIntoEveryChunk()
    {
        var mesh = Primitives.MakeSphere(1f, 16, 12);
        // A weight made from the position, so each chunk vertex can be checked against its own place.
        mesh.SetBakedLight(mesh.Positions.Select(p => new Vector4(p, p.X + p.Y)).ToArray());
        var chunks = GpuMeshData.Build(mesh, maxVertices: 100);
        foreach (var c in chunks)
        {
            Assert.Equal(c.VertexCount * 4, c.Baked!.Length);
            for (int i = 0; i < c.VertexCount; i++)
            {
                var p = Read(c.Vertices, i);
                // Exact equality holds because the weight is the same sum of the same floats as
                // above; a light value given to the wrong vertex would not match its position.
                Assert.Equal(new Vector4(p, p.X + p.Y), new Vector4(c.Baked[i * 4], c.Baked[i * 4 + 1], c.Baked[i * 4 + 2], c.Baked[i * 4 + 3]));
            }
        }
        // Without baked light the array is null, not filled with a default as the colours are.
        Assert.Null(GpuMeshData.Build(Primitives.Cube)[0].Baked);
    }

    private static Vector3 Read(float[] xyz, int i) => new(xyz[i * 3], xyz[i * 3 + 1], xyz[i * 3 + 2]);

    /// <summary>
    /// Writes each triangle as its three corner positions at four decimals, so triangles compare by
    /// place although their indices differ from chunk to chunk.
    /// </summary>
    private static List<string> Triangles(GpuMeshChunk c)
    {
        var list = new List<string>();
        for (int t = 0; t < c.Indices.Length; t += 3)
            list.Add(string.Join("|", Enumerable.Range(0, 3).Select(k => Read(c.Vertices, c.Indices[t + k]).ToString("F4", null))));
        return list;
    }
}
