/*
 * Dresses the rooms in three passes: windows from the floor plan, pictures from a fixed table,
 * then loose props. Windows and pictures are resolved against a wall and drawn into their room's
 * static geometry, so they have no object of their own. Props are the opposite: each is a separate
 * dynamic body with a box collider, listed in the house's LooseProps. Their positions are mostly
 * offsets from a piece of furniture's pose, turned into world space before the body is created.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Game.Content.Meshes;
using NightLatch.Game.Content.Textures;
using static NightLatch.Game.Scenes.HouseBuild.FloorPlan;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// What makes the rooms lived in: the boarded windows, pictures on the walls, and the loose props (tag
/// "InteractivePhysics", dynamic bodies) that a shot knocks over and a fall makes heard.
/// </summary>
public static class Decor
{
    // Each clear of the doors and arches of its wall, and of where an open big door's leaf lies against the wall: a
    // picture over a doorway hangs in mid-air once the door opens.
    private static readonly (string room, Side side, float along, float height, bool portrait)[] pictures =
    {
        (Hall, Side.South, 4.2f, 1.55f, false), (Hall, Side.South, 12.55f, 1.55f, true), (Hall, Side.North, 10.2f, 1.55f, false),
        (Bedroom, Side.East, 3.3f, 1.6f, true), (Study, Side.East, 3.6f, 1.6f, false), (Kitchen, Side.North, 1.0f, 1.6f, false),
        (Living, Side.West, 4.6f, 1.6f, false),
    };

    public static void Build(HouseContext ctx)
    {
        foreach (var w in Windows) Window(ctx, w);
        // Both paints are made once, before the loop, so pictures of the same kind share one
        // material.
        var portrait = new Material(new Color(0.4f, 0.33f, 0.27f), DecalTextures.Portrait, "PortraitPaint");
        var landscape = new Material(new Color(0.45f, 0.45f, 0.5f), DecalTextures.Landscape, "LandscapePaint");
        foreach (var (room, side, along, height, isPortrait) in pictures)
        {
            var pose = Placement.AgainstWall(room, side, along, 0f, height).Resolve(Room(room));
            // The flag picks size and paint together: upright 0.4 by 0.52, or wide 0.6 by 0.42.
            ctx.StaticIn(room, pose, s => LivingModels.Picture(s, ctx.Materials, isPortrait ? 0.4f : 0.6f, isPortrait ? 0.52f : 0.42f, isPortrait ? portrait : landscape));
        }
        Props(ctx);
    }

    private static void Window(HouseContext ctx, WindowPlan w)
    {
        var m = ctx.Materials;
        // Half the height is added to the sill, so the local origin is the pane's centre and the
        // offsets below run from -fh/2 to fh/2.
        var pose = Placement.AgainstWall(w.Room, w.Side, w.Along, 0f, w.SillHeight + w.Height / 2).Resolve(Room(w.Room));
        ctx.StaticIn(w.Room, pose, s =>
        {
            float fw = w.Width, fh = w.Height, t = 0.06f;
            // Depth is layered along z: pane at 0.004, frame front at 0.04, boards from 0.0425.
            // Bringing the boards closer would sink them into the frame.
            s.Quad(m.WindowNight, new Vector3(0, 0, 0.004f), new Vector2(fw, fh), ShapeSink.Euler(0, 180, 0));
            s.Box(m.PaintedWood, new Vector3(0, fh / 2 + t / 2, 0.02f), new Vector3(fw + 2 * t, t, 0.04f));
            s.Box(m.PaintedWood, new Vector3(0, -fh / 2 - t / 2, 0.03f), new Vector3(fw + 2 * t + 0.06f, t, 0.08f));
            s.Box(m.PaintedWood, new Vector3(fw / 2 + t / 2, 0, 0.02f), new Vector3(t, fh, 0.04f));
            s.Box(m.PaintedWood, new Vector3(-fw / 2 - t / 2, 0, 0.02f), new Vector3(t, fh, 0.04f));
            s.Box(m.PaintedWood, new Vector3(0, 0, 0.012f), new Vector3(0.03f, fh, 0.02f));
            // Seeding from the window's own data gives it the same crooked boards on each build.
            // With Along 2.5 and a six-letter room the seed is 256; windows that share a seed tilt
            // alike.
            var rnd = new Random((int)(w.Along * 100) + w.Room.Length);
            for (int i = 0; i < 3; i++)
            {
                // Centres the boards in three equal bands: a height of 1.2 gives -0.4, 0 and 0.4.
                float y = -fh / 2 + fh * (i + 0.5f) / 3;
                // The boards overhang the pane by 0.15 at each end, and the random turn stays
                // within 0.175 radians, about 10 degrees, either way.
                s.Box(m.DarkWood, new Vector3(0, y, 0.055f), new Vector3(fw + 0.3f, 0.13f, 0.025f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ((float)rnd.NextDouble() - 0.5f) * 0.35f));
            }
        });
    }

    private static void Props(HouseContext ctx)
    {
        var m = ctx.Materials;
        var glass = new Material(new Color(0.2f, 0.35f, 0.2f, 0.75f), null, "BottleGlass") { Blend = BlendMode.Alpha };
        // The two bottles and the first mug are placed from this pose, so changing it moves them
        // together.
        Pose table = Placement.Free(Kitchen, 2.2f, 2.8f, 90f).Resolve(Room(Kitchen));
        Prop(ctx, "Bottle", table.Transform(new Vector3(0.2f, KitchenModels.TableTop, 0.1f)), new Vector3(0.07f, 0.28f, 0.07f), 0.5f,
            s => { s.Cylinder(glass, new Vector3(0, 0.1f, 0), 0.035f, 0.2f, 12); s.Cylinder(glass, new Vector3(0, 0.24f, 0), 0.013f, 0.08f, 8); });
        Prop(ctx, "Bottle", table.Transform(new Vector3(-0.25f, KitchenModels.TableTop, -0.15f)), new Vector3(0.07f, 0.28f, 0.07f), 0.5f,
            s => { s.Cylinder(glass, new Vector3(0, 0.1f, 0), 0.035f, 0.2f, 12); s.Cylinder(glass, new Vector3(0, 0.24f, 0), 0.013f, 0.08f, 8); });
        Prop(ctx, "Mug", table.Transform(new Vector3(0.05f, KitchenModels.TableTop, -0.2f)), new Vector3(0.09f, 0.1f, 0.09f), 0.3f,
            s => { s.Cylinder(m.Porcelain, new Vector3(0, 0.05f, 0), 0.04f, 0.1f, 12); s.Torus(m.Porcelain, new Vector3(0.05f, 0.05f, 0), 0.025f, 0.006f, ShapeSink.Euler(90, 0, 0)); });
        Pose counter = Spots.Of(Spots.Counter);
        // The collider covers the pot's round body only; the handle reaches x = 0.28, beyond the
        // box's edge at 0.13.
        Prop(ctx, "Pot", counter.Transform(new Vector3(-0.9f, KitchenModels.CounterTop + 0.012f, 0.1f)), new Vector3(0.26f, 0.16f, 0.26f), 1.2f,
            s => { s.Cylinder(m.Steel, new Vector3(0, 0.08f, 0), 0.12f, 0.16f, 16); s.Rod(m.BlackMetal, new Vector3(0.12f, 0.13f, 0), new Vector3(0.28f, 0.13f, 0), 0.01f); });
        Pose console = Placement.AgainstWall(Hall, Side.North, 3.9f, 0.35f).Resolve(Room(Hall));
        Prop(ctx, "Vase", console.Transform(new Vector3(0.3f, 0.8f, 0)), new Vector3(0.14f, 0.3f, 0.14f), 0.8f,
            s => { s.Cylinder(m.BarrelPaint, new Vector3(0, 0.12f, 0), 0.065f, 0.24f, 14); s.Cylinder(m.BarrelPaint, new Vector3(0, 0.27f, 0), 0.04f, 0.06f, 12); });
        Pose desk = Spots.Of(Spots.Desk);
        Prop(ctx, "Mug", desk.Transform(new Vector3(0.05f, StudyModels.DeskTop, 0.1f)), new Vector3(0.09f, 0.1f, 0.09f), 0.3f,
            s => s.Cylinder(m.CanisterPaint, new Vector3(0, 0.05f, 0), 0.04f, 0.1f, 12));
        // The bucket and the paint can stand on the floor, so their positions are given directly
        // in world space, without a furniture pose.
        Prop(ctx, "Bucket", new Vector3(-2.6f, BasementY, -1.4f), new Vector3(0.3f, 0.3f, 0.3f), 1.5f,
            s => { s.Cylinder(m.Steel, new Vector3(0, 0.15f, 0), 0.15f, 0.3f, 16); s.Torus(m.Steel, new Vector3(0, 0.3f, 0), 0.15f, 0.006f, ShapeSink.Euler(0, 0, 70)); });
        Prop(ctx, "PaintCan", new Vector3(6.7f, 0f, -1.2f), new Vector3(0.2f, 0.22f, 0.2f), 1.5f,
            s => s.Cylinder(m.GeneratorPaint, new Vector3(0, 0.11f, 0), 0.1f, 0.22f, 14));
    }

    /// <summary>
    /// The foot is the world position of the prop's underside, and draw must build upward from
    /// local y = 0 to match the collider.
    /// </summary>
    private static void Prop(HouseContext ctx, string name, Vector3 foot, Vector3 size, float mass, Action<ShapeSink> draw)
    {
        // The rotation is identity, so a prop keeps to the world axes even on turned furniture.
        // Names such as "Bottle" and "Mug" repeat, so props stay out of the house's name lookup
        // and are reached through LooseProps.
        var o = ctx.Create(name, foot, Quaternion.Identity, register: false);
        var box = o.AddComponent<Engine.Physics.BoxCollider>();
        // Raising the box by half its height rests its bottom on the origin: a 0.28 tall bottle
        // gets its centre at 0.14.
        box.Center = new Vector3(0, size.Y / 2, 0);
        box.Size = size;
        o.Tag = Items.Physics;
        HouseContext.Dynamic(o, mass);
        LocalModel.Build(o, draw);
        ctx.House.LooseProps.Add(o);
    }
}
