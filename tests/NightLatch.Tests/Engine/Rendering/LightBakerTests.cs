/*
 * Checks baking of lamp light into mesh vertices, and the subdivision that gives a large flat
 * surface enough vertices to hold it. Room builds a small scene with one floor and one lamp; tests
 * pass both to LightBaker.Bake and then read the weights from the floor's mesh. Expected values
 * come from a falloff of (1 - d²/r²)², for distance d and range r, on a surface that faces the
 * lamp. The subdivision tests call MeshSubdivision directly and compare edge lengths, area and
 * index counts.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Engine.Rendering;

public class LightBakerTests
{
    /// <summary>A 6 x 6 m floor (one quad) and a lamp 1 m over its centre reaching 3 m.</summary>
    private sealed class Room
    {
        public readonly World World = TestWorlds.Host().World;
        public readonly MeshRenderer Floor;
        public readonly Light Lamp;

        public Room(Vector3? lampAt = null)
        {
            Floor = Renderer(Primitives.MakePlane(6f, 6f));
            var lamp = World.Create("Lamp");
            lamp.Position = lampAt ?? new Vector3(0, 1, 0);
            Lamp = lamp.AddComponent<Light>();
            Lamp.Range = 3f;
        }

        /// <summary>
        /// Also used to put a second renderer on an existing mesh, which is how the shared-mesh
        /// case gets its twin.
        /// </summary>
        public MeshRenderer Renderer(Mesh mesh)
        {
            var r = World.Create("Floor").AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.Material = new Material(Color.White);
            r.Static = true;
            return r;
        }

        /// <summary>
        /// Looks up the vertex closest to the point, as the cut need not place one exactly there.
        /// On a tie the lower index wins. Call it only after a successful Bake, since BakedLight is
        /// null before that.
        /// </summary>
        public float WeightNear(Vector3 at)
        {
            var m = Floor.Mesh!;
            int best = 0;
            for (int i = 1; i < m.VertexCount; i++)
                if (Vector3.Distance(m.Positions[i], at) < Vector3.Distance(m.Positions[best], at)) best = i;
            return m.BakedLight![best].X;
        }
    }

    [Fact]
    public void ALampIsBakedIntoTheFloorItReachesFallingOffToNothingAtItsRange()
    {
        var room = new Room();
        Assert.Equal(1, LightBaker.Bake([room.Floor], [room.Lamp]));

        Assert.True(room.Lamp.Baked);
        Assert.Same(room.Lamp, Assert.Single(room.Floor.BakedLamps!));
        var mesh = room.Floor.Mesh!;
        Assert.True(mesh.VertexCount > 40, $"the floor was cut into {mesh.VertexCount} vertices only");
        Assert.Equal(mesh.VertexCount, mesh.BakedLight!.Length);
        // Under the lamp (1 m of its 3 m range) and in between, the formula the shader uses; nothing at the far corners.
        Assert.Equal(MathF.Pow(1f - 1f / 9f, 2), room.WeightNear(Vector3.Zero), 4);
        // The nearest vertex may lie a little off this point, so the expected weight is computed
        // at that vertex's own position. MinBy and WeightNear both keep the first of equal
        // distances and so pick the same vertex.
        var p = new Vector3(1.5f, 0, 0);
        Assert.Equal(LightBaker.Weight(room.Floor.Mesh!.Positions.MinBy(v => Vector3.Distance(v, p)), Vector3.UnitY, new Vector3(0, 1, 0), 3f, false),
            room.WeightNear(p), 4);
        // The corner is √(9 + 1 + 9) ≈ 4.36 m from the lamp, beyond its 3 m.
        Assert.Equal(0f, room.WeightNear(new Vector3(3, 0, 3)));
    }

    [Fact]
    public void NothingIsBakedWhereNoLampMayReach()
    {
        var far = new Room(lampAt: new Vector3(0, 10, 0));
        var shared = new Room();
        // Baked light is stored in the mesh, so two renderers on one mesh would show the same
        // light in two places. Such a mesh has to be left out.
        var twin = shared.Renderer(shared.Floor.Mesh!);
        var refused = new Room();

        Assert.Equal(0, LightBaker.Bake([far.Floor], [far.Lamp]));          // out of range
        Assert.Equal(0, LightBaker.Bake([shared.Floor, twin], [shared.Lamp])); // one mesh, two places
        Assert.Equal(0, LightBaker.Bake([refused.Floor], [refused.Lamp], reaches: (_, _) => false));
        // A refusal must leave no trace: neither a lamp list on the renderer nor weights on the
        // mesh.
        foreach (var r in new[] { far.Floor, shared.Floor, twin, refused.Floor })
        {
            Assert.Null(r.BakedLamps);
            Assert.Null(r.Mesh!.BakedLight);
        }
    }

    /// <summary>
    /// The last column is a share of f² = 64/81 ≈ 0.79, so 1 means full weight for that distance
    /// and 0 means none. In the last row the distance is √(9 + 1) ≈ 3.16, just over the range of 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 1f)]     // straight under, at the lamp's own distance of 1 of range 3: f = 8/9
    [InlineData(0f, -1f, false, 0f)]    // the surface faces away
    [InlineData(0f, -1f, true, 1f)]     // ... unless it shows both faces
    [InlineData(3f, 1f, false, 0f)]     // beyond the range
    public void WeightFollowsDistanceAndFacing(float x, float normalY, bool twoSided, float expectedShare)
    {
        var lamp = new Vector3(0, 1, 0);
        float w = LightBaker.Weight(new Vector3(x, 0, 0), new Vector3(0, normalY, 0), lamp, 3f, twoSided);
        float f = 1f - 1f / 9f;
        Assert.Equal(expectedShare * f * f, w, 4);
    }
}

/// <summary>
/// Covers the cutting on its own, without lamps: where it stops, what it must preserve and who may
/// forbid it.
/// </summary>
public class MeshSubdivisionTests
{
    [Fact]
    public void BigTrianglesAreCutUntilNoEdgeIsLongerThanAskedAndTheSurfaceStaysTheSame()
    {
        var plane = Primitives.MakePlane(4f, 2f);
        var g = MeshSubdivision.Subdivide(plane, Matrix4x4.Identity, 0.45f);
        float area = 0f;
        for (int t = 0; t < g.Indices.Length; t += 3)
        {
            Vector3 a = g.Positions[g.Indices[t]], b = g.Positions[g.Indices[t + 1]], c = g.Positions[g.Indices[t + 2]];
            // The small excess over 0.45 allows for float rounding.
            Assert.True(MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a))) <= 0.4501f);
            // Half the length of the cross product is the triangle's area. The sum must stay 4 × 2
            // = 8; a hole or a doubled triangle would change it.
            area += Vector3.Cross(b - a, c - a).Length() / 2f;
        }
        Assert.Equal(8f, area, 3);
        Assert.All(g.Normals, n => Assert.Equal(Vector3.UnitY, n));
        // Texture coordinates are carried along: the plane's span 0..4 by 0..2, and its centre (on the diagonal cut
        // into ten) sits at (2, 1).
        int centre = Array.FindIndex(g.Positions, p => p.LengthSquared() < 1e-6f);
        // The search accepts a vertex within 0.001 of the origin and gives -1 when there is none.
        Assert.True(centre >= 0);
        Assert.Equal(new Vector2(2f, 1f), g.Uvs[centre]);
    }

    [Fact]
    public void SmallTrianglesAndThoseTheCallerRefusesStayWhole()
    {
        var cube = Primitives.Cube;
        // The longest edge of a unit cube's triangles is the face diagonal, √2 ≈ 1.41, which is
        // under 2, so nothing is cut.
        Assert.Equal(cube.Indices.Length, MeshSubdivision.Subdivide(cube, Matrix4x4.Identity, 2f).Indices.Length);
        var plane = Primitives.MakePlane(4f, 2f);
        // The 4 by 2 plane is far over the 0.5 limit, so only the callback's refusal keeps it
        // whole.
        Assert.Equal(plane.Indices.Length, MeshSubdivision.Subdivide(plane, Matrix4x4.Identity, 0.5f, (_, _) => false).Indices.Length);
        // The world transform decides: scaled up ten times, the unit cube is cut.
        Assert.True(MeshSubdivision.Subdivide(cube, Matrix4x4.CreateScale(10f), 2f).Indices.Length > cube.Indices.Length);
    }
}
