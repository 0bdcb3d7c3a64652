/*
 * Computes the house's surface pictures from position and seeded noise, with no image files. Each
 * picture has a Lazy field whose generator passes TexturePainter.Paint a function from (u, v) to a
 * colour; the property returns the one shared texture. Creating a texture does not yet compute its
 * pixels: that waits until they are first read, or until Prepare asks for it. The pixel functions
 * run on several threads at once, so they use only their arguments, captured constants and noise.
 * Patterns repeat a whole number of times per tile, so that opposite edges meet.
 */
using NightLatch.Engine.Rendering;
using static NightLatch.Game.Content.Textures.TexturePainter;

namespace NightLatch.Game.Content.Textures;

/// <summary>
/// The house's tiling surface textures, generated once per process and shared (they are never changed after
/// generation). One texture tile covers the world size the matching material states.
/// </summary>
public static class SurfaceTextures
{
    /// <summary>
    /// MakeFabric's weave repeats every 4 pixels, so a new size should stay a multiple of 4 for the
    /// weave to meet at the tile's edges.
    /// </summary>
    private const int Size = 256;

    /// <summary>
    /// The last argument of each generator is its noise seed; generators add small offsets to it to
    /// get separate noise layers. Changing a seed changes the layout of the pattern, not its
    /// colours.
    /// </summary>
    private static readonly Lazy<Texture2D> woodFloor = new(() => MakePlanks("WoodFloor", new Color(0.42f, 0.27f, 0.15f), 6, 11));
    private static readonly Lazy<Texture2D> darkWood = new(() => MakeGrain("DarkWood", new Color(0.26f, 0.15f, 0.08f), 23));
    private static readonly Lazy<Texture2D> lightWood = new(() => MakeGrain("LightWood", new Color(0.62f, 0.47f, 0.3f), 29));
    private static readonly Lazy<Texture2D> bathTiles = new(() => MakeTiles("BathTiles", new Color(0.78f, 0.82f, 0.8f), new Color(0.62f, 0.7f, 0.7f), 4, false, 31));
    private static readonly Lazy<Texture2D> kitchenTiles = new(() => MakeTiles("KitchenTiles", new Color(0.8f, 0.78f, 0.7f), new Color(0.2f, 0.2f, 0.22f), 4, true, 37));
    private static readonly Lazy<Texture2D> concrete = new(() => MakeConcrete("Concrete", new Color(0.5f, 0.5f, 0.48f), 41));
    private static readonly Lazy<Texture2D> brick = new(() => MakeBrick("Brick", 43));
    private static readonly Lazy<Texture2D> plaster = new(() => MakePlaster("Plaster", 47));
    private static readonly Lazy<Texture2D> metal = new(() => MakeMetal("Metal", new Color(0.55f, 0.57f, 0.6f), 0f, 53));
    private static readonly Lazy<Texture2D> rustyMetal = new(() => MakeMetal("RustyMetal", new Color(0.45f, 0.44f, 0.42f), 0.55f, 59));
    private static readonly Lazy<Texture2D> fabric = new(() => MakeFabric("Fabric", 61));
    private static readonly Lazy<Texture2D> grass = new(() => MakeGrassGround("GrassGround", 67));
    private static readonly Lazy<Texture2D> asphalt = new(() => MakeConcrete("Asphalt", new Color(0.13f, 0.13f, 0.14f), 71));
    private static readonly Lazy<Texture2D> bark = new(() => MakeBark("Bark", 73));

