namespace NightLatch.Rendering;

/// <summary>
/// The lighting shader's programs: one per shading mode, fog on or off and, for lit surfaces, the number of lights
/// taken per pixel, each numbered by a key from 0 to <see cref="Count"/> - 1. Their sources are one text with the
/// choices written in as constants, so each program holds only the work its surfaces need and its light loop is
/// unrolled.
/// </summary>
internal static class ShaderVariants
{
    public const int MaxLights = 12;

    // Keys: 0 unlit; 1 and 2 full colour without and with fog; then lit, by fog and light count.
    private const int LitBase = 3;

    public const int Count = LitBase + 2 * (MaxLights + 1);

    public static int Key(ShadeMode mode, bool fog, int lights) => mode switch
    {
        ShadeMode.Unlit => 0,
        ShadeMode.FullColor => fog ? 2 : 1,
        _ => LitBase + (fog ? MaxLights + 1 : 0) + Math.Clamp(lights, 0, MaxLights),
    };

    public static (ShadeMode mode, bool fog, int lights) FromKey(int key)
    {
        if (key == 0) return (ShadeMode.Unlit, false, 0);
        if (key < LitBase) return (ShadeMode.FullColor, key == 2, 0);
        int lit = key - LitBase;
        return (ShadeMode.Lit, lit > MaxLights, lit % (MaxLights + 1));
    }

    public static string Vertex(ShadeMode mode) => Header(mode, false, 0) + VertexBody;

    public static string Fragment(ShadeMode mode, bool fog, int lights) => Header(mode, fog, lights) + FragmentBody;

    private static string Header(ShadeMode mode, bool fog, int lights) =>
        $"#version 330\n#define MODE {(int)mode}\n#define FOG {(fog ? 1 : 0)}\n#define LIGHTS {lights}\n#define LIGHT_SLOTS {Math.Max(lights, 1)}\n";

    private const string VertexBody =
        """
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
        #if MODE == 0
            // The tangent slot carries the weights of the lamps baked into the vertex.
            vec4 w = vertexTangent;
            fragLight = ambient + bakedColor[0] * w.x + bakedColor[1] * w.y + bakedColor[2] * w.z + bakedColor[3] * w.w;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
        #else
            fragLight = vec3(1.0);
            fragNormal = vec3(0.0, 1.0, 0.0);
        #endif
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            // Meshes count v upward from the image's bottom row; raylib's images start at the top.
            fragTexCoord = vec2(vertexTexCoord.x * tiling.x, 1.0 - vertexTexCoord.y * tiling.y);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Light slots: position and one over range squared (0 for a directional light); direction and the cosine where
    // a spot's cone ends (-2 for a point light, 0 for a directional one); colour and the cosine where the cone's
    // soft edge begins.
    private const string FragmentBody =
        """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform vec4 tint;
        uniform vec3 emission;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec4 lightPos[LIGHT_SLOTS];
        uniform vec4 lightDir[LIGHT_SLOTS];
        uniform vec4 lightColor[LIGHT_SLOTS];
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * tint * fragColor;
        #if MODE == 1
            finalColor = vec4(base.rgb + emission, base.a);
        #else
            vec3 light = fragLight;
        #if MODE == 0 && LIGHTS > 0
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            for (int i = 0; i < LIGHTS; i++)
            {
                vec3 l = -lightDir[i].xyz;
                float att = 1.0;
                if (lightPos[i].w > 0.0)
                {
                    vec3 d = lightPos[i].xyz - fragPosition;
                    float dist2 = dot(d, d);
                    float f = clamp(1.0 - dist2 * lightPos[i].w, 0.0, 1.0);
                    float inv = inversesqrt(max(dist2, 1e-8));
                    l = d * inv;
                    att = f * f * smoothstep(lightDir[i].w, lightColor[i].w, dot(-l, lightDir[i].xyz));
                    // A spot held against a surface softens instead of burning it white (1 from a metre out).
                    if (lightDir[i].w > -1.5) att *= clamp(0.35 + 0.65 * dist2 * inv, 0.0, 1.0);
                }
                light += lightColor[i].rgb * (att * max(dot(n, l), 0.0));
            }
        #endif
            vec3 c = base.rgb * light + emission;
        #if FOG
            float z = length(viewPos - fragPosition) * fogColor.a;
            c = mix(fogColor.rgb, c, exp(-z * z));
        #endif
            finalColor = vec4(c, base.a);
        #endif
        }
        """;
}
