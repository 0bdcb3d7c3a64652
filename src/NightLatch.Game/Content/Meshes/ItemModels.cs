using System.Numerics;

namespace NightLatch.Game.Content.Meshes;

/// <summary>
/// The carriable items, the guns and the flashlight. A carriable item rests upright: its origin on the surface
/// under its centre, local y up (as the spawn points stand). The flat ones lie with their long axis along x, the
/// crowbar along z, so that the hand's poses show them. Sizes are the collider boxes of the models;
/// <see cref="RestCenter"/> gives each box's centre.
/// </summary>
public static class ItemModels
{
    // Thin items get boxes at least 2.5 cm thick (rising above the model) and 4 cm wide: smaller ones sink into or
    // rock off what they rest on.
    public static readonly Vector3 RustKeySize = new(0.13f, 0.025f, 0.05f);
    public static readonly Vector3 KeySize = new(0.07f, 0.025f, 0.04f);
    public static readonly Vector3 UsbSize = new(0.06f, 0.025f, 0.04f);
    public static readonly Vector3 WrenchSize = new(0.23f, 0.025f, 0.05f);
    public static readonly Vector3 CrowbarSize = new(0.09f, 0.03f, 0.62f);
    public static readonly Vector3 PaperSize = new(0.297f, 0.21f, 0.025f);
    public static readonly Vector3 PortalBoxSize = new(0.22f, 0.15f, 0.22f);
    public static readonly Vector3 CartridgesSize = new(0.11f, 0.065f, 0.075f);
    public static readonly Vector3 ShotgunSize = new(0.07f, 0.12f, 0.98f);
    public static readonly Vector3 PistolSize = new(0.04f, 0.13f, 0.2f);

    /// <summary>The canister's world scale (its model is drawn at 1 / scale so the game's scale numbers hold).</summary>
    public const float CanisterScale = 0.035f;

    /// <summary>The jerrycan is drawn at three quarters of its model's size, a five-litre can: in the hand it still fills much of the view.</summary>
    private const float CanisterSizeFactor = 0.75f;

    /// <summary>The canister's collider in its model units: 0.2 long, 0.255 high, 0.105 wide.</summary>
    public static readonly Vector3 CanisterModelSize = new Vector3(0.27f, 0.34f, 0.14f) * CanisterSizeFactor / CanisterScale;

    /// <summary>The centre of a resting item's collider box: half its height above the surface.</summary>
    public static Vector3 RestCenter(Vector3 size) => new(0, size.Y / 2, 0);

    public static void RustKey(ShapeSink s, HouseMaterials m)
    {
        const float y = 0.006f;
        s.Torus(m.RustyMetal, new Vector3(-0.042f, y, 0), 0.018f, 0.005f, Quaternion.Identity);
        s.Rod(m.RustyMetal, new Vector3(-0.024f, y, 0), new Vector3(0.062f, y, 0), 0.0045f);
        s.Box(m.RustyMetal, new Vector3(0.052f, y, 0.01f), new Vector3(0.018f, 0.008f, 0.02f));
        s.Box(m.RustyMetal, new Vector3(0.045f, y, 0.016f), new Vector3(0.006f, 0.008f, 0.008f));
    }

    public static void Key(ShapeSink s, HouseMaterials m)
    {
        const float y = 0.002f;
        s.Cylinder(m.Brass, new Vector3(-0.022f, y, 0), 0.013f, 0.004f, 14);
        s.Box(m.Brass, new Vector3(0.012f, y, 0), new Vector3(0.044f, 0.003f, 0.008f));
        for (int i = 0; i < 4; i++)
            s.Box(m.Brass, new Vector3(0.0f + i * 0.009f, y, 0.005f), new Vector3(0.005f, 0.003f, 0.004f));
    }

    public static void Usb(ShapeSink s, HouseMaterials m)
    {
        s.Box(m.BlackMetal, new Vector3(-0.006f, 0.005f, 0), new Vector3(0.045f, 0.009f, 0.019f));
        s.Box(m.Chrome, new Vector3(0.022f, 0.005f, 0), new Vector3(0.013f, 0.0045f, 0.012f));
        s.Box(m.GreenLed, new Vector3(-0.02f, 0.0096f, 0), new Vector3(0.004f, 0.001f, 0.004f));
    }

