using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Meshes;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// The few lamps of the dark house: dim warm bulbs in the hall and the garage, which flicker, the lab's cold light
/// and the living room's wall lamp; the kitchen's and the basement's bulbs only glow. The lamps are baked into the
/// house's static geometry (<see cref="Bake"/>), so on walls and furniture they cost nothing per pixel; doors,
/// items and the maniac still take them per pixel, so their ranges stay kept to their rooms.
/// </summary>
public static class HouseLights
{
    /// <summary>A point light on <paramref name="o"/>; registered as a lamp (and as flickering when asked).</summary>
    public static Light Lamp(HouseContext ctx, SceneObject o, Color color, float intensity, float range, bool flickers = false)
    {
        var light = o.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        ctx.House.Lamps.Add(o);
        if (flickers) ctx.House.FlashingLamps.Add(o);
        return light;
    }

    /// <summary>
    /// Bakes every lamp of a room into the merged static geometry of that room, so no lamp shines through a wall;
    /// call after the geometry is flushed. The street lamp stays lit per pixel: its wide reach over the fence's many
    /// thin boards would cost more in cut triangles than its few lit pixels do.
    /// </summary>
    public static int Bake(HouseContext ctx)
    {
        var roomOf = new Dictionary<Light, string>();
        foreach (var o in ctx.House.Lamps)
            if (o.GetComponent<Light>() is { } light && FloorPlan.RoomAt(o.Position) is { } room)
                roomOf[light] = room.Name;
        return LightBaker.Bake(ctx.Static.Renderers, roomOf.Keys.ToList(),
            reaches: (r, lamp) => ctx.Static.GroupOf(r) == roomOf[lamp]);
    }

    public static void Build(HouseContext ctx)
    {
        var warm = new Color(1f, 0.74f, 0.45f);
        Pendant(ctx, "HallLamp", new Vector3(-3.0f, 2.8f, 0.5f), warm, 0.7f, 5.5f, FloorPlan.Hall, flickers: true);
        Pendant(ctx, "KitchenLamp", new Vector3(-5.7f, 2.8f, -3.1f), warm, 0f, 0f, FloorPlan.Kitchen);
        Pendant(ctx, "GarageLamp", new Vector3(5.75f, 3.4f, -2.4f), new Color(1f, 0.85f, 0.6f), 0.75f, 5.5f, FloorPlan.Garage, flickers: true);
        Pendant(ctx, "BasementLamp", new Vector3(-1.3f, -0.2f, -3.1f), warm, 0f, 0f, FloorPlan.Basement);
        Pendant(ctx, "LabLamp", new Vector3(5.25f, 2.8f, 3.9f), new Color(0.55f, 0.85f, 1f), 0.65f, 5.5f, FloorPlan.Lab);
    }

    /// <summary>A bare bulb on a cord hanging from the ceiling at <paramref name="ceiling"/>; it lights when given a range.</summary>
    private static void Pendant(HouseContext ctx, string name, Vector3 ceiling, Color color, float intensity, float range, string room, bool flickers = false)
    {
        var m = ctx.Materials;
        const float drop = 0.45f;
        ctx.StaticIn(room, new Pose(ceiling, 0), s =>
        {
            s.Rod(m.Rubber, Vector3.Zero, new Vector3(0, -drop + 0.05f, 0), 0.005f, 6);
            s.Cylinder(m.BlackMetal, new Vector3(0, -drop + 0.06f, 0), 0.025f, 0.05f, 10);
            s.Cylinder(m.BlackMetal, new Vector3(0, -0.01f, 0), 0.04f, 0.02f, 10);
        });
        var bulb = ctx.Create(name, ceiling - new Vector3(0, drop, 0), Quaternion.Identity);
        LocalModel.Build(bulb, s => s.Sphere(m.BulbWarm, Vector3.Zero, 0.04f), receivesLight: false);
        if (range > 0f) Lamp(ctx, bulb, color, intensity, range, flickers);
    }
}