    /// <summary>
    /// Wallpaper takes the variant modulo the array length, so 5 gives entry 1; a variant must not
    /// be negative. Greater or fewer entries change which paper a large variant gets.
    /// </summary>
    private static readonly Lazy<Texture2D>[] wallpapers =
    {
        new(() => MakeWallpaper("Wallpaper0", new Color(0.33f, 0.4f, 0.3f), new Color(0.45f, 0.5f, 0.36f), 0, 101)),
        new(() => MakeWallpaper("Wallpaper1", new Color(0.36f, 0.16f, 0.14f), new Color(0.46f, 0.27f, 0.2f), 1, 103)),
        new(() => MakeWallpaper("Wallpaper2", new Color(0.58f, 0.52f, 0.4f), new Color(0.5f, 0.42f, 0.3f), 2, 107)),
        new(() => MakeWallpaper("Wallpaper3", new Color(0.24f, 0.3f, 0.4f), new Color(0.34f, 0.4f, 0.5f), 0, 109)),
    };

    /// <summary>
    /// Must stay below the fields it lists: static fields start in written order, and an entry read
    /// too early would be null. A new texture has to be added here too, or Prepare leaves it to be
    /// painted at first use. The Paint that Prepare calls is the texture's own method, not
    /// TexturePainter.Paint.
    /// </summary>
    private static readonly Lazy<Texture2D>[] every =
    [
        woodFloor, darkWood, lightWood, bathTiles, kitchenTiles, concrete, brick, plaster, metal, rustyMetal, fabric,
        grass, asphalt, bark, .. wallpapers,
    ];

    /// <summary>Paints every texture not painted yet, in parallel; what is made is what first use would make.</summary>
    public static void Prepare() => Parallel.ForEach(every, t => t.Value.Paint());

    public static Texture2D WoodFloor => woodFloor.Value;
    public static Texture2D DarkWood => darkWood.Value;
    public static Texture2D LightWood => lightWood.Value;
    public static Texture2D BathTiles => bathTiles.Value;
    public static Texture2D KitchenTiles => kitchenTiles.Value;
    public static Texture2D Concrete => concrete.Value;
    public static Texture2D Brick => brick.Value;
    public static Texture2D Plaster => plaster.Value;
    public static Texture2D Metal => metal.Value;
    public static Texture2D RustyMetal => rustyMetal.Value;
    public static Texture2D Fabric => fabric.Value;
    public static Texture2D Grass => grass.Value;
    public static Texture2D Asphalt => asphalt.Value;
    public static Texture2D Bark => bark.Value;

    /// <summary>Four wallpapers: 0 green damask, 1 red damask, 2 beige stripes, 3 blue damask.</summary>
    public static Texture2D Wallpaper(int variant) => wallpapers[variant % wallpapers.Length].Value;

    // ---- generators ----

    private static Texture2D MakeWallpaper(string name, Color ground, Color ink, int style, int seed) =>
        Paint(Size, Size, name, (u, v) =>
        {
            float motif;
            if (style == 2)
            {
                // Broad and fine stripes.
                float s = u * 8 - MathF.Floor(u * 8);
                // Of each eighth of the tile, the first 35% is a broad stripe; a fine, fainter
                // line runs from 0.56 to 0.64.
                motif = s < 0.35f ? 1f : (MathF.Abs(s - 0.6f) < 0.04f ? 0.8f : 0f);
            }
            else
            {
                // Damask: a diamond lattice of lobed medallions.
                float gu = u * 4, gv = v * 4;
                // Position within one of 4 × 4 cells, measured from the cell's centre, so both run
                // from -0.5 to 0.5.
                float cu = gu - MathF.Floor(gu) - 0.5f, cv = gv - MathF.Floor(gv) - 0.5f;
                // Odd rows move half a cell sideways: at gu = 1.25, cu is -0.25 in an even row and
                // 0.25 in an odd one. The number of rows must be even, or two rows alike would
                // meet at the tile's edge.
                if ((((int)MathF.Floor(gv)) & 1) == 1) cu = (gu + 0.5f) - MathF.Floor(gu + 0.5f) - 0.5f;
                // The factor 2.2 makes distance grow faster across than along, so the medallions
                // come out taller than wide.
                float r = MathF.Sqrt(cu * cu * 2.2f + cv * cv);
                float a = MathF.Atan2(cv, cu);
                // The outline's radius changes with the angle: 0.37 straight up or sideways, 0.23
                // on the diagonals.
                float lobe = 0.26f + 0.07f * MathF.Cos(a * 4) + 0.04f * MathF.Cos(a * 8);
                // Full ink on the rim and the central dot, a light tint between them, bare ground
                // outside.
                motif = r < lobe ? (r > lobe - 0.035f || r < 0.09f ? 1f : 0.35f) : 0f;
                // A thin upright line joins the medallions above and below; it comes last because
                // it also overwrites their tips.
                if (MathF.Abs(cu) < 0.012f && MathF.Abs(cv) > 0.3f) motif = 0.7f;
            }
            float n = Noise.Fbm(u, v, 4, 4, seed);
            // No stain until the noise passes 0.55, then a rise to the cap of 0.45 at 0.7, so the
            // pattern still shows through.
            float stain = Math.Clamp((Noise.Fbm(u, v, 2, 3, seed + 7) - 0.55f) * 3f, 0f, 0.45f);
            Color c = Mix(ground, ink, motif * 0.8f);
            c = Shade(c, 0.85f + n * 0.3f);
            c = Mix(c, new Color(0.25f, 0.2f, 0.12f), stain);
            // Aged at the bottom of each tile's run (water marks).
            return Shade(c, 1f - 0.12f * Math.Clamp((v - 0.85f) * 6f, 0f, 1f));
        });