    /// <summary>A jerrycan drawn in model units (metres / <see cref="CanisterScale"/>), standing on its base.</summary>
    public static void Canister(ShapeSink s, HouseMaterials m)
    {
        float k = CanisterSizeFactor / CanisterScale;
        s.In(Matrix4x4.CreateScale(k), () =>
        {
            s.Box(m.CanisterPaint, new Vector3(0, 0.145f, 0), new Vector3(0.27f, 0.29f, 0.14f));
            s.Box(m.CanisterPaint, new Vector3(0, 0.15f, 0), new Vector3(0.2f, 0.2f, 0.145f));
            foreach (float x in new[] { -0.07f, 0f, 0.07f })
                s.Box(m.CanisterPaint, new Vector3(x - 0.02f, 0.315f, 0), new Vector3(0.025f, 0.05f, 0.03f));
            s.Box(m.CanisterPaint, new Vector3(-0.02f, 0.335f, 0), new Vector3(0.17f, 0.02f, 0.035f));
            s.Cylinder(m.BlackMetal, new Vector3(0.1f, 0.3f, 0), 0.022f, 0.04f, ShapeSink.Euler(0, 0, -30), 10);
        });
    }

    public static void Wrench(ShapeSink s, HouseMaterials m)
    {
        const float y = 0.005f;
        s.Box(m.Chrome, new Vector3(0, y, 0), new Vector3(0.16f, 0.008f, 0.02f));
        s.Box(m.Chrome, new Vector3(0.09f, y, 0), new Vector3(0.03f, 0.009f, 0.046f));
        foreach (float z in new[] { -0.015f, 0.015f })
            s.Box(m.Chrome, new Vector3(0.11f, y, z), new Vector3(0.025f, 0.009f, 0.012f));
        s.Torus(m.Chrome, new Vector3(-0.095f, y, 0), 0.016f, 0.0055f, Quaternion.Identity);
    }

    /// <summary>Where the crowbar's box sits: the bar runs from 0.1 behind its origin to 0.52 ahead (−z).</summary>
    public static readonly Vector3 CrowbarCenter = new(0, 0.015f, -0.21f);

    /// <summary>
    /// A crowbar along z, held near its +z end (the origin): the hooked end reaches forward (−z), which is what puts
    /// it in view in the hand's pose.
    /// </summary>
    public static void Crowbar(ShapeSink s, HouseMaterials m)
    {
        const float r = 0.012f;
        var y = new Vector3(0, r, CrowbarCenter.Z);
        s.Rod(m.RustyMetal, y + new Vector3(0, 0, -0.24f), y + new Vector3(0, 0, 0.24f), r);
        // The hooked end curls sideways in the resting plane, so the bar lies flat.
        Vector3 p = y + new Vector3(0, 0, -0.24f);
        for (int i = 1; i <= 4; i++)
        {
            float a = i * MathF.PI / 4;
            var q = y + new Vector3(0.035f * (1 - MathF.Cos(a)), 0, -0.24f - 0.035f * MathF.Sin(a));
            s.Rod(m.RustyMetal, p, q, r);
            p = q;
        }
        s.Box(m.RustyMetal, y + new Vector3(0.005f, 0, 0.28f), new Vector3(0.028f, 0.01f, 0.08f), ShapeSink.Euler(0, 8, 0));
        s.Box(m.Curtain, y + new Vector3(0, 0, 0.06f), new Vector3(0.03f, 0.03f, 0.1f));
    }

    /// <summary>
    /// The note (never put on a spawn point): a sheet in the xy plane lying on the origin, written on its −z face with the writing's up along
    /// +x and its right along −y (how the hand's pose shows it upright).
    /// </summary>
    public static void Paper(ShapeSink s, HouseMaterials m)
    {
        s.Box(m.PaperBack, new Vector3(0, 0, -0.001f), new Vector3(PaperSize.X, PaperSize.Y, 0.002f));
        s.Quad(m.Paper, new Vector3(0, 0, -0.0021f), new Vector2(PaperSize.Y, PaperSize.X), ShapeSink.Euler(0, 0, -90));
    }

    public static void PortalBoxBody(ShapeSink s, HouseMaterials m)
    {
        var size = PortalBoxSize;
        s.Box(m.BarrelPaint, new Vector3(0, size.Y / 2, 0), size);
        s.Box(m.LabGlow, new Vector3(0, size.Y / 2, size.Z / 2 + 0.002f), new Vector3(size.X * 0.7f, 0.02f, 0.004f));
        s.Box(m.Steel, new Vector3(0, size.Y + 0.005f, 0), new Vector3(size.X * 0.9f, 0.01f, size.Z * 0.9f));
    }

