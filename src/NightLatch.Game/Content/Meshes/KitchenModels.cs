/*
 * Draws kitchen furniture from boxes, rods and cylinders, and gives each piece simpler solid boxes
 * beside the drawn shapes. A caller passes a ShapeSink, which receives the shapes, and the
 * HouseMaterials to draw with; the methods keep no state and can be called in any order. Drawn and
 * solid shapes are written out separately, so a change of size has to be made in both. Small parts
 * such as handles may stand outside the solid boxes.
 */
using System.Numerics;

namespace NightLatch.Game.Content.Meshes;

/// <summary>Kitchen furniture in its own frame: origin on the floor under its centre, front toward +z.</summary>
public static class KitchenModels
{
    /// <summary>
    /// Worktop height and depth. The drawn worktop is centred 0.02 below CounterTop and is 0.04
    /// thick, so its upper face lies exactly at 0.92, where objects can be set down.
    /// </summary>
    public const float CounterTop = 0.92f, CounterDepth = 0.62f;

    /// <summary>
    /// A run of base cabinets with a worktop, <paramref name="length"/> long along x; a stove at
    /// <paramref name="stoveAt"/> and a sink at <paramref name="sinkAt"/> (x offsets; NaN for none).
    /// </summary>
    public static void CounterRun(ShapeSink s, HouseMaterials m, float length, float stoveAt = float.NaN, float sinkAt = float.NaN)
    {
        const float d = CounterDepth, h = CounterTop;
        s.Box(m.BlackMetal, new Vector3(0, 0.05f, -0.03f), new Vector3(length, 0.1f, d - 0.08f));
        s.Box(m.PaintedWood, new Vector3(0, 0.5f, -0.02f), new Vector3(length, 0.8f, d - 0.06f));
        // Aims at doors about 0.6 wide and then stretches them to fill the run: 2.4 gives 4 doors
        // of 0.6, and 1.5 gives 2 of 0.75. Max keeps one door on a very short run, which would
        // otherwise round to 0 and leave the front bare.
        int doors = Math.Max(1, (int)MathF.Round(length / 0.6f));
        for (int i = 0; i < doors; i++)
        {
            // Centre of door i among equal shares of the length. For 2.4 and 4 doors the centres
            // are -0.9, -0.3, 0.3 and 0.9.
            float x = -length / 2 + length * (i + 0.5f) / doors;
            s.Box(m.PaintedWood, new Vector3(x, 0.5f, d / 2 - 0.04f), new Vector3(length / doors - 0.02f, 0.76f, 0.02f));
            s.Box(m.Chrome, new Vector3(x + length / doors / 2 - 0.06f, 0.75f, d / 2 - 0.02f), new Vector3(0.015f, 0.14f, 0.02f));
        }
        s.Box(m.LightWood, new Vector3(0, h - 0.02f, 0), new Vector3(length, 0.04f, d));
        // NaN never equals itself, so only IsNaN can detect "none"; 0 is a real offset, the middle
        // of the run. The offset is not clamped: the 0.58 wide stove stays within the run only if
        // stoveAt is at least 0.29 from either end.
        if (!float.IsNaN(stoveAt))
        {
            s.Box(m.BlackMetal, new Vector3(stoveAt, h + 0.002f, 0), new Vector3(0.58f, 0.01f, 0.56f));
            foreach (float x in new[] { -0.14f, 0.14f })
                foreach (float z in new[] { -0.13f, 0.13f })
                    s.Cylinder(m.Steel, new Vector3(stoveAt + x, h + 0.012f, z), 0.08f, 0.012f);
            // The oven front reaches z = 0.30, ahead of the cabinet doors at 0.28, so it hides the
            // doors behind it instead of needing a gap in the row.
            s.Box(m.BlackMetal, new Vector3(stoveAt, 0.48f, d / 2 - 0.025f), new Vector3(0.58f, 0.62f, 0.03f));
            s.Box(m.Glass, new Vector3(stoveAt, 0.45f, d / 2 - 0.005f), new Vector3(0.4f, 0.3f, 0.01f));
            s.Box(m.Chrome, new Vector3(stoveAt, 0.74f, d / 2 + 0.01f), new Vector3(0.45f, 0.02f, 0.02f));
        }
        if (!float.IsNaN(sinkAt))
        {
            s.Box(m.Steel, new Vector3(sinkAt, h + 0.003f, 0.02f), new Vector3(0.55f, 0.01f, 0.45f));
            // The basin is a dark plate whose top lies 2 mm above the steel rim; no hole is cut in
            // the worktop. Without that step the two faces would flicker against each other.
            s.Box(m.BlackMetal, new Vector3(sinkAt, h + 0.005f, 0.02f), new Vector3(0.42f, 0.01f, 0.34f));
            s.Rod(m.Chrome, new Vector3(sinkAt, h, -0.22f), new Vector3(sinkAt, h + 0.3f, -0.22f), 0.015f);
            s.Rod(m.Chrome, new Vector3(sinkAt, h + 0.3f, -0.22f), new Vector3(sinkAt, h + 0.3f, -0.06f), 0.013f);
        }
        s.Solid(new Vector3(0, h / 2, 0), new Vector3(length, h, d));
    }