    private static Texture2D MakePlanks(string name, Color wood, int planks, int seed) =>
        Paint(Size, Size, name, (u, v) =>
        {
            float pu = u * planks;
            int plank = (int)MathF.Floor(pu);
            float offset = Noise.Hash(plank, 0, seed);
            float pv = v + offset;
            // Each plank holds two boards per tile, shifted by its own offset so that end joints
            // do not line up. Taking the parity gives the board cut by the tile's edge one tone on
            // both sides: with offset 0.3, pv * 2 is 0.6 at the top and 2.6 at the bottom, both
            // board 0.
            int board = ((int)MathF.Floor(pv * 2)) & 1;
            float tone = 0.8f + 0.35f * Noise.Hash(plank, board, seed + 1);
            // Each coordinate's multiplier is passed again as an argument, here and in the other
            // Noise.Value calls; change the two together.
            float grain = Noise.Value(pu * 3, pv * 40, planks * 3, 40, seed + 2) * 0.5f + Noise.Value(pu * 12, pv * 6, planks * 12, 6, seed + 3) * 0.5f;
            float rings = 0.5f + 0.5f * MathF.Sin((pu * 9 + grain * 3) * MathF.PI);
            // The widths are fractions of a plank and of a board, which differ in size: 0.03 of
            // about 43 pixels and 0.012 of 128 both give a joint edge of about 1.5 pixels.
            float seamU = Seam(pu, 0.03f), seamV = Seam(pv * 2, 0.012f);
            Color c = Shade(wood, tone * (0.75f + 0.2f * rings + 0.15f * grain));
            return Shade(c, 0.35f + 0.65f * MathF.Min(seamU, seamV));
        });

    private static Texture2D MakeGrain(string name, Color wood, int seed) =>
        Paint(Size, Size, name, (u, v) =>
        {
            // Grain runs along v (up a door, along a board): the noise changes fast across it, slowly along it.
            float n = Noise.Value(u * 48, v * 4, 48, 4, seed) * 0.6f + Noise.Fbm(u, v, 4, 3, seed + 1) * 0.4f;
            // Over the tile u * 14 adds 14π, seven whole waves, so the rings meet at the edges; an
            // odd factor would break them there.
            float rings = 0.5f + 0.5f * MathF.Sin((u * 14 + n * 4) * MathF.PI);
            return Shade(wood, 0.75f + 0.25f * rings + 0.2f * n);
        });

