using System.Numerics;
using System.Text;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using Raylib_cs;
using EngineColor = NightLatch.Engine.Rendering.Color;
using EngineTexture = NightLatch.Engine.Rendering.Texture2D;
using UiImage = NightLatch.Engine.UI.Image;

namespace NightLatch.Rendering;

/// <summary>
/// Draws the world's HUD canvases over the 3D view, and the world's 3D texts inside the 3D pass. Images are drawn
/// as the triangles the engine lays out; text glyph by glyph from the font's atlas along the engine's layout, which
/// measures with the same font (installed here as the text metrics), so both agree on every line break.
/// </summary>
internal sealed unsafe class UiRenderer
{
    private readonly Dictionary<int, (Texture2D gpu, int version)> textures = new();
    private readonly List<UiVertex> vertices = new();
    private readonly Dictionary<int, int> glyphIndices = new();

    public UiRenderer(Font font)
    {
        if (font.Texture.Id != 0)
        {
            // Small text samples the atlas far below its size: without mipmaps a one-texel stroke (an "l") can fall
            // between samples and vanish. The glyph padding keeps the first levels from bleeding. The loaded font
            // comes with its levels; the built-in one gets them here.
            var texture = font.Texture;
            if (texture.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            font.Texture = texture;
        }
        Font = font;
        TextMetrics.Current = new RaylibTextMetrics(font);
    }

    public Font Font { get; }

    private bool HasGlyphs => Font.Glyphs != null && Font.Recs != null && Font.BaseSize > 0;

    /// <summary>Called inside BeginMode3D, after the scene's meshes.</summary>
    public void DrawWorldText(World world, Camera3D camera)
    {
        var texts = world.Ui.WorldTexts;
        if (texts.Count == 0 || !HasGlyphs) return;
        Vector3 eye = RaylibSpace.ToRaylib(camera.Position); // mirroring z is its own inverse
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        // Indexed loops: a foreach over an IReadOnlyList boxes its enumerator, and a frame allocates nothing.
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (!t.IsActiveAndEnabled || t.Color.A <= 0.001f || !t.FacesViewerAt(eye)) continue;
            EmitRuns(t.GetLayout().Runs, ToRaylib(t.Color), Placement.InWorld(t), Vector2.Zero);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Called after the 3D pass, in window pixels.</summary>
    public void Draw(World world, int windowWidth, int windowHeight)
    {
        float sx = (float)windowWidth / world.Screen.Width, sy = (float)windowHeight / world.Screen.Height;

        Rlgl.DisableBackfaceCulling();
        var items = world.Ui.GetDrawList();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Color.A <= 0.001f) continue;
            var color = ToRaylib(item.Color);
            var place = Placement.OnWindow(item.LocalToScreen, sx, sy, windowWidth, windowHeight);
            switch (item.Graphic)
            {
                case UiImage img:
                    DrawImage(img, color, place);
                    break;
                case TextElement text when HasGlyphs:
                    if (text.OutlineColor.A > 0.001f && text.OutlineWidth > 0f)
                    {
                        var edge = ToRaylib(text.OutlineColor.WithAlpha(text.OutlineColor.A * item.Color.A));
                        foreach (var d in outlineDirections)
                            EmitRuns(text.GetLayout().Runs, edge, place, d * text.OutlineWidth);
                    }
                    EmitRuns(text.GetLayout().Runs, color, place, Vector2.Zero);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Releases the GPU copies of the sprites' textures.</summary>
    public void Unload()
    {
        foreach (var (gpu, _) in textures.Values) Raylib.UnloadTexture(gpu);
        textures.Clear();
    }

    private void DrawImage(UiImage img, Color color, in Placement place)
    {
        vertices.Clear();
        img.GetGeometry(vertices);
        if (vertices.Count == 0) return;
        uint texture = img.Sprite is { } s ? Upload(s.Texture) : Rlgl.GetTextureIdDefault();
        // Triangles go out as quads with a repeated corner: rlgl opens a new draw call with the default texture
        // whenever the drawing mode changes, so everything here stays in quad mode.
        Rlgl.CheckRenderBatchLimit(vertices.Count / 3 * 4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < vertices.Count; i += 3)
        {
            Vertex(vertices[i], place);
            Vertex(vertices[i + 1], place);
            Vertex(vertices[i + 2], place);
            Vertex(vertices[i + 2], place);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(UiVertex v, in Placement place)
    {
        Vector3 p = place.At(v.Position);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static readonly Vector2[] outlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.707f, 0.707f), new(-0.707f, 0.707f), new(0.707f, -0.707f), new(-0.707f, -0.707f),
    ];

    private void EmitRuns(IReadOnlyList<TextRun> runs, Color color, in Placement place, Vector2 offset)
    {
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            // A panel slid off screen keeps its texts in the draw list; their glyphs are not sent.
            if (!place.MayShow(run.Position + offset, run.Width, run.Size)) continue;
            EmitGlyphs(run, color, place, offset);
        }
    }

    // One quad per visible glyph from the run's top-left corner along its baseline box, laid out in the run's own
    // plane (x right, y up) and placed by <paramref name="place"/>. Advances follow raylib's measuring rule.
    private void EmitGlyphs(TextRun run, Color color, in Placement place, Vector2 offset)
    {
        float scale = run.Size / Font.BaseSize;
        float pad = Font.GlyphPadding;
        float texW = Font.Texture.Width, texH = Font.Texture.Height;
        float pen = run.Position.X + offset.X, top = run.Position.Y + offset.Y;
        // One quad mode and texture for a stretch of glyphs; rlgl flushes its batch before a stretch that would not fit.
        int stretch = 0;
        foreach (Rune rune in run.Chars.Span.EnumerateRunes())
        {
            if (stretch == 0) BeginGlyphs(color);
            int index = GlyphIndex(rune.Value);
            GlyphInfo glyph = Font.Glyphs[index];
            Rectangle rec = Font.Recs[index];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                float x0 = pen + (glyph.OffsetX - pad) * scale, y0 = top - (glyph.OffsetY - pad) * scale;
                float w = (rec.Width + 2 * pad) * scale, h = (rec.Height + 2 * pad) * scale;
                float u0 = (rec.X - pad) / texW, v0 = (rec.Y - pad) / texH;
                float u1 = (rec.X + rec.Width + pad) / texW, v1 = (rec.Y + rec.Height + pad) / texH;
                Vector3 tl = place.At(new Vector2(x0, y0)), bl = place.At(new Vector2(x0, y0 - h));
                Vector3 br = place.At(new Vector2(x0 + w, y0 - h)), tr = place.At(new Vector2(x0 + w, y0));
                Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
                Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
                Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(br.X, br.Y, br.Z);
                Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
            }
            pen += (glyph.AdvanceX > 0 ? glyph.AdvanceX : rec.Width + glyph.OffsetX) * scale;
            if (++stretch == GlyphsAStretch)
            {
                EndGlyphs();
                stretch = 0;
            }
        }
        if (stretch > 0) EndGlyphs();
    }

    private const int GlyphsAStretch = 1024;

    private void BeginGlyphs(Color color)
    {
        Rlgl.CheckRenderBatchLimit(GlyphsAStretch * 4);
        Rlgl.SetTexture(Font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    private static void EndGlyphs()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // raylib looks a glyph up by walking the font's whole list; the HUD's texts ask for the same few every frame.
    private int GlyphIndex(int codepoint)
    {
        if (!glyphIndices.TryGetValue(codepoint, out int index))
        {
            index = Raylib.GetGlyphIndex(Font, codepoint);
            glyphIndices.Add(codepoint, index);
        }
        return index;
    }

    // Sprites are kept apart from the scene's texture cache: they are drawn near their own size and nine-sliced,
    // and mipmaps would bleed across the slice edges, so they are sampled bilinearly without mipmaps.
    private uint Upload(EngineTexture t)
    {
        if (textures.TryGetValue(t.Id, out var entry))
        {
            if (entry.version == t.Version) return entry.gpu.Id;
            fixed (byte* p = t.Pixels) Raylib.UpdateTexture(entry.gpu, p);
            textures[t.Id] = (entry.gpu, t.Version);
            return entry.gpu.Id;
        }
        Texture2D gpu;
        fixed (byte* p = t.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, t.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, t.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        textures[t.Id] = (gpu, t.Version);
        return gpu.Id;
    }

    private static Color ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Where a graphic's own points land: in window pixels (y down) for the HUD, or in raylib's world space for a 3D
    /// text. A struct rather than a lambda, so drawing a frame allocates nothing.
    /// </summary>
    internal readonly struct Placement
    {
        private readonly Matrix4x4 localToScreen;
        private readonly float sx, sy, windowWidth, windowHeight;
        private readonly Text3D? worldText;

        private Placement(Matrix4x4 localToScreen, float sx, float sy, float windowWidth, float windowHeight, Text3D? worldText)
        {
            this.localToScreen = localToScreen;
            this.sx = sx;
            this.sy = sy;
            this.windowWidth = windowWidth;
            this.windowHeight = windowHeight;
            this.worldText = worldText;
        }

        public static Placement OnWindow(Matrix4x4 localToScreen, float sx, float sy, float windowWidth, float windowHeight) =>
            new(localToScreen, sx, sy, windowWidth, windowHeight, null);

        public static Placement InWorld(Text3D text) => new(default, 0f, 0f, 0f, 0f, text);

        /// <summary>
        /// False when a run of text from its top-left corner, <paramref name="width"/> wide at font size
        /// <paramref name="size"/>, lies wholly off the window, with the size to spare for the glyphs'
        /// overhangs and outlines. A 3D text may always show.
        /// </summary>
        public bool MayShow(Vector2 topLeft, float width, float size)
        {
            if (worldText != null) return true;
            float spare = size;
            float x0 = topLeft.X - spare, x1 = topLeft.X + width + spare;
            float y0 = topLeft.Y + spare, y1 = topLeft.Y - size * TextLayout.LineHeightFactor - spare;
            Vector3 a = At(new Vector2(x0, y0)), b = At(new Vector2(x1, y0)), c = At(new Vector2(x0, y1)), d = At(new Vector2(x1, y1));
            float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return maxX >= 0f && minX <= windowWidth && maxY >= 0f && minY <= windowHeight;
        }

        public Vector3 At(Vector2 p)
        {
            if (worldText != null) return RaylibSpace.ToRaylib(worldText.TextToWorld(p));
            Vector2 screen = Vector2.Transform(p, localToScreen);
            return new Vector3(screen.X * sx, windowHeight - screen.Y * sy, 0f);
        }
    }
}
