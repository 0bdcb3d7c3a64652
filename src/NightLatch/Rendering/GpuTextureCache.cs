using Raylib_cs;
using EngineTexture = NightLatch.Engine.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace NightLatch.Rendering;

/// <summary>
/// The engine's textures on the GPU, uploaded on first use and again when their
/// <see cref="EngineTexture.Version"/> changes; unloaded after <see cref="GpuMeshCache.IdleFramesBeforeUnload"/>
/// frames unused. Smooth textures get mipmaps, so tiled floors do not shimmer in the distance.
/// </summary>
internal sealed class GpuTextureCache : IDisposable
{
    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> stale = new();

    public RlTexture Get(EngineTexture texture, long frame)
    {
        if (!entries.TryGetValue(texture.Id, out var e))
        {
            e = new Entry { Version = texture.Version, Texture = Upload(texture) };
            entries.Add(texture.Id, e);
        }
        else if (e.Version != texture.Version)
        {
            Update(e.Texture, texture);
            e.Version = texture.Version;
        }
        e.LastUsedFrame = frame;
        return e.Texture;
    }

    public void Sweep(long frame)
    {
        foreach (var (id, e) in entries)
            if (frame - e.LastUsedFrame > GpuMeshCache.IdleFramesBeforeUnload) stale.Add(id);
        foreach (int id in stale)
        {
            Raylib.UnloadTexture(entries[id].Texture);
            entries.Remove(id);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.Texture);
        entries.Clear();
    }

    private static unsafe RlTexture Upload(EngineTexture source)
    {
        int levels = 1;
        byte[] data = source.PointFilter ? source.Pixels : MipChain.Build(source.Pixels, source.Width, source.Height, out levels);
        RlTexture t;
        fixed (byte* p = data)
        {
            var image = new Image
            {
                Data = p, Width = source.Width, Height = source.Height, Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            t = Raylib.LoadTextureFromImage(image);
        }
        // Point-filtered textures have no mipmaps; smooth ones sample bilinearly within the nearest mip level: on
        // the software rasterizer blending two levels costs about a tenth of the house's frame for no visible gain
        // at these texture sizes.
        Raylib.SetTextureFilter(t, source.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return t;
    }

    private static unsafe void Update(RlTexture t, EngineTexture source)
    {
        fixed (byte* p = source.Pixels) Raylib.UpdateTexture(t, p);
        if (t.Mipmaps > 1) Raylib.GenTextureMipmaps(ref t);
    }

    private sealed class Entry
    {
        public int Version;
        public RlTexture Texture;
        public long LastUsedFrame;
    }
}