    private static Texture2D MakeTiles(string name, Color a, Color b, int count, bool checker, int seed) =>
        Paint(Size, Size, name, (u, v) =>
        {
            float tu = u * count, tv = v * count;
            int iu = (int)MathF.Floor(tu), iv = (int)MathF.Floor(tv);
            // With checker the colours alternate by the parity of column plus row, which needs an
            // even count to carry on across tiles. Without it each tile keeps one hashed shade
            // between a and b, at half strength.
            Color tile = checker && ((iu + iv) & 1) == 1 ? b : (checker ? a : Mix(a, b, Noise.Hash(iu, iv, seed) * 0.5f));
            float grout = MathF.Min(Seam(tu, 0.04f), Seam(tv, 0.04f));
            float n = Noise.Fbm(u, v, 8, 3, seed + 1);
            float dirt = Math.Clamp((Noise.Fbm(u, v, 2, 3, seed + 2) - 0.5f) * 2f, 0f, 0.4f);
            Color c = Shade(tile, 0.9f + 0.15f * n);
            // Seam is 0 in the joint, so the grout colour wins there; dirt is mixed in afterwards
            // and so covers tile and grout alike.
            c = Mix(new Color(0.3f, 0.29f, 0.25f), c, grout);
            return Mix(c, new Color(0.2f, 0.18f, 0.12f), dirt);
        });

    private static Texture2D MakeConcrete(string name, Color grey, int seed) =>
        Paint(Size, Size, name, (u, v) =>
        {
            float n = Noise.Fbm(u, v, 4, 5, seed);
            // Coordinates are turned back into whole pixel numbers, so each speck is exactly one
            // pixel.
            float speck = Noise.Hash((int)(u * Size), (int)(v * Size), seed + 3) > 0.93f ? 0.85f : 1f;
            // Hairline cracks, only where a second noise allows them.
            bool cracked = Noise.Fbm(u, v, 2, 2, seed + 11) > 0.62f && MathF.Abs(Noise.Fbm(u, v, 3, 4, seed + 5) - 0.5f) < 0.0025f;
            // The noise counts as a crack only within 0.0025 of 0.5, which traces a thin contour
            // line rather than a patch.
            float crack = cracked ? 0.78f : 1f;
            float stain = Math.Clamp((Noise.Fbm(u, v, 2, 3, seed + 9) - 0.55f) * 2.5f, 0f, 0.35f);
            Color c = Shade(grey, (0.75f + 0.45f * n) * speck * crack);
            return Mix(c, new Color(0.18f, 0.17f, 0.14f), stain);
        });

    private static Texture2D MakeBrick(string name, int seed) =>
        Paint(Size, Size, name, (u, v) =>
        {
            const int rows = 8, cols = 4;
            float rv = v * rows;
            int row = (int)MathF.Floor(rv);
            // Odd rows start half a brick along, the running bond; eight rows keep the alternation
            // going into the next tile.
            float ru = u * cols + ((row & 1) == 1 ? 0.5f : 0f);
            int col = (int)MathF.Floor(ru);
            // Bricks are 64 × 32 pixels, so 0.035 across and 0.07 down both make about 2.2 pixels
            // of mortar.
            float mortar = MathF.Min(Seam(ru, 0.035f), Seam(rv, 0.07f));
            // In odd rows ru reaches 4.5, so the half brick at the right edge is column 4. Wrap
            // makes it column 0, and both halves get the same tone.
            float tone = Noise.Hash(Wrap(col, cols), row, seed);
            Color brickColor = Mix(new Color(0.32f, 0.16f, 0.12f), new Color(0.46f, 0.27f, 0.2f), tone);
            float n = Noise.Fbm(u, v, 8, 3, seed + 1);
            brickColor = Shade(brickColor, 0.8f + 0.3f * n);
            return Mix(new Color(0.36f, 0.34f, 0.31f), brickColor, mortar);
        });

