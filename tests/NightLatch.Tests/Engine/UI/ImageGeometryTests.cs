/*
 * Tests the triangles generated for filled, nine-sliced and plain images. Each generator appends
 * vertices to a list, three to a triangle, and the tests check the result by total area, by points
 * inside and outside, and by extents or single vertices. Area shows how much is drawn but not
 * where, so the fill tests pair it with a check of position. Texture coordinates are checked
 * against vertex positions, with v running downward while y runs upward.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.UI;

namespace NightLatch.Tests.Engine.UI;

public class ImageGeometryTests
{
    /// <summary>
    /// Centred on the origin with an area of 10000, so a fill's share converts directly into an
    /// expected area.
    /// </summary>
    private static readonly Rect Square = new(-50, -50, 100, 100);

    private static List<UiVertex> Radial(float amount, FillOrigin origin = FillOrigin.Top, bool clockwise = true)
    {
        var v = new List<UiVertex>();
        ImageGeometry.Filled(Square, UvRect.Full, FillMethod.Radial360, origin, amount, clockwise, v);
        return v;
    }

    /// <summary>
    /// Sums half the absolute cross product of two edges per triangle. Winding does not matter, and
    /// overlapping triangles count twice, so an overlap shows up as too large an area.
    /// </summary>
    private static float Area(List<UiVertex> v)
    {
        float a = 0;
        for (int i = 0; i < v.Count; i += 3)
        {
            Vector2 p = v[i].Position, q = v[i + 1].Position, r = v[i + 2].Position;
            a += MathF.Abs((q.X - p.X) * (r.Y - p.Y) - (r.X - p.X) * (q.Y - p.Y)) / 2;
        }
        return a;
    }

    /// <summary>
    /// A point is in a triangle when its three edge tests do not disagree in sign, whichever way
    /// the triangle winds. Zero counts as neither sign, so a point on an edge is covered.
    /// </summary>
    private static bool Covers(List<UiVertex> v, Vector2 pt)
    {
        for (int i = 0; i < v.Count; i += 3)
        {
            Vector2 a = v[i].Position, b = v[i + 1].Position, c = v[i + 2].Position;
            float d1 = Cross(pt, a, b), d2 = Cross(pt, b, c), d3 = Cross(pt, c, a);
            bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(neg && pos)) return true;
        }
        return false;
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, p: positive when p lies to the left of the line
    /// from a to b.
    /// </summary>
    private static float Cross(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    [Theory]
    // fill, origin, clockwise, a point inside, a point outside
    [InlineData(0.25f, FillOrigin.Top, true, 25, 25, -25, 25)] // top-right quadrant
    [InlineData(0.25f, FillOrigin.Top, false, -25, 25, 25, 25)] // top-left
    [InlineData(0.25f, FillOrigin.Bottom, true, -25, -25, 25, -25)] // clockwise from the bottom goes left
    [InlineData(0.25f, FillOrigin.Right, true, 25, -25, 25, 25)]
    [InlineData(0.5f, FillOrigin.Top, true, 40, -40, -5, 0)] // the right half
    [InlineData(0.75f, FillOrigin.Top, true, -25, -25, -25, 25)]
    public void RadialFillCoversTheSweptPart(float amount, FillOrigin origin, bool clockwise, float inX, float inY, float outX, float outY)
    {
        var v = Radial(amount, origin, clockwise);

        // Area is proportional to the angle here because the amounts are whole eighths, and each
        // eighth of a square is 1250. In between it is not: a sixteenth from the top covers about
        // 518, not 625.
        Assert.Equal(10000 * amount, Area(v), 1);
        Assert.True(Covers(v, new Vector2(inX, inY)));
        Assert.False(Covers(v, new Vector2(outX, outY)));
    }

    [Fact]
    public void RadialFillEndsAtCornersOnEighthsAndIsEmptyAtZero()
    {
        var eighth = Radial(0.125f);
        Assert.Equal(1250, Area(eighth), 1);
        // An eighth from the top sweeps 45 degrees, ending at the corner (50, 50); the triangle
        // from the centre has area 50 × 50 / 2 = 1250.
        Assert.Contains(eighth, x => Vector2.Distance(x.Position, new Vector2(50, 50)) < 1e-3f);

        Assert.Empty(Radial(0f));
        Assert.Equal(10000, Area(Radial(1f)), 1);
    }

    [Fact]
    public void RadialTextureCoordinatesFollowThePosition()
    {
        // 0.6 ends the sweep at 216 degrees, partway along the bottom edge, so the last vertex
        // needs a coordinate worked out from its position and not one taken from a corner.
        foreach (var v in Radial(0.6f))
        {
            Assert.Equal((v.Position.X + 50) / 100, v.Uv.X, 4);
            Assert.Equal(1 - (v.Position.Y + 50) / 100, v.Uv.Y, 4); // v grows downward
        }
    }

    /// <summary>
    /// A fill of 0.3 covers 30 of the 100 units: from -50 to -20 when it starts at the left or
    /// bottom, and from 20 to 50 when it starts at the right or top.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, -50, -20, -50, 50)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 20, 50, -50, 50)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, -50, 50, -50, -20)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, -50, 50, 20, 50)]
    public void LinearFillsCoverTheShareFromTheirEdge(FillMethod method, FillOrigin origin, float x0, float x1, float y0, float y1)
    {
        var v = new List<UiVertex>();
        ImageGeometry.Filled(Square, UvRect.Full, method, origin, 0.3f, true, v);

        CanvasLayoutTests.AssertNear(new Vector2(x0, y0), new Vector2(v.Min(p => p.Position.X), v.Min(p => p.Position.Y)));
        CanvasLayoutTests.AssertNear(new Vector2(x1, y1), new Vector2(v.Max(p => p.Position.X), v.Max(p => p.Position.Y)));
        Assert.Equal(3000, Area(v), 1);
    }

    /// <summary>
    /// The corner is 16 divided by the multiplier, so 25 gives 0.64. At 0.1 it would be 160, and
    /// two of those exceed both sides, so each axis is limited to half its own length: 100 and 50.
    /// </summary>
    [Theory]
    [InlineData(1f, 16f, 16f)] // the sprite's border at its own size: large rounded corners
    [InlineData(4f, 4f, 4f)]
    [InlineData(25f, 0.64f, 0.64f)] // nearly sharp
    [InlineData(0.1f, 100f, 50f)] // 160-unit borders shrink to fit the 200 × 100 rectangle
    public void NineSliceCornerSizeFollowsThePixelsPerUnitMultiplier(float multiplier, float cornerWidth, float cornerHeight)
    {
        var ui = new UiFixture();
        var sprite = new Sprite(new Texture2D(64, 64), border: new Vector4(16));
        var img = UiBuilder.Image(ui.Root, "Key", Vector2.Zero, new Vector2(200, 100), sprite);
        img.PixelsPerUnitMultiplier = multiplier;
        // The type was not set here: an image given a sprite with a border is already sliced.
        Assert.Equal(ImageType.Sliced, img.Type);

        var v = new List<UiVertex>();
        img.GetGeometry(v);

        // The lower-left cell is the first quad: its far corner is the corner size in from the rectangle's corner.
        Vector2 far = v[2].Position - new Vector2(-100, -50);
        Assert.Equal(cornerWidth, far.X, 2);
        Assert.Equal(cornerHeight, far.Y, 2);
        // The border is 16 of the texture's 64 pixels, 0.25, and stays so even when the drawn
        // corner is shrunk.
        Assert.Equal(0.25f, v[2].Uv.X, 4); // the corner cell always shows the sprite's 16-pixel corner
        // The cells together cover the 200 × 100 rectangle without gap or overlap, also when the
        // corners leave no room for the middle.
        Assert.Equal(20000, Area(v), 1);
    }

    [Fact]
    public void SpriteSubRectangleMapsToItsTextureCoordinates()
    {
        var sheet = new Texture2D(64, 32);
        var right = new Sprite(sheet, new Rect(32, 0, 32, 32));

        // The right half starts at 32 / 64 = 0.5 across. The vertical pair runs from 1 at the
        // lower edge to 0 at the upper, matching the lower-left vertex below.
        Assert.Equal(new UvRect(0.5f, 1f, 1f, 0f), right.Uv);
        var v = new List<UiVertex>();
        ImageGeometry.Simple(Square, right.Uv, v);
        Assert.Equal(new Vector2(0.5f, 1f), v[0].Uv); // lower-left corner
    }
}
