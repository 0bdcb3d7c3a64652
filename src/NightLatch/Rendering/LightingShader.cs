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
/// The one shader every mesh is drawn with: ambient and baked lamps per vertex, point, spot and directional lights
/// per pixel, exp² fog, material colour × texture × vertex colour, emission, and alpha from the colour. Positions
/// and directions are raylib-space (z mirrored). Per frame the lights and fog are set once; per draw the material's
/// values, the baked lamps' colours and how many of the frame's lights the draw takes.
/// </summary>
internal sealed class LightingShader : IDisposable
{
    public const int MaxLights = 12;

    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 tiling;
        uniform vec3 ambient;
        uniform vec3 bakedColor[4];
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragLight;
        void main()
        {
            // The tangent slot carries the weights of the lamps baked into the vertex.
            vec4 w = vertexTangent;
            fragLight = ambient + bakedColor[0] * w.x + bakedColor[1] * w.y + bakedColor[2] * w.z + bakedColor[3] * w.w;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            // Meshes count v upward from the image's bottom row; raylib's images start at the top.
            fragTexCoord = vec2(vertexTexCoord.x * tiling.x, 1.0 - vertexTexCoord.y * tiling.y);
            fragColor = vertexColor;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        #define MAX_LIGHTS 12
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform vec4 tint;
        uniform vec3 emission;
        uniform int mode;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform int lightCount;
        uniform vec4 lightPos[MAX_LIGHTS];
        uniform vec4 lightDir[MAX_LIGHTS];
        uniform vec4 lightColor[MAX_LIGHTS];
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * tint * fragColor;
            if (mode == 1) { finalColor = vec4(base.rgb + emission, base.a); return; }
            vec3 light = vec3(1.0);
            if (mode == 0)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                light = fragLight;
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 l = -lightDir[i].xyz;
                    float att = 1.0;
                    float range = lightPos[i].w;
                    if (range > 0.0)
                    {
                        vec3 d = lightPos[i].xyz - fragPosition;
                        float dist2 = dot(d, d);
                        float f = clamp(1.0 - dist2 / (range * range), 0.0, 1.0);
                        float inv = inversesqrt(max(dist2, 1e-8));
                        l = d * inv;
                        att = f * f * smoothstep(lightDir[i].w, lightColor[i].w, dot(-l, lightDir[i].xyz));
                        // A spot held against a surface softens instead of burning it white (1 from a metre out).
                        if (lightDir[i].w > -1.5) att *= clamp(0.35 + 0.65 * dist2 * inv, 0.0, 1.0);
                    }
                    light += lightColor[i].rgb * (att * max(dot(n, l), 0.0));
                }
            }
            vec3 c = base.rgb * light + emission;
            if (fogColor.a > 0.0)
            {
                float z = length(viewPos - fragPosition) * fogColor.a;
                c = mix(fogColor.rgb, c, exp(-z * z));
            }
            finalColor = vec4(c, base.a);
        }
        """;

    private readonly Vector4[] lightPos = new Vector4[MaxLights];
    private readonly Vector4[] lightDir = new Vector4[MaxLights];
    private readonly Vector4[] lightColor = new Vector4[MaxLights];
    private readonly int locTint, locEmission, locMode, locTiling, locAmbient, locViewPos, locFog;
    private readonly int locLightCount, locLightPos, locLightDir, locLightColor, locBakedColor;
    private readonly Vector3[] bakedColor = new Vector3[4];
    private int lightCount, boundCount = -1;

    public LightingShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // A failed compile leaves raylib's default shader, which still draws colour × texture.
        IsLit = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        locTint = Raylib.GetShaderLocation(Shader, "tint");
        locEmission = Raylib.GetShaderLocation(Shader, "emission");
        locMode = Raylib.GetShaderLocation(Shader, "mode");
        locTiling = Raylib.GetShaderLocation(Shader, "tiling");
        locAmbient = Raylib.GetShaderLocation(Shader, "ambient");
        locViewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        locFog = Raylib.GetShaderLocation(Shader, "fogColor");
        locLightCount = Raylib.GetShaderLocation(Shader, "lightCount");
        locLightPos = Raylib.GetShaderLocation(Shader, "lightPos");
        locLightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        locLightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        locBakedColor = Raylib.GetShaderLocation(Shader, "bakedColor");
    }

    public Shader Shader { get; }

    /// <summary>False when the lighting shader did not compile and raylib's plain one stands in.</summary>
    public bool IsLit { get; }

    public void BeginLights()
    {
        lightCount = 0;
        boundCount = -1;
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
        lightPos[lightCount] = new Vector4(position, MathF.Max(range, 1e-3f));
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

    /// <summary>Uploads the frame's lights, ambient light, fog (density 0 turns it off) and eye position.</summary>
    public unsafe void SetFrame(Vector3 ambient, Vector3 fogColor, float fogDensity, Vector3 viewPos)
    {
        SetVec3(locAmbient, ambient);
        SetVec3(locViewPos, viewPos);
        var fog = new Vector4(fogColor, MathF.Max(0f, fogDensity));
        Raylib.SetShaderValue(Shader, locFog, &fog, ShaderUniformDataType.Vec4);
        int count = lightCount;
        UseLights(count);
        if (count == 0) return;
        fixed (Vector4* p = lightPos) Raylib.SetShaderValueV(Shader, locLightPos, p, ShaderUniformDataType.Vec4, count);
        fixed (Vector4* d = lightDir) Raylib.SetShaderValueV(Shader, locLightDir, d, ShaderUniformDataType.Vec4, count);
        fixed (Vector4* c = lightColor) Raylib.SetShaderValueV(Shader, locLightColor, c, ShaderUniformDataType.Vec4, count);
    }

    /// <summary>The values of one material, set before its draws.</summary>
    public unsafe void SetMaterial(Vector4 tint, Vector3 emission, ShadeMode mode, Vector2 tiling)
    {
        Raylib.SetShaderValue(Shader, locTint, &tint, ShaderUniformDataType.Vec4);
        SetVec3(locEmission, emission);
        int m = (int)mode;
        Raylib.SetShaderValue(Shader, locMode, &m, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, locTiling, &tiling, ShaderUniformDataType.Vec2);
    }

    /// <summary>How many of the frame's lights, from the first, the next draws take per pixel.</summary>
    public unsafe void UseLights(int count)
    {
        count = Math.Clamp(count, 0, lightCount);
        if (count == boundCount) return;
        boundCount = count;
        Raylib.SetShaderValue(Shader, locLightCount, &count, ShaderUniformDataType.Int);
    }

    /// <summary>Colour × intensity of the next draws' baked lamps, in the order of their vertex weights (fewer: the rest dark).</summary>
    public unsafe void SetBakedLamps(ReadOnlySpan<Vector3> colors)
    {
        for (int i = 0; i < bakedColor.Length; i++) bakedColor[i] = i < colors.Length ? colors[i] : Vector3.Zero;
        fixed (Vector3* p = bakedColor) Raylib.SetShaderValueV(Shader, locBakedColor, p, ShaderUniformDataType.Vec3, bakedColor.Length);
    }

    private unsafe void SetVec3(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        if (IsLit) Raylib.UnloadShader(Shader);
    }
}