    /// <summary>The portal box's button: a red dome on a collar, its origin at the box's top.</summary>
    public static void PortalBoxButton(ShapeSink s, HouseMaterials m)
    {
        s.Cylinder(m.Chrome, new Vector3(0, 0.01f, 0), 0.045f, 0.02f, 16);
        s.Ellipsoid(m.RedLed, new Vector3(0, 0.022f, 0), new Vector3(0.035f, 0.025f, 0.035f));
    }

    public static void Cartridges(ShapeSink s, HouseMaterials m)
    {
        var size = CartridgesSize;
        s.Box(m.Cardboard, new Vector3(0, size.Y / 2, 0), size);
        s.Box(m.CanisterPaint, new Vector3(0, size.Y / 2, size.Z / 2 + 0.001f), new Vector3(size.X * 0.8f, size.Y * 0.5f, 0.002f));
        for (int i = 0; i < 4; i++)
            s.Cylinder(m.Brass, new Vector3(-0.04f + i * 0.026f, size.Y + 0.004f, 0), 0.01f, 0.008f, 10);
    }

    /// <summary>A pump shotgun lying on its side, muzzle toward +z.</summary>
    public static void Shotgun(ShapeSink s, HouseMaterials m)
    {
        ShotgunStock(s, m);
        ShotgunBarrel(s, m);
        ShotgunPump(s, m);
    }

    /// <summary>Stock and receiver, around the holder's origin (the shotgun in the hand: part 0).</summary>
    public static void ShotgunStock(ShapeSink s, HouseMaterials m)
    {
        s.Box(m.DarkWood, new Vector3(0, 0.0f, -0.36f), new Vector3(0.045f, 0.11f, 0.3f), ShapeSink.Euler(-6, 0, 0));
        s.Box(m.Rubber, new Vector3(0, -0.01f, -0.515f), new Vector3(0.047f, 0.125f, 0.02f));
        s.Box(m.BlackMetal, new Vector3(0, 0.03f, -0.1f), new Vector3(0.05f, 0.075f, 0.24f));
        s.Box(m.BlackMetal, new Vector3(0, -0.03f, -0.12f), new Vector3(0.012f, 0.04f, 0.05f));
    }

    /// <summary>The barrel and magazine tube (part 1).</summary>
    public static void ShotgunBarrel(ShapeSink s, HouseMaterials m)
    {
        s.Rod(m.Steel, new Vector3(0, 0.05f, 0.02f), new Vector3(0, 0.05f, 0.46f), 0.011f);
        s.Rod(m.BlackMetal, new Vector3(0, 0.02f, 0.02f), new Vector3(0, 0.02f, 0.4f), 0.01f);
        s.Box(m.Chrome, new Vector3(0, 0.064f, 0.44f), new Vector3(0.004f, 0.006f, 0.01f));
    }

    /// <summary>The pump grip (part 2).</summary>
    public static void ShotgunPump(ShapeSink s, HouseMaterials m) =>
        s.Box(m.DarkWood, new Vector3(0, 0.02f, 0.2f), new Vector3(0.042f, 0.038f, 0.16f));

    public static void Pistol(ShapeSink s, HouseMaterials m)
    {
        s.Box(m.BlackMetal, new Vector3(0, 0.025f, 0.02f), new Vector3(0.03f, 0.03f, 0.17f));
        s.Box(m.Rubber, new Vector3(0, -0.03f, -0.045f), new Vector3(0.028f, 0.09f, 0.035f), ShapeSink.Euler(-15, 0, 0));
        s.Box(m.BlackMetal, new Vector3(0, -0.005f, 0.0f), new Vector3(0.008f, 0.025f, 0.04f));
    }

    /// <summary>A flashlight pointing toward +z.</summary>
    public static void Flashlight(ShapeSink s, HouseMaterials m)
    {
        s.Cylinder(m.Flashlight, new Vector3(0, 0, -0.06f), 0.018f, 0.16f, ShapeSink.Euler(90, 0, 0), 12);
        s.Cylinder(m.Flashlight, new Vector3(0, 0, 0.04f), 0.028f, 0.05f, ShapeSink.Euler(90, 0, 0), 12);
        s.Cylinder(m.BulbWarm, new Vector3(0, 0, 0.066f), 0.024f, 0.003f, ShapeSink.Euler(90, 0, 0), 12);
        s.Box(m.RedLed, new Vector3(0, 0.019f, -0.03f), new Vector3(0.008f, 0.004f, 0.012f));
    }
}
