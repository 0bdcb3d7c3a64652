/*
 * Draws study furniture through a ShapeSink, which places the shapes in its current frame and
 * takes the colliders apart from the visible meshes. The methods are independent and stateless;
 * the public constants give other code the same dimensions the desk and safe are drawn with.
 * Colliders follow how a piece is used: the desk and safe get several so their hollows stay open,
 * the chair gets one block and the lamp none.
 */
using System.Numerics;

namespace NightLatch.Game.Content.Meshes;

/// <summary>Study furniture in its own frame: origin on the floor under its centre, front toward +z.</summary>
public static class StudyModels
{
    public const float DeskTop = 0.76f, DeskWidth = 1.4f, DeskDepth = 0.7f;

    public static void Desk(ShapeSink s, HouseMaterials m)
    {
        const float w = DeskWidth, d = DeskDepth, h = DeskTop;
        s.Box(m.DarkWood, new Vector3(0, h - 0.02f, 0), new Vector3(w, 0.04f, d));
        s.Box(m.DarkWood, new Vector3(w / 2 - 0.22f, (h - 0.04f) / 2, 0), new Vector3(0.42f, h - 0.04f, d - 0.04f));
        for (int i = 0; i < 3; i++)
        {
            // Drawer centres at 0.14, 0.36 and 0.58 m; with fronts 0.19 m high this leaves 3 cm
            // between them. The count and pitch are fixed, so a change to DeskTop must be matched
            // here.
            float y = 0.14f + i * 0.22f;
            s.Box(m.LightWood, new Vector3(w / 2 - 0.22f, y, d / 2 - 0.015f), new Vector3(0.38f, 0.19f, 0.01f));
            s.Box(m.Brass, new Vector3(w / 2 - 0.22f, y + 0.04f, d / 2), new Vector3(0.1f, 0.015f, 0.015f));
        }
        s.Box(m.DarkWood, new Vector3(-w / 2 + 0.03f, (h - 0.04f) / 2, 0), new Vector3(0.05f, h - 0.04f, d - 0.04f));
        s.Box(m.DarkWood, new Vector3(-0.2f, h - 0.3f, -d / 2 + 0.03f), new Vector3(w - 0.5f, 0.5f, 0.02f));
        // Top, drawer block and side panel are separate solids, which leaves the knee space
        // between them, about 0.9 m wide, free for a chair. The drawn back panel has no collider.
        s.Solid(new Vector3(0, h - 0.02f, 0), new Vector3(w, 0.04f, d));
        s.Solid(new Vector3(w / 2 - 0.22f, (h - 0.04f) / 2, 0), new Vector3(0.42f, h - 0.04f, d));
        s.Solid(new Vector3(-w / 2 + 0.03f, (h - 0.04f) / 2, 0), new Vector3(0.05f, h - 0.04f, d));
    }

    public static void DeskChair(ShapeSink s, HouseMaterials m)
    {
        for (int i = 0; i < 5; i++)
        {
            // Five feet, 72 degrees apart, starting at +z. Each castor's centre is one radius
            // above the floor, so it touches y = 0.
            float a = i * MathF.PI * 2 / 5;
            s.Rod(m.BlackMetal, new Vector3(0, 0.06f, 0), new Vector3(MathF.Sin(a) * 0.3f, 0.04f, MathF.Cos(a) * 0.3f), 0.02f);
            s.Sphere(m.Rubber, new Vector3(MathF.Sin(a) * 0.3f, 0.03f, MathF.Cos(a) * 0.3f), 0.03f);
        }
        s.Cylinder(m.Chrome, new Vector3(0, 0.25f, 0), 0.025f, 0.4f, 8);
        s.Box(m.Coat, new Vector3(0, 0.48f, 0), new Vector3(0.48f, 0.08f, 0.46f));
        s.Box(m.Coat, new Vector3(0, 0.82f, -0.22f), new Vector3(0.46f, 0.55f, 0.07f));
        s.Solid(new Vector3(0, 0.5f, 0), new Vector3(0.6f, 1.0f, 0.6f));
    }

    public static void DeskLamp(ShapeSink s, HouseMaterials m)
    {
        s.Cylinder(m.BlackMetal, new Vector3(0, 0.01f, 0), 0.08f, 0.02f);
        s.Rod(m.BlackMetal, new Vector3(0, 0.02f, 0), new Vector3(0, 0.3f, -0.08f), 0.01f);
        // Starts at the point where the lower rod ends; move both together or the arm comes apart
        // at the elbow. The origin is under the lamp's foot, so the caller's frame must already be
        // at the surface it stands on.
        s.Rod(m.BlackMetal, new Vector3(0, 0.3f, -0.08f), new Vector3(0, 0.38f, 0.1f), 0.01f);
        s.Cylinder(m.Brass, new Vector3(0, 0.35f, 0.14f), 0.07f, 0.1f, ShapeSink.Euler(30, 0, 0));
    }

    public const float SafeWidth = 0.66f, SafeDepth = 0.6f, SafeHeight = 0.85f, SafeWall = 0.08f;

    /// <summary>The safe's steel body, open at the front (+z), with a shelf; its door is a separate hinged object.</summary>
    public static void SafeBody(ShapeSink s, HouseMaterials m)
    {
        const float w = SafeWidth, d = SafeDepth, h = SafeHeight, t = SafeWall;
        // Five slabs with a collider each keep the inside reachable, where one box would fill it.
        // The sides take the full height and the others fit between them, so no slabs overlap; the
        // cavity is 0.5 m wide and 0.69 m high.
        s.SolidBox(m.BlackMetal, new Vector3(-w / 2 + t / 2, h / 2, 0), new Vector3(t, h, d));
        s.SolidBox(m.BlackMetal, new Vector3(w / 2 - t / 2, h / 2, 0), new Vector3(t, h, d));
        s.SolidBox(m.BlackMetal, new Vector3(0, t / 2, 0), new Vector3(w - 2 * t, t, d));
        s.SolidBox(m.BlackMetal, new Vector3(0, h - t / 2, 0), new Vector3(w - 2 * t, t, d));
        s.SolidBox(m.BlackMetal, new Vector3(0, h / 2, -d / 2 + t / 2), new Vector3(w - 2 * t, h - 2 * t, t));
        // A 2 mm steel lining whose back touches the rear wall's inner face, so its visible side
        // sits in front of the black metal.
        s.Box(m.Steel, new Vector3(0, h / 2, -d / 2 + t + 0.001f), new Vector3(w - 2 * t, h - 2 * t, 0.002f));
        // The shelf runs 1 cm into the rear wall, hiding the joint, and stops 5 cm short of the
        // front opening.
        s.SolidBox(m.Steel, new Vector3(0, 0.45f, 0.01f), new Vector3(w - 2 * t, 0.015f, d - t - 0.04f));
    }
}
