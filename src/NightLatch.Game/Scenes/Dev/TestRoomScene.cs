/*
 * Furnishes a world with a camera, solids, lights and captions, in stages. Build is an iterator,
 * so calling it creates nothing: each stage runs only when the caller advances the sequence, and
 * stopping early leaves a partly built room. The yielded numbers rise from 0.3 to 1, and no work
 * follows the last. Solid and Checker supply the meshes' objects and the floor's texture, while
 * LightPath takes over the lamp's position once the world begins updating it.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Scenes.Dev;

/// <summary>
/// A small lit, fogged room of boxes under a moving light, with Russian and English text: every kind of primitive,
/// a textured floor, a see-through pane, an emissive lamp, a flashlight on the camera and a sky, so the renderer's
/// features can be seen in one picture.
/// </summary>
public static class TestRoomScene
{
    public const string Caption = "Ночная защёлка — тестовая комната · Night Latch — test room";
    public const string SymbolLine = "«Ёлка» № 5 … ◖◗ • – ▐░▓ — Щука, жёлтый дым";

    public static IEnumerable<float> Build(World world)
    {
        var env = world.Create("Environment").AddComponent<EnvironmentSettings>();
        env.Fog = true;
        env.FogColor = new Color(0.07f, 0.08f, 0.11f);
        env.FogDensity = 0.08f;
        env.Ambient = new Color(0.1f, 0.1f, 0.13f);
        env.Skybox = new Material(new Color(0.05f, 0.07f, 0.16f), name: "Sky") { Unlit = true };

        var camObject = world.Create("Main Camera");
        camObject.Position = new Vector3(0f, 1.7f, -4.5f);
        camObject.EulerAngles = new Vector3(14f, 0f, 0f);
        var camera = camObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Background = new Color(0.02f, 0.02f, 0.03f);

        // The camera is its parent and no offset is set, so the beam starts at the eye and turns
        // with the view.
        var flashlight = world.Create("Flashlight", camObject).AddComponent<Light>();
        flashlight.Type = LightType.Spot;
        flashlight.SpotAngle = 40f;
        flashlight.Range = 14f;
        flashlight.Intensity = 1.1f;
        flashlight.Color = new Color(1f, 0.95f, 0.85f);
        yield return 0.3f;

        // White leaves the texture's own colours untinted. The 64-pixel texture holds 8 squares a
        // side, so a tiling of 0.5 spreads 4 of them over one unit of texture coordinate.
        var floor = new Material(Color.White, Checker(64, new Color(0.42f, 0.4f, 0.38f), new Color(0.25f, 0.24f, 0.23f)), "Floor")
        {
            Tiling = new Vector2(0.5f, 0.5f),
        };
        var wall = new Material(new Color(0.45f, 0.42f, 0.5f), name: "Wall");
        Solid(world, "Floor", Primitives.Plane, floor, new Vector3(0, 0, 3), Vector3.One * 1.4f);
        // A height of 3 centred at 1.5 puts the walls' feet on the floor at y = 0. The side walls
        // run from z = -4 to z = 10, where they meet this one; the camera at z = -4.5 looks in
        // through the open front.
        Solid(world, "BackWall", Primitives.Cube, wall, new Vector3(0, 1.5f, 10), new Vector3(14, 3, 0.2f));
        Solid(world, "LeftWall", Primitives.Cube, wall, new Vector3(-7, 1.5f, 3), new Vector3(0.2f, 3, 14));
        Solid(world, "RightWall", Primitives.Cube, wall, new Vector3(7, 1.5f, 3), new Vector3(0.2f, 3, 14));

        Color[] colors =
        [
            new(0.8f, 0.2f, 0.15f), new(0.9f, 0.7f, 0.2f), new(0.2f, 0.65f, 0.3f), new(0.2f, 0.4f, 0.85f), new(0.7f, 0.3f, 0.75f),
        ];
        for (int i = 0; i < colors.Length; i++)
        {
            // Odd boxes are pushed 2.5 further back, so the row zigzags instead of forming a line:
            // z comes to 0.5, 3.8, 2.1, 5.4 and 3.7 while x steps from -3 to 3.
            float x = -3f + i * 1.5f, z = 0.5f + (i % 2) * 2.5f + i * 0.8f;
            var box = Solid(world, $"Box{i}", Primitives.Cube, new Material(colors[i], name: $"Box{i}"), new Vector3(x, 0.5f, z), Vector3.One);
            box.EulerAngles = new Vector3(0, 20f * i, 0);
        }
        // A single negative axis makes the scale's product negative (-2 × 2 × 2 = -8), which
        // reverses the triangles' winding. Making all three positive would remove the case being
        // shown.
        Solid(world, "Crate", Primitives.Cube, new Material(new Color(0.6f, 0.45f, 0.3f), name: "Crate"), new Vector3(-4.5f, 1f, 6f), new Vector3(-2, 2, 2)); // mirrored on purpose: its faces must still show
        Solid(world, "Ball", Primitives.Sphere, new Material(new Color(0.85f, 0.85f, 0.9f), name: "Ball"), new Vector3(1.8f, 0.6f, -1f), Vector3.One * 1.2f);
        Solid(world, "Pillar", Primitives.Cylinder, new Material(new Color(0.5f, 0.55f, 0.6f), name: "Pillar"), new Vector3(3.8f, 1.5f, 4f), new Vector3(0.8f, 1.5f, 0.8f));
        Solid(world, "Capsule", Primitives.Capsule, new Material(new Color(0.3f, 0.7f, 0.7f), name: "Capsule"), new Vector3(-1.8f, 1f, -1.2f), new Vector3(0.6f, 0.5f, 0.6f));
        // Only the colour's alpha of 0.35 marks this material as see-through. The pane stands at z
        // = -2, between the camera and the coloured boxes, so there is something to see behind it.
        Solid(world, "Glass", Primitives.Cube, new Material(new Color(0.5f, 0.8f, 1f, 0.35f), name: "Glass"), new Vector3(0.3f, 0.8f, -2f), new Vector3(1.4f, 1.6f, 0.05f));
        yield return 0.7f;

        var lamp = world.Create("MovingLight");
        // Holds only until LightPath's first update, which replaces it with a point on the circle.
        // To move the orbit, change LightPath.Center, which has the same value by default.
        lamp.Position = new Vector3(0, 1.9f, 2.5f);
        var point = lamp.AddComponent<Light>();
        point.Color = new Color(1f, 0.75f, 0.45f);
        point.Range = 7f;
        point.Intensity = 2f;
        lamp.AddComponent<LightPath>();
        // As a child of the lamp the bulb follows the orbit by itself. It is unlit because the
        // light sits at its centre and could not brighten its outer surface.
        var bulb = world.Create("Bulb", lamp).AddComponent<MeshRenderer>();
        bulb.Mesh = Primitives.Sphere;
        bulb.Material = new Material(new Color(1f, 0.8f, 0.5f), name: "Bulb") { Unlit = true };
        bulb.Owner.LocalScale = Vector3.One * 0.2f;

        var cold = world.Create("ColdLight");
        cold.Position = new Vector3(-4f, 2.5f, 7f);
        var coldLight = cold.AddComponent<Light>();
        coldLight.Color = new Color(0.45f, 0.6f, 1f);
        coldLight.Range = 8f;
        coldLight.Intensity = 1.2f;

        var canvas = UiBuilder.Canvas(world, "TestRoomCanvas");
        // Anchored to the middle of the top edge, so the negative y offsets below count downwards
        // from the top of the canvas.
        var top = new Vector2(0.5f, 1f);
        UiBuilder.Text(canvas.Owner, "Caption", new Vector2(0, -70), new Vector2(1800, 70), Caption, 46f, anchor: top);
        UiBuilder.Text(canvas.Owner, "Symbols", new Vector2(0, -140), new Vector2(1800, 60), SymbolLine, 38f,
            color: new Color(0.85f, 0.85f, 0.7f), anchor: top);
        yield return 1f;
    }

    /// <summary>
    /// Makes a parentless object with a renderer and no collider, so it is only seen. Without a
    /// parent, the local scale is also its size in the world.
    /// </summary>
    private static SceneObject Solid(World world, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var o = world.Create(name);
        o.Position = position;
        o.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }

    private static Texture2D Checker(int size, Color a, Color b)
    {
        var t = new Texture2D(size, size, "Checker");
        // Integer division numbers the 8-pixel squares and the parity of the sum picks the colour:
        // pixel (8, 0) gives 1 and takes b, (8, 8) gives 2 and takes a. A size that is a multiple
        // of 16 keeps the squares alternating across the seam when the texture repeats.
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, ((x / 8 + y / 8) & 1) == 0 ? a : b);
        t.Apply();
        return t;
    }

    /// <summary>Carries the room's lamp round a circle over the boxes; seconds of scaled time.</summary>
    public sealed class LightPath : Behaviour
    {
        public float Radius { get; set; } = 2.8f;
        public float DegreesPerSecond { get; set; } = 40f;
        public Vector3 Center { get; set; } = new(0f, 1.9f, 2.5f);

        private float angle;

        protected override void Update()
        {
            // Degrees, wrapped so the value stays small however long the scene runs; a whole turn
            // does not alter the sines below, so the wrap causes no jump. At 40 degrees a second a
            // lap takes 9 seconds.
            angle = (angle + DegreesPerSecond * World.Time.DeltaTime) % 360f;
            float r = angle * Euler.Deg2Rad;
            // The doubled angle makes the lamp rise and dip twice a lap, between 1.5 and 2.3 with
            // the default centre, above the coloured boxes' tops at y = 1. At 45 degrees the
            // offset is about (1.98, 0.4, 1.98).
            Owner.Position = Center + new Vector3(MathF.Sin(r) * Radius, 0.4f * MathF.Sin(2f * r), MathF.Cos(r) * Radius);
        }
    }
}
