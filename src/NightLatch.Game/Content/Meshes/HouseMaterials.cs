/*
 * Builds the set of surface looks that the model builders draw with, one Material for each kind of
 * surface. The constructor does the work in one pass: it sends most entries through Tiled, Plain
 * or Glowing and sets up by hand those that need blending, unlit drawing or two-sided faces. Model
 * methods such as KitchenModels.Fridge take a finished instance and pick materials by field.
 * Several models use the same field, so a change to one material shows on everything in that house
 * drawn with it.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Game.Content.Textures;

namespace NightLatch.Game.Content.Meshes;

/// <summary>
/// The materials of one built house. Made fresh for every build, because the game changes some of them during a run
/// (the keypad keys' alpha, the fuel gauge bars' colours); the textures behind them are shared.
/// </summary>
public sealed class HouseMaterials
{
    /// <summary>
    /// Indexed by the number passed to SurfaceTextures.Wallpaper, so entry 2 holds wallpaper
    /// texture 2. The field is readonly, but that fixes only the array reference; the materials
    /// inside can still be changed.
    /// </summary>
    public readonly Material[] Wallpaper;
    public readonly Material WoodFloor, BathTiles, KitchenTiles, Concrete, Brick, Plaster, KitchenWall, LabPanel;
    public readonly Material DarkWood, LightWood, PaintedWood, Cardboard;
    public readonly Material SofaFabric, BedBlanket, Linen, Curtain, Rug;
    public readonly Material Steel, RustyMetal, BlackMetal, Chrome, Brass, Rubber, Porcelain, Glass, Mirror;
    /// <summary>
    /// CanisterPaint also colours the label on the cartridge box, and BarrelPaint the body of the
    /// portal box, so retinting either reaches beyond the object it is named for.
    /// </summary>
    public readonly Material GeneratorPaint, BarrelPaint, CarPaint, CanisterPaint, Copper;
    public readonly Material Asphalt, GrassGround, Bark, Leaves, GrassBlades, FenceWood, Stone;
    public readonly Material BulbWarm, ScreenGlow, WindowNight, LabGlow, PortalBlue, RedLed, GreenLed, Moon;
    public readonly Material Paper, PaperBack, KeypadLabels, KeypadBody, ClockFace, HoleTemplate;
    public readonly Material Coat, Skin, Mask, Blood, Flashlight;

    /// <summary>The keypad key materials: 0 the digits, 1 Delete, 2 Enter (the game dims them until the power is on).</summary>
    public readonly Material[] KeyMaterials;

    /// <summary>One material per fuel gauge bar, dark until the bar lights.</summary>
    public readonly Material[] GaugeBars;

    /// <summary>The night sky over the street.</summary>
    public readonly Material Sky;

    /// <summary>
    /// Fills every field, so no model method meets a null material. The entries do not depend on
    /// one another, and their order here is free except inside the arrays, where position is
    /// meaning.
    /// </summary>
    public HouseMaterials()
    {
        Wallpaper = new Material[4];
        for (int i = 0; i < 4; i++) Wallpaper[i] = Tiled($"Wallpaper{i}", Color.White, SurfaceTextures.Wallpaper(i), 0.9f);
        WoodFloor = Tiled("WoodFloor", Color.White, SurfaceTextures.WoodFloor, 1.6f);
        BathTiles = Tiled("BathTiles", Color.White, SurfaceTextures.BathTiles, 0.8f);
        KitchenTiles = Tiled("KitchenTiles", Color.White, SurfaceTextures.KitchenTiles, 1.2f);
        Concrete = Tiled("Concrete", Color.White, SurfaceTextures.Concrete, 2.5f);
        Brick = Tiled("Brick", Color.White, SurfaceTextures.Brick, 1.2f);
        Plaster = Tiled("Plaster", Color.White, SurfaceTextures.Plaster, 2f);
        // The same plaster texture and tile size as Plaster, told apart only by the colour.
        // PaintedWood, Cardboard, Porcelain and Mask reuse that texture too, so editing it alters
        // all of these surfaces.
        KitchenWall = Tiled("KitchenWall", new Color(0.95f, 0.88f, 0.7f), SurfaceTextures.Plaster, 2f);
        LabPanel = Tiled("LabPanel", new Color(0.75f, 0.8f, 0.82f), SurfaceTextures.Metal, 1.2f);

        DarkWood = Tiled("DarkWood", Color.White, SurfaceTextures.DarkWood, 0.8f);
        LightWood = Tiled("LightWood", Color.White, SurfaceTextures.LightWood, 0.8f);
        PaintedWood = Tiled("PaintedWood", new Color(0.78f, 0.76f, 0.7f), SurfaceTextures.Plaster, 1f);
        Cardboard = Tiled("Cardboard", new Color(0.62f, 0.46f, 0.3f), SurfaceTextures.Plaster, 0.6f);

        SofaFabric = Tiled("SofaFabric", new Color(0.34f, 0.1f, 0.09f), SurfaceTextures.Fabric, 0.3f);
        BedBlanket = Tiled("BedBlanket", new Color(0.25f, 0.3f, 0.42f), SurfaceTextures.Fabric, 0.3f);
        Linen = Tiled("Linen", new Color(0.8f, 0.78f, 0.72f), SurfaceTextures.Fabric, 0.3f);
        Curtain = Tiled("Curtain", new Color(0.35f, 0.1f, 0.12f), SurfaceTextures.Fabric, 0.4f);
        // Borrows wallpaper texture 1 under a brown colour, so a change to that wallpaper also
        // changes the rug.
        Rug = Tiled("Rug", new Color(0.45f, 0.25f, 0.15f), SurfaceTextures.Wallpaper(1), 0.8f);

        Steel = Tiled("Steel", Color.White, SurfaceTextures.Metal, 0.8f);
        RustyMetal = Tiled("RustyMetal", Color.White, SurfaceTextures.RustyMetal, 0.8f);
        BlackMetal = Tiled("BlackMetal", new Color(0.18f, 0.18f, 0.19f), SurfaceTextures.Metal, 0.8f);
        Chrome = Tiled("Chrome", new Color(0.85f, 0.87f, 0.9f), SurfaceTextures.Metal, 0.4f);
        Brass = Tiled("Brass", new Color(0.8f, 0.62f, 0.3f), SurfaceTextures.Metal, 0.4f);
        Rubber = Plain("Rubber", new Color(0.06f, 0.06f, 0.06f));
        Porcelain = Tiled("Porcelain", new Color(0.92f, 0.92f, 0.9f), SurfaceTextures.Plaster, 3f);
        // The fourth colour component, 0.25, is the opacity, and it needs BlendMode.Alpha to let
        // what lies behind show through.
        Glass = new Material(new Color(0.6f, 0.75f, 0.8f, 0.25f), null, "Glass") { Blend = BlendMode.Alpha };
        // A flat grey-blue with no texture. The faint emission keeps it from going fully black
        // where no lamp reaches; WindowNight below works the same way.
        Mirror = new Material(new Color(0.45f, 0.5f, 0.55f), null, "Mirror") { Emission = new Color(0.03f, 0.035f, 0.04f) };

        GeneratorPaint = Tiled("GeneratorPaint", new Color(0.85f, 0.62f, 0.12f), SurfaceTextures.RustyMetal, 0.8f);
        BarrelPaint = Tiled("BarrelPaint", new Color(0.25f, 0.4f, 0.6f), SurfaceTextures.RustyMetal, 0.8f);
        CarPaint = Tiled("CarPaint", new Color(0.45f, 0.08f, 0.07f), SurfaceTextures.Metal, 1.5f);
        // A tile size of 0.02 gives 50 repeats per unit, against 1.25 for BarrelPaint at 0.8,
        // although both use the rust texture. The canister is modelled in enlarged units, so its
        // number can't be compared directly with those of models built in metres.
        CanisterPaint = Tiled("CanisterPaint", new Color(0.75f, 0.1f, 0.06f), SurfaceTextures.RustyMetal, 0.02f);
        Copper = Tiled("Copper", new Color(0.75f, 0.42f, 0.25f), SurfaceTextures.Metal, 0.5f);

        Asphalt = Tiled("Asphalt", Color.White, SurfaceTextures.Asphalt, 3f);
        GrassGround = Tiled("GrassGround", Color.White, SurfaceTextures.Grass, 3f);
        Bark = Tiled("Bark", Color.White, SurfaceTextures.Bark, 1f);
        // Leaves are drawn from both sides by DoubleSided. GrassBlades leaves that unset because
        // GrassTuft already builds a face on either side of each plane, with normals of its own.
        Leaves = new Material(Color.White, DecalTextures.Leaves, "Leaves") { Blend = BlendMode.Alpha, DoubleSided = true };
        GrassBlades = new Material(Color.White, DecalTextures.GrassBlades, "GrassBlades") { Blend = BlendMode.Alpha };
        FenceWood = Tiled("FenceWood", new Color(0.55f, 0.5f, 0.45f), SurfaceTextures.DarkWood, 1f);
        Stone = Tiled("Stone", new Color(0.6f, 0.6f, 0.62f), SurfaceTextures.Concrete, 1f);

        BulbWarm = Glowing("BulbWarm", new Color(1f, 0.85f, 0.55f), new Color(1f, 0.75f, 0.4f));
        ScreenGlow = Glowing("ScreenGlow", new Color(0.3f, 0.5f, 0.7f), new Color(0.25f, 0.45f, 0.7f));
        WindowNight = new Material(new Color(0.05f, 0.08f, 0.14f), null, "WindowNight") { Emission = new Color(0.03f, 0.05f, 0.1f) };
        LabGlow = Glowing("LabGlow", new Color(0.3f, 0.9f, 1f), new Color(0.2f, 0.7f, 0.9f));
        // Additive blending only brightens what is behind it, so dark parts of the swirl texture
        // fade out instead of covering the scene. DoubleSided lets a single flat face be seen from
        // front and back.
        PortalBlue = new Material(Color.White, DecalTextures.PortalSwirl, "PortalBlue")
        {
            Blend = BlendMode.Additive, Unlit = true, DoubleSided = true, Emission = new Color(0.2f, 0.5f, 1f),
        };
        RedLed = Glowing("RedLed", new Color(1f, 0.1f, 0.05f), new Color(0.9f, 0.05f, 0.02f));
        GreenLed = Glowing("GreenLed", new Color(0.1f, 1f, 0.2f), new Color(0.05f, 0.8f, 0.1f));
        Moon = new Material(new Color(0.85f, 0.88f, 0.95f), null, "Moon") { Unlit = true };

        Paper = new Material(Color.White, DecalTextures.PaperNote, "Paper");
        PaperBack = Plain("PaperBack", new Color(0.8f, 0.77f, 0.68f));
        KeypadLabels = new Material(Color.White, DecalTextures.KeypadLabels, "KeypadLabels") { Blend = BlendMode.Alpha, Unlit = true };
        KeypadBody = Tiled("KeypadBody", new Color(0.2f, 0.21f, 0.23f), SurfaceTextures.Metal, 0.3f);
        ClockFace = new Material(Color.White, DecalTextures.ClockFace, "ClockFace") { Blend = BlendMode.Alpha };
        // Uses the first bullet hole texture only, so DecalTextures.BulletHoles must hold at least
        // one entry or the constructor fails.
        HoleTemplate = new Material(Color.White, DecalTextures.BulletHoles[0], "BulletHole") { Blend = BlendMode.Alpha };

        Coat = Tiled("Coat", new Color(0.12f, 0.1f, 0.09f), SurfaceTextures.Fabric, 0.3f);
        Skin = Plain("Skin", new Color(0.55f, 0.42f, 0.36f));
        Mask = Tiled("Mask", new Color(0.82f, 0.8f, 0.72f), SurfaceTextures.Plaster, 0.5f);
        Blood = Plain("Blood", new Color(0.35f, 0.02f, 0.02f));
        Flashlight = Tiled("Flashlight", new Color(0.2f, 0.2f, 0.22f), SurfaceTextures.Metal, 0.2f);

        // The order must match the indices given on the field. All digit keys share entry 0, so
        // dimming it dims them together, while Delete and Enter can change on their own.
        KeyMaterials = new[]
        {
            Glowing("KeyDigits", new Color(0.75f, 0.78f, 0.8f), new Color(0.12f, 0.14f, 0.16f)),
            Glowing("KeyDelete", new Color(0.85f, 0.25f, 0.2f), new Color(0.25f, 0.04f, 0.02f)),
            Glowing("KeyEnter", new Color(0.3f, 0.8f, 0.35f), new Color(0.04f, 0.25f, 0.06f)),
        };

        // Five separate materials rather than one shared, so that one bar can change colour
        // without the others. Names count from 1 and indices from 0: GaugeBars[0] is "GaugeBar1".
        GaugeBars = new Material[5];
        for (int i = 0; i < 5; i++) GaugeBars[i] = Plain($"GaugeBar{i + 1}", new Color(0.08f, 0.08f, 0.08f));

        Sky = new Material(Color.White, DecalTextures.NightSky, "NightSky") { Unlit = true };
    }

    /// <summary>
    /// Tiling is the reciprocal of the tile size, equal on both axes: WoodFloor at 1.6 gets 0.625
    /// repeats per unit, Chrome at 0.4 gets 2.5. A smaller size therefore means a denser pattern.
    /// The size must not be zero, which would make the tiling infinite.
    /// </summary>
    private static Material Tiled(string name, Color color, Texture2D texture, float tileMetres) =>
        new(color, texture, name) { Tiling = new Vector2(1f / tileMetres, 1f / tileMetres) };

    private static Material Plain(string name, Color color) => new(color, null, name);

    /// <summary>
    /// Sets only the surface's own emission and creates no light source. The base colour and the
    /// emission are given separately, so a key can have a bright face and a weak glow.
    /// </summary>
    private static Material Glowing(string name, Color color, Color emission) => new(color, null, name) { Emission = emission };
}