    /// <summary>Wall cupboards along x, their bottom at 1.45, against the wall behind (−z).</summary>
    public static void UpperCabinets(ShapeSink s, HouseMaterials m, float length)
    {
        const float d = 0.34f, y0 = 1.45f, h = 0.7f;
        s.Box(m.PaintedWood, new Vector3(0, y0 + h / 2, 0), new Vector3(length, h, d));
        int doors = Math.Max(1, (int)MathF.Round(length / 0.5f));
        for (int i = 0; i < doors; i++)
        {
            float x = -length / 2 + length * (i + 0.5f) / doors;
            s.Box(m.PaintedWood, new Vector3(x, y0 + h / 2, d / 2 + 0.01f), new Vector3(length / doors - 0.02f, h - 0.03f, 0.02f));
            s.Box(m.Chrome, new Vector3(x, y0 + 0.06f, d / 2 + 0.03f), new Vector3(0.12f, 0.015f, 0.02f));
        }
        // Covers the cupboard body only, from 1.45 to 2.15. Doors and handles project up to 0.04
        // in front of it.
        s.Solid(new Vector3(0, y0 + h / 2, 0), new Vector3(length, h, d));
    }

    public static void Fridge(ShapeSink s, HouseMaterials m)
    {
        const float w = 0.72f, d = 0.68f, h = 1.8f;
        s.Box(m.Porcelain, new Vector3(0, h / 2, 0), new Vector3(w, h, d));
        // A thin dark strip that reads as the gap between two doors. The handles sit on either
        // side of it, at 1.30 to 1.60 and 0.80 to 1.10, so moving it means moving them as well.
        s.Box(m.BlackMetal, new Vector3(0, 1.22f, d / 2 + 0.002f), new Vector3(w, 0.01f, 0.005f));
        s.Box(m.Chrome, new Vector3(w / 2 - 0.06f, 1.45f, d / 2 + 0.03f), new Vector3(0.025f, 0.3f, 0.03f));
        s.Box(m.Chrome, new Vector3(w / 2 - 0.06f, 0.95f, d / 2 + 0.03f), new Vector3(0.025f, 0.3f, 0.03f));
        s.Solid(new Vector3(0, h / 2, 0), new Vector3(w, h, d));
    }

    public const float TableTop = 0.76f;

    public static void Table(ShapeSink s, HouseMaterials m, float width, float depth)
    {
        s.Box(m.LightWood, new Vector3(0, TableTop - 0.02f, 0), new Vector3(width, 0.04f, depth));
        s.Box(m.LightWood, new Vector3(0, TableTop - 0.08f, 0), new Vector3(width - 0.12f, 0.08f, depth - 0.12f));
        foreach (float x in new[] { -width / 2 + 0.05f, width / 2 - 0.05f })
            foreach (float z in new[] { -depth / 2 + 0.05f, depth / 2 - 0.05f })
                s.Box(m.LightWood, new Vector3(x, (TableTop - 0.04f) / 2, z), new Vector3(0.05f, TableTop - 0.04f, 0.05f));
        // One slab from 0.64 to 0.76 takes in both the top and the frame under it. The legs get
        // their own boxes up to 0.66, overlapping the slab by 0.02, so the space between the legs
        // stays open.
        s.Solid(new Vector3(0, TableTop - 0.06f, 0), new Vector3(width, 0.12f, depth));
        foreach (float x in new[] { -width / 2 + 0.05f, width / 2 - 0.05f })
            foreach (float z in new[] { -depth / 2 + 0.05f, depth / 2 - 0.05f })
                s.Solid(new Vector3(x, (TableTop - 0.1f) / 2, z), new Vector3(0.06f, TableTop - 0.1f, 0.06f));
    }

    /// <summary>A chair facing +z (its back toward −z).</summary>
    public static void Chair(ShapeSink s, HouseMaterials m)
    {
        const float w = 0.44f, seat = 0.46f;
        s.Box(m.LightWood, new Vector3(0, seat, 0), new Vector3(w, 0.04f, w));
        foreach (float x in new[] { -w / 2 + 0.025f, w / 2 - 0.025f })
        {
            foreach (float z in new[] { -w / 2 + 0.025f, w / 2 - 0.025f })
                s.Box(m.LightWood, new Vector3(x, seat / 2, z), new Vector3(0.035f, seat, 0.035f));
            s.Box(m.LightWood, new Vector3(x, seat + 0.25f, -w / 2 + 0.02f), new Vector3(0.035f, 0.5f, 0.035f));
        }
        for (int i = 0; i < 3; i++)
            s.Box(m.LightWood, new Vector3(0, seat + 0.2f + i * 0.13f, -w / 2 + 0.02f), new Vector3(w - 0.04f, 0.05f, 0.02f));
        // A single block from the floor to 0.50 fills the space between the legs, unlike the
        // table's. The back has its own thin box, from 0.48 to 0.98.
        s.Solid(new Vector3(0, seat / 2 + 0.02f, 0), new Vector3(w, seat + 0.04f, w));
        s.Solid(new Vector3(0, seat + 0.27f, -w / 2 + 0.02f), new Vector3(w, 0.5f, 0.04f));
    }
}
