using System.Numerics;
using Raylib_cs;

namespace NightLatch.Rendering;

/// <summary>How a surface takes light in the lighting shader.</summary>
internal enum ShadeMode
{
    Lit = 0,

    /// <summary>Full colour, no lights, no fog (sky, glowing signs).</summary>
    Unlit = 1,

    /// <summary>Full colour without lamps, but fogged like the rest (props that do not receive light).</summary>
    FullColor = 2,
}

/// <summary>
/// The shader every mesh is drawn with: ambient and baked lamps per vertex, point, spot and directional lights
/// per pixel, exp² fog, material colour × texture × vertex colour, emission, and alpha from the colour. Positions
/// and directions are raylib-space (z mirrored). Per frame the lights and fog are set once; per draw the material's
/// values, the baked lamps' colours and how many of the frame's lights the draw takes.
/// <para>
/// A software rasterizer runs both sides of every branch and every turn of a loop for every pixel, so the shading
/// mode, the fog and the number of lights are not uniforms but compiled into a program of their own
/// (<see cref="ShaderVariants"/>), made the first time a draw needs it; <see cref="Current"/> hands out the one the
/// next draw needs, with the frame's and material's values brought up to date in it.
/// </para>
/// </summary>
internal sealed class LightingShader : IDisposable
{
    public const int MaxLights = ShaderVariants.MaxLights;

    private readonly Vector4[] lightPos = new Vector4[MaxLights];
    private readonly Vector4[] lightDir = new Vector4[MaxLights];
    private readonly Vector4[] lightColor = new Vector4[MaxLights];
    private readonly Vector3[] bakedColor = new Vector3[4];
    private readonly Program?[] programs = new Program?[ShaderVariants.Count];
    private readonly Shader fallback;
    private int lightCount, usedLights;
    private int frameStamp, materialStamp, bakedStamp;
    private Vector3 ambient, viewPos;
    private Vector4 fog, tint;
    private Vector3 emission;
    private Vector2 tiling;
    private ShadeMode mode;
    private bool reportedFailure;

    public unsafe LightingShader()
    {
        fallback = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        // The most common program is made at once, so a driver that cannot compile them is known from the start.
        var first = Get(ShaderVariants.Key(ShadeMode.Lit, false, 1));
        IsLit = first.Compiled;
    }

    /// <summary>False when the lighting shader did not compile and raylib's plain one stands in.</summary>
    public bool IsLit { get; }

    /// <summary>Programs compiled so far.</summary>
    public int ProgramCount { get; private set; }

    public void BeginLights()
    {
        lightCount = 0;
        usedLights = 0;
    }

    public int LightCount => lightCount;

    /// <summary>A point or spot light: position, the direction it shines, range, colour × intensity, full cone angle.</summary>
    public bool AddLight(Vector3 position, Vector3 direction, float range, Vector3 color, float spotAngleDegrees, bool spot)
    {
        if (lightCount >= MaxLights) return false;
        float cosOuter = -2f, cosInner = -1f;
        if (spot)
        {
            float half = Math.Clamp(spotAngleDegrees, 1f, 179f) * 0.5f * MathF.PI / 180f;
            cosOuter = MathF.Cos(half);
            // The edge of the cone softens over its outer fifth.
            cosInner = MathF.Cos(half * 0.8f);
        }
        float r = MathF.Max(range, 1e-3f);
        // w: one over the range squared, so the falloff multiplies instead of dividing per pixel.
        lightPos[lightCount] = new Vector4(position, 1f / (r * r));
        lightDir[lightCount] = new Vector4(direction, cosOuter);
        lightColor[lightCount] = new Vector4(color, cosInner);
        lightCount++;
        return true;
    }

    /// <summary>A light from far away shining along <paramref name="direction"/> everywhere.</summary>
    public bool AddDirectional(Vector3 direction, Vector3 color)
    {
        if (lightCount >= MaxLights) return false;
        lightPos[lightCount] = Vector4.Zero;
        lightDir[lightCount] = new Vector4(direction, 0f);
        lightColor[lightCount] = new Vector4(color, 0f);
        lightCount++;
        return true;
    }

    /// <summary>Sets the frame's ambient light, fog (density 0 turns it off) and eye position; the lights added since <see cref="BeginLights"/> go with them.</summary>
    public void SetFrame(Vector3 ambientLight, Vector3 fogColor, float fogDensity, Vector3 eye)
    {
        ambient = ambientLight;
        viewPos = eye;
        fog = new Vector4(fogColor, MathF.Max(0f, fogDensity));
        usedLights = lightCount;
        frameStamp++;
    }

    /// <summary>The values of one material, set before its draws.</summary>
    public void SetMaterial(Vector4 materialTint, Vector3 materialEmission, ShadeMode shadeMode, Vector2 materialTiling)
    {
        tint = materialTint;
        emission = materialEmission;
        mode = shadeMode;
        tiling = materialTiling;
        materialStamp++;
    }

    /// <summary>How many of the frame's lights, from the first, the next draws take per pixel.</summary>
    public void UseLights(int count) => usedLights = Math.Clamp(count, 0, lightCount);

