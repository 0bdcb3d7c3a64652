using System.Numerics;
using NightLatch.Game.Content.Meshes;
using NightLatch.Game.Content.Textures;

namespace NightLatch.Tests.Game.Content.Meshes;

public class GrassTuftTests
{
    [Fact]
    public void EveryFaceIsWoundTheWayItsNormalPointsAndLeansUp()
    {
        var mesh = GrassTuft.Mesh;
        var p = mesh.Positions;
        var n = mesh.Normals;
        int facingOneWay = 0, facingTheOther = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            // As the engine's quads are wound: the face of (a, b, c) points along (b − a) × (c − a).
            Vector3 wound = Vector3.Normalize(Vector3.Cross(p[b] - p[a], p[c] - p[a]));
            Vector3 normal = n[a];
            Assert.True(Vector3.Dot(wound, normal) > 0f, $"triangle {t / 3} is wound against its normal");
            // Lit from above as the ground is, from either side: never black under the street lamp.
            Assert.True(normal.Y > 0.7f);
            if (Vector3.Dot(wound, Vector3.UnitZ) > 0.1f) facingOneWay++;
            if (Vector3.Dot(wound, Vector3.UnitZ) < -0.1f) facingTheOther++;
        }
        Assert.Equal(facingOneWay, facingTheOther); // each plane has a face on both sides
        Assert.True(facingOneWay > 0);
    }

    [Fact]
    public void TheBladesFootIsNoSolidBandAcrossThePicture()
    {
        var t = DecalTextures.GrassBlades;
        int bottom = t.Height - 1, covered = 0;
        for (int x = 0; x < t.Width; x++)
            if (t.GetPixel(x, bottom).A > 0.5f) covered++;
        Assert.True(covered < t.Width / 2, $"{covered} of {t.Width} pixels of the bottom row are opaque");
        Assert.True(covered > 0);
    }
}
