using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Meshes;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// The street outside, 100 units above the house so the two never meet: the player arrives at (0.7, 101, 0),
/// standing on the ground at y 100 with the house's wall and the cellar door "Hatch_2" behind him, a road with the
/// car (a hiding place) ahead, trees, a fence, a street lamp and the grass patches under "Grass". Everything but the
/// grass hangs under "Street", the group shown only while the player is outside.
/// </summary>
public static class Street
{
    public const float Ground = FloorPlan.StreetY;
    public static readonly Vector3 Arrival = new(0.7f, Ground + PlayerRig.EyeBase, 0f);
    public const float HalfSize = 18f;

    public static void Build(HouseContext ctx)
    {
        var m = ctx.Materials;
        var street = ctx.Create("Street", Vector3.Zero, Quaternion.Identity);
        ctx.House.Register("setActiveObjects", street);
        ctx.Static.InGroup("Street", () =>
        {
            var s = ctx.Static;
            s.Quad(m.GrassGround, new Vector3(0, Ground, 6f), new Vector2(2 * HalfSize + 8, 2 * HalfSize + 8), ShapeSink.Euler(90, 0, 0));
            s.Solid(new Vector3(0, Ground - 0.25f, 6f), new Vector3(2 * HalfSize + 8, 0.5f, 2 * HalfSize + 8));
            s.Box(m.Asphalt, new Vector3(0, Ground + 0.01f, 8.5f), new Vector3(2 * HalfSize + 8, 0.02f, 5f));
            s.Box(m.Stone, new Vector3(0, Ground + 0.04f, 5.5f), new Vector3(2 * HalfSize + 8, 0.08f, 1f));
            s.In(new Vector3(0, Ground, -2.2f), 0, () => StreetModels.Facade(s, m, 2 * HalfSize, 6f));
            // Fence round the yard: the player stays between the house and it.
            s.In(new Vector3(0, Ground, HalfSize), 0, () => StreetModels.Fence(s, m, 2 * HalfSize));
            s.In(new Vector3(-HalfSize, Ground, 8f), 90, () => StreetModels.Fence(s, m, 20.4f));
            s.In(new Vector3(HalfSize, Ground, 8f), 90, () => StreetModels.Fence(s, m, 20.4f));
            var rnd = new Random(1201);
            foreach (var (x, z) in new[] { (-9f, 2.5f), (-5.5f, 14f), (-13f, 12f), (6f, 14.5f), (11f, 3f), (14.5f, 12.5f), (-15f, 3f), (1.5f, 16f) })
                s.In(new Vector3(x, Ground, z), (float)rnd.NextDouble() * 360f, () => StreetModels.Tree(s, m, 5f + (float)rnd.NextDouble() * 3f, rnd.Next()));
            s.In(new Vector3(2.5f, Ground, 5.6f), 0, () => StreetModels.StreetLamp(s, m));
            s.Sphere(m.Moon, new Vector3(-32f, Ground + 45f, 80f), 3.5f);
        });

        var lamp = ctx.Create("StreetLight", new Vector3(2.5f, Ground + 3.8f, 6.35f), Quaternion.Identity, street);
        HouseLights.Lamp(ctx, lamp, new Color(1f, 0.78f, 0.5f), 1.1f, 13f);
        ctx.Create("Forest", new Vector3(0, Ground + 2f, 10f), Quaternion.Identity, street);

        CellarDoor(ctx, street);
        Car(ctx, street);
        Grass(ctx, street);
    }

    /// <summary>"Hatch_2": the slanted cellar doors against the house's wall, the way back in.</summary>
    private static void CellarDoor(HouseContext ctx, SceneObject street)
    {
        var m = ctx.Materials;
        var hatch = ctx.Create("Hatch_2", new Vector3(Arrival.X, Ground, -1.55f), Quaternion.Identity, street);
        HouseContext.Usable(hatch, new Vector3(0, 0.3f, 0), new Vector3(1.3f, 0.62f, 1.1f));
        LocalModel.Build(hatch, s =>
        {
            float slope = MathF.Atan2(0.45f, 1.0f);
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, slope);
            s.Box(m.Concrete, new Vector3(0, 0.15f, 0), new Vector3(1.4f, 0.3f, 1.15f));
            foreach (float x in new[] { -0.31f, 0.31f })
                s.Box(m.RustyMetal, new Vector3(x, 0.5f, 0.02f), new Vector3(0.6f, 0.04f, 1.1f), tilt);
            s.Box(m.Steel, new Vector3(0, 0.5f, 0.02f), new Vector3(0.04f, 0.06f, 1.1f), tilt);
            foreach (float x in new[] { -0.08f, 0.08f }) s.Box(m.Steel, new Vector3(x, 0.47f, 0.25f), new Vector3(0.03f, 0.05f, 0.12f), tilt);
        });
    }

    /// <summary>"Car" on the road: child 0 "CarHide" (the hiding place, the driver's seat), 1 and 2 the places beside it.</summary>
    private static void Car(HouseContext ctx, SceneObject street)
    {
        var m = ctx.Materials;
        var car = ctx.Create("Car", new Vector3(5.0f, Ground, 8.6f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), street);
        ctx.Child("CarHide", car, new Vector3(-0.42f, 0.85f, 0.05f));
        ctx.House.CarNulls.Add(ctx.Child("CarNull_0", car, new Vector3(-1.4f, 0, 0.1f)));
        ctx.House.CarNulls.Add(ctx.Child("CarNull_1", car, new Vector3(1.4f, 0, 0.1f)));
        LocalModel.Build(car, s => StreetModels.Car(s, m));
    }

    /// <summary>Grass tufts round the yard, all children of "Grass".</summary>
    private static void Grass(HouseContext ctx, SceneObject street)
    {
        var m = ctx.Materials;
        // Not under "Street": the grass's controller hides it indoors itself and must keep running there.
        var grass = ctx.Create("Grass", Vector3.Zero, Quaternion.Identity);
        var rnd = new Random(1301);
        int placed = 0;
        while (placed < 90)
        {
            float x = ((float)rnd.NextDouble() * 2 - 1) * (HalfSize - 1), z = -1f + (float)rnd.NextDouble() * (HalfSize + 0.5f);
            if (z > 4.8f && z < 11.2f) continue;
            if (MathF.Abs(x - Arrival.X) < 1.2f && z < 1f) continue;
            var o = ctx.Create($"GrassPatch_{placed}", new Vector3(x, Ground, z),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)rnd.NextDouble() * MathF.PI), grass, register: false);
            o.LocalScale = new Vector3(0.8f + (float)rnd.NextDouble() * 0.6f);
            // One mesh for every patch.
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = GrassTuft.Mesh;
            r.Material = m.GrassBlades;
            ctx.House.GrassPatches.Add(o);
            placed++;
        }
    }
}
