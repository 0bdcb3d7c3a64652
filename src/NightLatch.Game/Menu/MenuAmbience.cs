using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Menu;

/// <summary>
/// Keeps the menu's night moving: two fog bands drift across the background at their own speeds, the lit window
/// flickers, and now and then lightning washes over everything. Laid out as shares of the background's size, so
/// it follows the cover sizing.
/// </summary>
public class MenuAmbience : Behaviour
{
    public RectTransform? background;
    public RectTransform?[] fog = [];
    public float[] fogSpeed = [];
    public Image? windowGlow;
    public Image? lightning;

    private float time, nextFlash = 9f, flash;

    protected override void Update()
    {
        if (background == null) return;
        float dt = Time.DeltaTime;
        time += dt;
        Vector2 size = background.SizeDelta;
        for (int i = 0; i < fog.Length; i++)
        {
            if (fog[i] is not { } band) continue;
            // Each band is two tiles wide; it wraps after one tile, so the seam never shows.
            float tile = size.X * 1.2f;
            float x = (time * fogSpeed[i] * size.X) % tile;
            band.SizeDelta = new Vector2(tile * 2f, size.Y * (0.22f + 0.06f * i));
            band.AnchoredPosition = new Vector2(tile * 0.5f - x - tile * 0.25f, -size.Y * (0.28f - 0.07f * i));
        }
        if (windowGlow != null)
        {
            float flicker = 0.75f + 0.12f * MathF.Sin(time * 7.3f) + 0.08f * MathF.Sin(time * 23.1f);
            if (MathF.Sin(time * 0.9f) > 0.985f) flicker *= 0.3f;
            windowGlow.Color = windowGlow.Color.WithAlpha(Math.Clamp(flicker, 0f, 1f));
            windowGlow.RectTransform.AnchoredPosition = (Content.Sprites.MenuArt.WindowAt - new Vector2(0.5f)) * size;
            windowGlow.RectTransform.SizeDelta = new Vector2(size.Y * 0.16f);
        }
        if (lightning != null)
        {
            if (time >= nextFlash)
            {
                flash = 1f;
                nextFlash = time + Random.Range(8f, 16f);
            }
            // Two quick flashes, then a fade.
            flash = MathF.Max(0f, flash - dt * 2.5f);
            float a = flash > 0.75f ? flash * 0.35f : flash > 0.6f ? 0.05f : flash * 0.22f;
            lightning.Color = new Color(0.75f, 0.78f, 0.95f, a);
        }
    }
}
