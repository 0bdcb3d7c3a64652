using System.Numerics;
using NightLatch.Game.Content.Meshes;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// The two vent passages. Each hole is closed on its first room's side by a grille cover ("BigVent1" for
/// "Passage", "BigVent2" for "Passage_2"): a kinematic body without gravity whose forward points away from the
/// wall, so knocking it off drops it into that room. The passage object sits in the hole; its children 0 and 1 are
/// where a crossing player stands on either side (0 in the first room, 1 in the second).
/// </summary>
public static class Vents
{
    public static void Build(HouseContext ctx)
    {
        Vent(ctx, FloorPlan.Opening("Passage"), "BigVent1");
        Vent(ctx, FloorPlan.Opening("Passage_2"), "BigVent2");
    }

    private static void Vent(HouseContext ctx, OpeningPlan spec, string coverName)
    {
        var m = ctx.Materials;
        var f = OpeningFrame.Of(spec);
        float w = spec.Width, h = spec.Height;
        var passage = ctx.Create(spec.Name, f.Local(new Vector3(0, h / 2, 0)));
        float standY = -spec.SillY - h / 2 + PlayerRig.EyeBase;
        ctx.Child($"{spec.Name}.SideA", passage, new Vector3(0, standY, -0.65f), register: false);
        ctx.Child($"{spec.Name}.SideB", passage, new Vector3(0, standY, 0.65f), register: false);

        // The cover hangs on the first room's face (−z of the opening's frame) and faces that room.
        var cover = ctx.Create(coverName, f.Local(new Vector3(0, h / 2, -RoomPlan.HalfWall - 0.02f), 180f));
        float cw = w + 0.1f, ch = h + 0.1f;
        HouseContext.Usable(cover, Vector3.Zero, new Vector3(cw, ch, 0.03f));
        HouseContext.Kinematic(cover, gravity: false).Mass = 2f;
        LocalModel.Build(cover, s =>
        {
            s.Box(m.Steel, new Vector3(0, ch / 2 - 0.025f, 0), new Vector3(cw, 0.05f, 0.03f));
            s.Box(m.Steel, new Vector3(0, -ch / 2 + 0.025f, 0), new Vector3(cw, 0.05f, 0.03f));
            s.Box(m.Steel, new Vector3(cw / 2 - 0.025f, 0, 0), new Vector3(0.05f, ch, 0.03f));
            s.Box(m.Steel, new Vector3(-cw / 2 + 0.025f, 0, 0), new Vector3(0.05f, ch, 0.03f));
            for (float y = -ch / 2 + 0.09f; y < ch / 2 - 0.06f; y += 0.06f)
                s.Box(m.RustyMetal, new Vector3(0, y, 0), new Vector3(cw - 0.08f, 0.02f, 0.012f), ShapeSink.Euler(35, 0, 0));
            foreach (float x in new[] { -cw / 2 + 0.04f, cw / 2 - 0.04f })
                foreach (float y in new[] { -ch / 2 + 0.04f, ch / 2 - 0.04f })
                    s.Sphere(m.Chrome, new Vector3(x, y, 0.018f), 0.008f);
        });
    }
}
