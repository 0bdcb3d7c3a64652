using NightLatch.Engine.Rendering;
using static NightLatch.Game.Content.Textures.TexturePainter;

namespace NightLatch.Game.Content.Textures;

/// <summary>The muzzle flash's picture, generated once per process and shared.</summary>
public static class WeaponTextures
{
    private static readonly Lazy<Texture2D> flash = new(MakeFlash);
    private static readonly Lazy<Material> flashMaterial = new(() =>
        new Material(Color.White, Flash, "MuzzleFlash") { Unlit = true, Blend = BlendMode.Additive, DoubleSided = true });

    /// <summary>A hot core with seven uneven tongues of flame, fading to black (drawn added, black is nothing).</summary>
    public static Texture2D Flash => flash.Value;

    /// <summary>The flash drawn added over the scene, without lights.</summary>
    public static Material FlashMaterial => flashMaterial.Value;

    private static Texture2D MakeFlash()
    {
        var t = Paint(128, 128, "MuzzleFlash", (u, v) =>
        {
            float x = u * 2f - 1f, y = v * 2f - 1f;
            float r = MathF.Sqrt(x * x + y * y);
            float a = MathF.Atan2(y, x);
            // Tongues: a lobed radius, each lobe of its own length.
            float lobes = 0.45f + 0.4f * MathF.Pow(MathF.Abs(MathF.Cos(a * 3.5f + 0.4f)), 3f) * (0.7f + 0.3f * MathF.Sin(a * 5f + 1.3f));
            float tongue = Math.Clamp(1f - r / lobes, 0f, 1f);
            float core = Math.Clamp(1f - r / 0.28f, 0f, 1f);
            float k = Math.Clamp(tongue * tongue * 0.9f + core * core * 1.2f, 0f, 1f);
            return new Color(k, k * (0.55f + 0.4f * core), k * (0.2f + 0.6f * core * core), 1f);
        });
        t.Repeat = false;
        return t;
    }
}