    /// <summary>Colour × intensity of the next draws' baked lamps, in the order of their vertex weights (fewer: the rest dark).</summary>
    public void SetBakedLamps(ReadOnlySpan<Vector3> colors)
    {
        for (int i = 0; i < bakedColor.Length; i++) bakedColor[i] = i < colors.Length ? colors[i] : Vector3.Zero;
        bakedStamp++;
    }

    /// <summary>The program the next draw needs, its uniforms brought up to date; raylib's plain shader where it did not compile.</summary>
    public Shader Current()
    {
        var p = Get(ShaderVariants.Key(mode, fog.W > 0f, mode == ShadeMode.Lit ? usedLights : 0));
        if (!p.Compiled) return fallback;
        if (p.FrameStamp != frameStamp) UploadFrame(p);
        if (p.MaterialStamp != materialStamp) UploadMaterial(p);
        if (p.BakedStamp != bakedStamp) UploadBaked(p);
        return p.Shader;
    }

    private Program Get(int key)
    {
        if (programs[key] is { } p) return p;
        var (m, withFog, lights) = ShaderVariants.FromKey(key);
        var shader = Raylib.LoadShaderFromMemory(ShaderVariants.Vertex(m), ShaderVariants.Fragment(m, withFog, lights));
        // A failed compile leaves raylib's default shader.
        bool ok = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (!ok && !reportedFailure)
        {
            reportedFailure = true;
            Console.Error.WriteLine($"nightlatch: a lighting program ({m}, {lights} lights, fog {withFog}) did not compile; those surfaces draw unlit");
        }
        p = new Program(shader, ok, lights);
        programs[key] = p;
        if (ok) ProgramCount++;
        return p;
    }

    private unsafe void UploadFrame(Program p)
    {
        p.FrameStamp = frameStamp;
        var s = p.Shader;
        Vector3 a = ambient, v = viewPos;
        Vector4 f = fog;
        Raylib.SetShaderValue(s, p.Ambient, &a, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, p.ViewPos, &v, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, p.Fog, &f, ShaderUniformDataType.Vec4);
        int n = Math.Min(p.Lights, lightCount);
        if (n == 0) return;
        fixed (Vector4* pos = lightPos) Raylib.SetShaderValueV(s, p.LightPos, pos, ShaderUniformDataType.Vec4, n);
        fixed (Vector4* dir = lightDir) Raylib.SetShaderValueV(s, p.LightDir, dir, ShaderUniformDataType.Vec4, n);
        fixed (Vector4* col = lightColor) Raylib.SetShaderValueV(s, p.LightColor, col, ShaderUniformDataType.Vec4, n);
    }

    private unsafe void UploadMaterial(Program p)
    {
        p.MaterialStamp = materialStamp;
        var s = p.Shader;
        Vector4 t = tint;
        Vector3 e = emission;
        Vector2 uv = tiling;
        Raylib.SetShaderValue(s, p.Tint, &t, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(s, p.Emission, &e, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, p.Tiling, &uv, ShaderUniformDataType.Vec2);
    }

    private unsafe void UploadBaked(Program p)
    {
        p.BakedStamp = bakedStamp;
        if (p.BakedColor < 0) return;
        fixed (Vector3* c = bakedColor) Raylib.SetShaderValueV(p.Shader, p.BakedColor, c, ShaderUniformDataType.Vec3, bakedColor.Length);
    }

    public void Dispose()
    {
        for (int i = 0; i < programs.Length; i++)
        {
            if (programs[i] is { Compiled: true } p) Raylib.UnloadShader(p.Shader);
            programs[i] = null;
        }
    }

    /// <summary>One compiled variant and the values last uploaded to it.</summary>
    private sealed class Program
    {
        public Program(Shader shader, bool compiled, int lights)
        {
            Shader = shader;
            Compiled = compiled;
            Tint = Raylib.GetShaderLocation(shader, "tint");
            Emission = Raylib.GetShaderLocation(shader, "emission");
            Tiling = Raylib.GetShaderLocation(shader, "tiling");
            Ambient = Raylib.GetShaderLocation(shader, "ambient");
            ViewPos = Raylib.GetShaderLocation(shader, "viewPos");
            Fog = Raylib.GetShaderLocation(shader, "fogColor");
            LightPos = Raylib.GetShaderLocation(shader, "lightPos");
            LightDir = Raylib.GetShaderLocation(shader, "lightDir");
            LightColor = Raylib.GetShaderLocation(shader, "lightColor");
            BakedColor = Raylib.GetShaderLocation(shader, "bakedColor");
            Lights = lights;
        }

        public Shader Shader { get; }
        public bool Compiled { get; }
        public int Tint { get; }
        public int Emission { get; }
        public int Tiling { get; }
        public int Ambient { get; }
        public int ViewPos { get; }
        public int Fog { get; }
        public int LightPos { get; }
        public int LightDir { get; }
        public int LightColor { get; }
        public int BakedColor { get; }
        public int Lights { get; }
        public int FrameStamp = -1, MaterialStamp = -1, BakedStamp = -1;
    }
}
