using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;

namespace NightLatch.Bench;

/// <summary>
/// The rasterizer's yardstick: 300 boxes filling the view, lit per pixel by a flashlight spot on the camera and 8
/// point lights, in fog; once as 300 mesh renderers of their own, once merged into one mesh. Nothing moves, so a
/// frame costs only its drawing. Registered for the bench only, at indices no game scene uses.
/// </summary>
internal static class ReferenceScene
{
    public const int Separate = 900;
    public const int Merged = 901;
    public const int BoxCount = Columns * Rows;

    private const int Columns = 20, Rows = 15;

    private static readonly Color[] Palette =
    [
        new(0.75f, 0.3f, 0.25f), new(0.8f, 0.7f, 0.35f), new(0.35f, 0.6f, 0.35f),
        new(0.3f, 0.45f, 0.75f), new(0.6f, 0.4f, 0.65f), new(0.65f, 0.65f, 0.6f),
    ];

    public static SceneRegistry Register(SceneRegistry scenes) => scenes
        .Add(Separate, "ReferenceSeparate", BuildSeparate)
        .Add(Merged, "ReferenceMerged", BuildMerged);

    private static void BuildSeparate(World world)
    {
        BuildLightsAndView(world);
        var materials = Palette.Select((c, i) => new Material(c, name: $"Box{i}")).ToArray();
        foreach (var (at, size, colour) in Boxes())
        {
            var o = world.Create("Box");
            o.Position = at;
            o.LocalScale = size;
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = Primitives.Cube;
            r.Material = materials[colour];
            r.Static = true;
        }
    }

    private static void BuildMerged(World world)
    {
        BuildLightsAndView(world);
        var builder = new MeshBuilder();
        foreach (var (at, size, colour) in Boxes())
            builder.Append(Primitives.Cube, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at), Palette[colour]);
        var r = world.Create("Boxes").AddComponent<MeshRenderer>();
        r.Mesh = builder.Build("ReferenceBoxes");
        r.Material = new Material(Color.White, name: "Boxes");
        r.Static = true;
    }

    /// <summary>A 20 x 15 field of boxes of random heights, 1 m apart, seeded so both variants draw the same picture.</summary>
    private static IEnumerable<(Vector3 At, Vector3 Size, int Colour)> Boxes()
    {
        var rng = new Random(300);
        for (int row = 0; row < Rows; row++)
            for (int col = 0; col < Columns; col++)
            {
                float height = 0.6f + 1.8f * (float)rng.NextDouble();
                var at = new Vector3(col - (Columns - 1) / 2f, height / 2f, 0.5f + row);
                yield return (at, new Vector3(0.8f, height, 0.8f), rng.Next(Palette.Length));
            }
    }

    private static void BuildLightsAndView(World world)
    {
        var env = world.Create("Environment").AddComponent<EnvironmentSettings>();
        env.Fog = true;
        env.FogColor = new Color(0.05f, 0.06f, 0.08f);
        env.FogDensity = 0.04f;
        env.Ambient = new Color(0.06f, 0.06f, 0.08f);

        var eye = world.Create("Main Camera");
        eye.Position = new Vector3(0f, 6f, -4f);
        eye.EulerAngles = new Vector3(28f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Background = env.FogColor;

        var flashlight = world.Create("Flashlight", eye).AddComponent<Light>();
        flashlight.Type = LightType.Spot;
        flashlight.SpotAngle = 45f;
        flashlight.Range = 22f;
        flashlight.Intensity = 1.2f;
        flashlight.Color = new Color(1f, 0.95f, 0.85f);

        // Two rows of four lamps over the field, all inside the view so none is culled.
        for (int i = 0; i < 8; i++)
        {
            var lamp = world.Create("Lamp");
            lamp.Position = new Vector3(-7.5f + 5f * (i % 4), 3f, i < 4 ? 3.5f : 10.5f);
            var light = lamp.AddComponent<Light>();
            light.Range = 7f;
            light.Intensity = 1.4f;
            light.Color = Palette[i % Palette.Length] * 1.3f;
        }
    }
}
