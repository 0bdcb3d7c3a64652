using System.Numerics;
using NightLatch.Game.Content.Meshes;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// The stair shaft between the hall and the basement (a landing, twelve steps and the ramp the feet walk on), and
/// the boiler room's "Hatch": a steel door in the wall at eye height, the way out to the street.
/// </summary>
public static class BasementPieces
{
    /// <summary>
    /// The stair's top landing ends and the flight begins here (z); the flight's first riser is at <see cref="FlightFootZ"/>.
    /// The landing is deep enough for the arches into the living room and the garage beside it.
    /// </summary>
    public const float FlightTopZ = -1.7f, FlightFootZ = -4.9f;

    public const int Treads = 12;

    private const float RailShortOfLanding = 0.4f;

    public static void Build(HouseContext ctx)
    {
        Stairs(ctx);
        Hatch(ctx, Spots.Of(Spots.Hatch));
    }

    private static void Stairs(HouseContext ctx)
    {
        var m = ctx.Materials;
        RoomPlan shaft = FloorPlan.Room(FloorPlan.Stairs);
        float x0 = shaft.InMinX, x1 = shaft.InMaxX, width = x1 - x0, cx = (x0 + x1) / 2;
        float rise = (FloorPlan.GroundY - FloorPlan.BasementY) / (Treads + 1);
        float tread = (FlightTopZ - FlightFootZ) / Treads;
        ctx.Static.InGroup(shaft.Name, () =>
        {
            var s = ctx.Static;
            // The landing at the hall's level, on the ground floor's slab.
            s.Span(m.Concrete, new Vector3(shaft.MinX, FloorPlan.GroundY - 0.2f, FlightTopZ), new Vector3(shaft.MaxX, FloorPlan.GroundY, shaft.MaxZ));
            s.Solid(new Vector3(cx, FloorPlan.GroundY - 0.1f, (FlightTopZ + shaft.MaxZ) / 2), new Vector3(shaft.MaxX - shaft.MinX, 0.2f, shaft.MaxZ - FlightTopZ));
            for (int i = 0; i < Treads; i++)
            {
                float top = FloorPlan.BasementY + rise * (i + 1);
                float z0 = FlightFootZ + tread * i, z1 = z0 + tread;
                s.Span(m.Concrete, new Vector3(x0, FloorPlan.BasementY, z0), new Vector3(x1, top, z1));
                s.Box(m.DarkWood, new Vector3(cx, top + 0.01f, z0 + tread / 2 + 0.01f), new Vector3(width - 0.1f, 0.02f, tread - 0.02f));
            }
            // The feet walk a ramp through the steps' front edges.
            float rampRun = FlightTopZ - (FlightFootZ - tread), rampRise = FloorPlan.GroundY - FloorPlan.BasementY;
            float length = MathF.Sqrt(rampRun * rampRun + rampRise * rampRise), slope = MathF.Atan2(rampRise, rampRun);
            const float thick = 0.3f;
            var along = new Vector3(0, MathF.Sin(slope), MathF.Cos(slope));
            var normal = new Vector3(0, MathF.Cos(slope), -MathF.Sin(slope));
            Vector3 foot = new(cx, FloorPlan.BasementY, FlightFootZ - tread);
            Vector3 center = foot + along * (length / 2) - normal * (thick / 2);
            s.Solid(center, new Vector3(width, thick, length), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slope));
            // A handrail along the shaft's east wall, ending short of the landing so the way into the garage's arch
            // stays wide.
            float railTopZ = FlightTopZ - RailShortOfLanding, railTopY = FloorPlan.GroundY - rampRise * RailShortOfLanding / rampRun + 0.9f;
            s.Rod(m.DarkWood, new Vector3(x1 - 0.06f, FloorPlan.BasementY + 0.9f, FlightFootZ - tread), new Vector3(x1 - 0.06f, railTopY, railTopZ), 0.025f);
        });
    }

    private static void Hatch(HouseContext ctx, Pose pose)
    {
        var m = ctx.Materials;
        var hatch = ctx.Create("Hatch", pose);
        HouseContext.Usable(hatch, new Vector3(0, 0, 0.02f), new Vector3(0.7f, 0.7f, 0.06f));
        LocalModel.Build(hatch, s =>
        {
            s.Box(m.RustyMetal, Vector3.Zero, new Vector3(0.7f, 0.7f, 0.04f));
            s.Box(m.BlackMetal, new Vector3(0, 0, -0.005f), new Vector3(0.8f, 0.8f, 0.03f));
            s.Torus(m.Steel, new Vector3(0, 0, 0.05f), 0.14f, 0.014f, ShapeSink.Euler(90, 0, 0));
            for (int i = 0; i < 3; i++)
            {
                float a = i * MathF.PI * 2 / 3;
                s.Rod(m.Steel, new Vector3(0, 0, 0.05f), new Vector3(MathF.Sin(a) * 0.14f, MathF.Cos(a) * 0.14f, 0.05f), 0.01f);
            }
            s.Rod(m.Steel, new Vector3(0, 0, 0.02f), new Vector3(0, 0, 0.05f), 0.02f);
            foreach (float y in new[] { -0.25f, 0.25f }) s.Box(m.BlackMetal, new Vector3(-0.36f, y, 0.02f), new Vector3(0.06f, 0.12f, 0.05f));
        });
    }
}
