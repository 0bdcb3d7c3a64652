/*
 * Turns each active effect's particles into textured quads queued in raylib's immediate-mode
 * batch. Draw derives the billboard axes from the camera, lets SortEffects fill the order list,
 * then walks that list once per blend kind, with DrawEffect sorting and emitting one effect at a
 * time. The order and key arrays are scratch space shared by these methods and overwritten on each
 * use, so calls must not overlap. Positions are mirrored into raylib's space before they are
 * measured against the eye or drawn.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Engine.Scene;
using Raylib_cs;
using EngineBlend = NightLatch.Engine.Rendering.BlendMode;

namespace NightLatch.Rendering;

/// <summary>
/// Draws the world's particle effects as camera-facing quads of one soft round sprite, inside the 3D pass: depth
/// tested against the opaque scene but not written, alpha-blended effects far to near (and their particles far to
/// near), then additive ones. The sprite is made on the first draw; the buffers grow and are reused.
/// </summary>
internal sealed class ParticleRenderer
{
    private const int SpriteSize = 64;
    /// <summary>
    /// An effect is submitted in slices of this size: 2500 particles go as 1024, 1024 and 452.
    /// </summary>
    private const int QuadsPerBatch = 1024;

    private Texture2D sprite;
    private bool spriteLoaded;
    private ParticleEffect[] order = new ParticleEffect[16];
    private float[] orderKeys = new float[16];
    /// <summary>
    /// Indices into the current effect's particles, sorted in step with particleKeys; entries past
    /// the particle count are left over from earlier effects.
    /// </summary>
    private int[] particleOrder = new int[256];
    private float[] particleKeys = new float[256];

    /// <summary>Called inside BeginMode3D, after opaque meshes.</summary>
    public void Draw(World world, Camera3D camera)
    {
        var effects = ParticleEffect.ActiveIn(world);
        if (effects.Count == 0) return;
        if (!spriteLoaded) LoadSprite();

        // The view direction must have length and must not be parallel to camera.Up, or
        // normalizing yields NaN. Recomputing up from right and forward keeps the quads square to
        // the view even when camera.Up is tilted.
        Vector3 forward = Vector3.Normalize(camera.Target - camera.Position);
        Vector3 right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        Vector3 up = Vector3.Cross(right, forward);

        // Draw what the 3D pass queued before switching depth writes and culling off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();

        int n = SortEffects(effects, camera.Position);
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.Alpha);
        for (int i = 0; i < n; i++)
            if (order[i].Blend != EngineBlend.Additive) DrawEffect(order[i], camera.Position, right, up, sortParticles: true);
        Raylib.EndBlendMode();
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        for (int i = 0; i < n; i++)
            if (order[i].Blend == EngineBlend.Additive) DrawEffect(order[i], camera.Position, right, up, sortParticles: false);
        Raylib.EndBlendMode();

        // The batch is drawn with the depth and culling state in force when it is flushed, so the
        // queued quads must go out before that state is restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        // Drops the references, so the list does not keep finished effects alive between frames.
        Array.Clear(order, 0, n);
    }

    public void Unload()
    {
        if (!spriteLoaded) return;
        Raylib.UnloadTexture(sprite);
        // Makes a second call do nothing and lets a later Draw build the sprite again.
        spriteLoaded = false;
    }

    /// <summary>Effects with particles, farthest first by the distance of their object.</summary>
    private int SortEffects(IReadOnlyList<ParticleEffect> effects, Vector3 eye)
    {
        if (order.Length < effects.Count)
        {
            // The old contents need no copying, because the list is refilled from the start below.
            order = new ParticleEffect[effects.Count * 2];
            orderKeys = new float[effects.Count * 2];
        }
        int n = 0;
        for (int i = 0; i < effects.Count; i++)
        {
            var e = effects[i];
            if (e.ParticleCount == 0 || !e.IsAlive) continue;
            order[n] = e;
            // Array.Sort is ascending, so the squared distance is negated: distances 10 and 2 give
            // -100 and -4, and the farther effect comes first.
            orderKeys[n] = -Vector3.DistanceSquared(RaylibSpace.ToRaylib(e.Owner.Position), eye);
            n++;
        }
        Array.Sort(orderKeys, order, 0, n);
        return n;
    }

    private void DrawEffect(ParticleEffect effect, Vector3 eye, Vector3 right, Vector3 up, bool sortParticles)
    {
        var particles = effect.Particles;
        int count = particles.Length;
        Matrix4x4 toWorld = effect.SimulationToWorld;
        if (particleOrder.Length < count)
        {
            particleOrder = new int[count * 2];
            particleKeys = new float[count * 2];
        }
        for (int i = 0; i < count; i++)
        {
            particleOrder[i] = i;
            // Additive blending sums to the same result in any order, so those particles keep
            // their own order and skip the distance work.
            particleKeys[i] = sortParticles
                ? -Vector3.DistanceSquared(RaylibSpace.ToRaylib(Vector3.Transform(particles[i].Position, toWorld)), eye)
                : 0f;
        }
        if (sortParticles) Array.Sort(particleKeys, particleOrder, 0, count);

        for (int start = 0; start < count; start += QuadsPerBatch)
        {
            int end = Math.Min(count, start + QuadsPerBatch);
            // Counted in vertices, four per quad; skipped particles only make this an
            // overestimate.
            Rlgl.CheckRenderBatchLimit((end - start) * 4);
            Rlgl.SetTexture(sprite.Id);
            Rlgl.Begin(DrawMode.Quads);
            for (int k = start; k < end; k++)
            {
                ref readonly Particle p = ref particles[particleOrder[k]];
                effect.Appearance(p, out float size, out var c);
                // An alpha of 0.002 is about half of one 8-bit step, so such a quad would hardly
                // show.
                if (c.A <= 0.002f || size <= 0f) continue;
                Vector3 centre = RaylibSpace.ToRaylib(Vector3.Transform(p.Position, toWorld));
                Vector3 r = right * (size * 0.5f), u = up * (size * 0.5f);
                Rlgl.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
                Corner(centre - r + u, 0f, 0f);
                Corner(centre - r - u, 0f, 1f);
                Corner(centre + r - u, 1f, 1f);
                Corner(centre + r + u, 1f, 0f);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void Corner(Vector3 v, float s, float t)
    {
        // The texture coordinate is set first because Vertex3f stores the current one with the
        // vertex.
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    /// <summary>A white disc whose opacity falls off smoothly to the rim.</summary>
    private unsafe void LoadSprite()
    {
        int bytes = SpriteSize * SpriteSize * 4;
        byte* pixels = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            float half = SpriteSize / 2f;
            for (int y = 0; y < SpriteSize; y++)
                for (int x = 0; x < SpriteSize; x++)
                {
                    float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                    // One minus the squared radius, zero outside the disc. Halfway to the rim it
                    // is 0.75, squared to 0.5625, which gives alpha 143.
                    float fall = MathF.Max(0f, 1f - (dx * dx + dy * dy));
                    byte* px = pixels + (y * SpriteSize + x) * 4;
                    px[0] = px[1] = px[2] = 255;
                    px[3] = ToByte(fall * fall);
                }
            var image = new Image
            {
                Data = pixels,
                Width = SpriteSize,
                Height = SpriteSize,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            sprite = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(sprite, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(sprite, TextureWrap.Clamp);
            spriteLoaded = true;
        }
        finally
        {
            // The upload has already copied the pixels to the GPU, and this also runs if it
            // throws.
            NativeMemory.Free(pixels);
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
