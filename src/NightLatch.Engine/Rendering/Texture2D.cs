namespace NightLatch.Engine.Rendering;

/// <summary>
/// An RGBA8 image made in code (noise, patterns, sprites). The renderer uploads it once and again whenever
/// <see cref="Version"/> changes. A texture can be handed out before it is painted: its pixels are then made the
/// first time anything reads them, on that thread, or by whoever calls <see cref="Paint"/> sooner (a warm-up on
/// another core); a reader that comes while they are being made waits for them.
/// </summary>
public sealed class Texture2D
{
    private static readonly System.Collections.Concurrent.ConcurrentQueue<Texture2D> handedOut = new();
    private static int nextId;
    private readonly byte[] pixels;
    private Lazy<byte[]>? painting;

    public Texture2D(int width, int height, string name = "")
    {
        Width = width;
        Height = height;
        Name = name;
        pixels = new byte[width * height * 4];
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A texture whose pixels <paramref name="paint"/> fills (row-major RGBA, row 0 at the top) when first read.</summary>
    public Texture2D(int width, int height, string name, Action<byte[]> paint) : this(width, height, name)
    {
        ArgumentNullException.ThrowIfNull(paint);
        painting = new Lazy<byte[]>(() =>
        {
            paint(pixels);
            return pixels;
        });
        handedOut.Enqueue(this);
    }

    /// <summary>
    /// Paints every texture made to be painted later that is not painted yet, oldest first, and returns when all of
    /// them are (any thread; a warm-up calls it on the cores the frame does not need).
    /// </summary>
    public static void PaintHandedOut()
    {
        while (handedOut.TryDequeue(out var t)) t.Paint();
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major RGBA bytes, row 0 at the top; painted first if they are not yet.</summary>
    public byte[] Pixels => painting?.Value ?? pixels;

    /// <summary>Makes the pixels now if they are not made yet (any thread); returns when they are.</summary>
    public void Paint() => _ = Pixels;

    public int Version { get; private set; }

    /// <summary>Repeat (walls, floors) or clamp (sprites) at the edges.</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>Nearest-neighbour sampling (pixel-art look) instead of bilinear.</summary>
    public bool PointFilter { get; set; }

    public void SetPixel(int x, int y, Color c) => Write(Pixels, (y * Width + x) * 4, c);

    /// <summary>Writes <paramref name="c"/> as the four bytes at <paramref name="offset"/> of an RGBA array, as <see cref="SetPixel"/> does.</summary>
    public static void Write(byte[] rgba, int offset, Color c)
    {
        rgba[offset] = ToByte(c.R);
        rgba[offset + 1] = ToByte(c.G);
        rgba[offset + 2] = ToByte(c.B);
        rgba[offset + 3] = ToByte(c.A);
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Fill(Color c)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) SetPixel(x, y, c);
    }

    /// <summary>Marks the pixels changed so the renderer uploads them again.</summary>
    public void Apply() => Version++;

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