    /// <summary>
    /// The second modulo matters for negative i, where C#'s % keeps the sign: -1 with n = 4 gives
    /// 3.
    /// </summary>
    private static int Wrap(int i, int n) => ((i % n) + n) % n;

    private static Texture2D MakePlaster(string name, int seed) =>
        Paint(Size, Size, name, (u, v) =>
        {
            float n = Noise.Fbm(u, v, 6, 4, seed);
            float stain = Math.Clamp((Noise.Fbm(u, v, 2, 4, seed + 3) - 0.6f) * 3f, 0f, 0.5f);
            Color c = Shade(new Color(0.72f, 0.7f, 0.64f), 0.88f + 0.15f * n);
            return Mix(c, new Color(0.45f, 0.38f, 0.25f), stain);
        });

    private static Texture2D MakeMetal(string name, Color steel, float rust, int seed) =>
        Paint(Size, Size, name, (u, v) =>
        {
            // The noise varies 48 times faster along v than along u, which draws the brushing as
            // streaks along u.
            float brushed = Noise.Value(u * 2, v * 96, 2, 96, seed) * 0.5f + Noise.Fbm(u, v, 4, 3, seed + 1) * 0.5f;
            Color c = Shade(steel, 0.8f + 0.35f * brushed);
            if (rust > 0)
            {
                // A larger rust value lowers the threshold: at 0.55, rust starts where the noise
                // passes 0.45 and covers the steel fully from 0.7.
                float r = Math.Clamp((Noise.Fbm(u, v, 3, 5, seed + 2) - (1 - rust)) * 4f, 0f, 1f);
                Color rustColor = Shade(new Color(0.45f, 0.22f, 0.09f), 0.7f + 0.5f * Noise.Fbm(u, v, 16, 2, seed + 4));
                c = Mix(c, rustColor, r);
            }
            return c;
        });

    private static Texture2D MakeFabric(string name, int seed) =>
        Paint(Size, Size, name, (u, v) =>
        {
            // At pixel x the sine's argument is (x + 0.5) * π / 2, so its sign goes + + - - and
            // repeats. The product of both signs gives a check of 2 × 2 pixel squares.
            float wu = MathF.Sin(u * Size * 0.5f * MathF.PI), wv = MathF.Sin(v * Size * 0.5f * MathF.PI);
            float weave = 0.5f + 0.25f * (wu * wv > 0 ? 1 : -1);
            float n = Noise.Fbm(u, v, 8, 3, seed);
            float v2 = 0.78f + 0.12f * weave + 0.15f * n;
            return new Color(v2, v2, v2);
        });

    private static Texture2D MakeGrassGround(string name, int seed) =>
        Paint(Size, Size, name, (u, v) =>
        {
            float n = Noise.Fbm(u, v, 6, 5, seed);
            // Noise cells about 2 pixels wide and 11 long make short strokes along v.
            float blades = Noise.Value(u * 128, v * 24, 128, 24, seed + 1);
            float soil = Math.Clamp((Noise.Fbm(u, v, 3, 3, seed + 2) - 0.62f) * 4f, 0f, 1f);
            Color g = Mix(new Color(0.12f, 0.22f, 0.08f), new Color(0.24f, 0.36f, 0.12f), n * 0.7f + blades * 0.3f);
            return Mix(g, new Color(0.22f, 0.17f, 0.1f), soil);
        });

    private static Texture2D MakeBark(string name, int seed) =>
        Paint(Size, Size, name, (u, v) =>
        {
            // Sixteen cells across against three along stretch the noise into ridges that run up
            // the trunk.
            float ridges = Noise.Value(u * 16, v * 3, 16, 3, seed);
            float n = Noise.Fbm(u, v, 8, 3, seed + 1);
            return Shade(new Color(0.28f, 0.21f, 0.15f), 0.5f + 0.5f * ridges + 0.2f * n);
        });
}
