using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using Raylib_cs;
using Mesh = NightLatch.Engine.Rendering.Mesh;
using EngineCamera = NightLatch.Engine.Rendering.Camera;
using EngineColor = NightLatch.Engine.Rendering.Color;
using EngineMaterial = NightLatch.Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace NightLatch.Rendering;

/// <summary>
/// Draws the world's meshes from its main camera: the sky first, then opaque meshes near to far by the far corner
/// of their bounds (so hidden pixels skip the lighting), then see-through ones far to near without depth writes.
/// Meshes outside the view are skipped by their bounds; the nearest lights up to <see cref="LightingShader.MaxLights"/>
/// light the frame. Meshes drawn over the scene (the held item) come last, after the depth of everything else is
/// cleared.
/// Nothing here allocates in a steady frame.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int SweepEveryFrames = 600;

    private readonly LightingShader shader = new();
    private readonly GpuMeshCache meshes = new();
    private readonly GpuTextureCache textures = new();
    private readonly Frustum frustum = new();
    private readonly Dictionary<MeshRenderer, Placement> placements = new();
    private readonly List<MeshRenderer> stalePlacements = new();
    private readonly RlTexture white;
    private RlMaterial material;

    private DrawItem[] opaque = new DrawItem[256];
    private float[] opaqueKeys = new float[256];
    private DrawItem[] transparent = new DrawItem[64];
    private float[] transparentKeys = new float[64];
    private DrawItem[] overlay = new DrawItem[16];
    private float[] overlayKeys = new float[16];
    private Light[] lights = new Light[16];
    private float[] lightKeys = new float[16];
    private int opaqueCount, transparentCount, overlayCount, lightCandidates, movingOnlyFrom;
    private Light[]? boundLamps = [];
    private long frame;
    private EngineMaterial? boundMaterial;
    private ShadeMode boundMode;

    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        white = new RlTexture
        {
            Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        if (!shader.IsLit) Console.Error.WriteLine("nightlatch: the lighting shader did not compile; drawing without lights");
    }

    /// <summary>Mesh draws issued in the last frame (a mesh of several chunks counts once per chunk).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles drawn in the last frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>Mesh renderers skipped in the last frame because the camera could not see them.</summary>
    public int Culled { get; private set; }

    /// <summary>
    /// Clears the target, opens the 3D pass from <paramref name="camera"/> and draws the sky and every mesh. The 3D
    /// pass stays open for particles and 3D text; <see cref="EndScene"/> closes it.
    /// </summary>
    public Camera3D BeginScene(World world, EngineCamera camera, int width, int height)
    {
        frame++;
        var render = world.Render;
        Camera3D cam = RaylibSpace.ToCamera3D(camera);
        float near = MathF.Max(camera.NearClip, 1e-3f);
        float far = MathF.Max(camera.FarClip, near + 1e-2f);
        frustum.Set(RaylibSpace.ViewProjection(cam, (float)width / Math.Max(1, height), near, far));

        Collect(world, cam.Position);
        UploadLights(cam.Position);
        bool fog = render.Fog || RenderProbe.ForceFog;
        shader.SetFrame(Rgb(render.Ambient), Rgb(render.FogColor), fog ? render.FogDensity : 0f, cam.Position);

        // An untextured sky is one colour wherever nothing stands: clearing to it spares a full-screen pass.
        var sky = render.Skybox;
        bool plainSky = sky is { Texture: null };
        Raylib.ClearBackground(ToRaylibColor(plainSky ? SkyColor(sky!) : camera.Background));
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(cam);
        DrawCalls = Triangles = 0;
        boundMaterial = null;
        // A lamp's intensity may change every frame (flicker, the power switch).
        boundLamps = [];
        if (sky != null && !plainSky) DrawSky(sky, camera.Owner.Position, far);
        DrawOpaque();
        DrawTransparent();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);

        if (frame % SweepEveryFrames == 0) Sweep();
        return cam;
    }

    /// <summary>Draws the meshes that go over the scene and closes the 3D pass.</summary>
    public void EndScene()
    {
        DrawOverlay();
        Raylib.EndMode3D();
    }

    private void DrawOverlay()
    {
        if (overlayCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        // Without a depth-only clear the held item is drawn against the scene's depth, as before.
        DepthClear.Clear();
        for (int i = 0; i < overlayCount; i++)
        {
            ref var d = ref overlay[i];
            bool see = d.Material.IsTransparent;
            if (see) Rlgl.DisableDepthMask();
            Draw(d.Renderer, d.Mesh, d.Material, ModeOf(d), d.Model, d.Material.DoubleSided, d.Mirrored);
            if (see) Rlgl.EnableDepthMask();
            d = default;
        }
        overlayCount = 0;
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
    }

    private void Collect(World world, Vector3 eye)
    {
        opaqueCount = transparentCount = overlayCount = lightCandidates = 0;
        int culled = 0;
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsAlive) continue;
            var components = o.Components;
            for (int j = 0; j < components.Count; j++)
            {
                switch (components[j])
                {
                    case MeshRenderer { Mesh: { } mesh, Material: { } mat } mr when mr.IsActiveAndEnabled:
                        var p = Place(mr, mesh);
                        if (!frustum.Intersects(p.Center, p.Extents))
                        {
                            culled++;
                            break;
                        }
                        float d2 = Vector3.DistanceSquared(p.Center, eye);
                        var item = new DrawItem(mr, mesh, mat, p.Model, p.Mirrored);
                        if (mr.DrawnOverScene) Push(ref overlay, ref overlayKeys, ref overlayCount, item, mat.IsTransparent ? d2 + 1e6f : d2);
                        else if (mat.IsTransparent) Push(ref transparent, ref transparentKeys, ref transparentCount, item, -d2);
                        else Push(ref opaque, ref opaqueKeys, ref opaqueCount, item, OpaqueOrder(d2, p.Extents));
                        break;
                    case Light light when light.IsActiveAndEnabled && light.Intensity > 0f:
                        AddLightCandidate(light, eye);
                        break;
                }
            }
        }
        Culled = culled;
        Array.Sort(opaqueKeys, opaque, 0, opaqueCount);
        Array.Sort(transparentKeys, transparent, 0, transparentCount);
        Array.Sort(overlayKeys, overlay, 0, overlayCount);
    }

    /// <summary>
    /// Opaque meshes go by the distance to the far corner of their bounds, not to their centre: a room's walls, merged
    /// into one mesh, have their centre mid-room, nearer than the furniture standing against them, and drawn first
    /// they were shaded everywhere the furniture then covered (1.4 screens of pixels shaded a frame in the bedroom
    /// against 1.16 this way). Enclosing shells come last, small things near the eye first.
    /// </summary>
    internal static float OpaqueOrder(float centerDistanceSquared, Vector3 extents) =>
        MathF.Sqrt(centerDistanceSquared) + extents.Length();

    /// <summary>The renderer's model matrix and bounds, recomputed only when its transform or mesh changed.</summary>
    private Placement Place(MeshRenderer mr, Mesh mesh)
    {
        if (!placements.TryGetValue(mr, out var p))
        {
            p = new Placement();
            placements.Add(mr, p);
        }
        var o = mr.Owner;
        if (p.TransformVersion != o.TransformVersion || p.MeshId != mesh.Id || p.MeshVersion != mesh.Version || p.Never)
        {
            Matrix4x4 world = o.WorldMatrix;
            p.Model = RaylibSpace.ModelMatrix(world);
            p.Mirrored = world.GetDeterminant() < 0;
            Frustum.TransformBounds(mesh.BoundsMin, mesh.BoundsMax, world, out var center, out p.Extents);
            p.Center = RaylibSpace.ToRaylib(center);
            p.TransformVersion = o.TransformVersion;
            p.MeshId = mesh.Id;
            p.MeshVersion = mesh.Version;
            p.Never = false;
        }
        p.LastSeen = frame;
        return p;
    }

    private void AddLightCandidate(Light light, Vector3 eye)
    {
        float key;
        if (light.Type == LightType.Directional)
        {
            key = float.MinValue;
        }
        else
        {
            Vector3 at = RaylibSpace.ToRaylib(light.Owner.Position);
            if (!frustum.Intersects(at, light.Range)) return;
            key = Vector3.Distance(at, eye) - light.Range;
        }
        if (lightCandidates == lights.Length)
        {
            Array.Resize(ref lights, lights.Length * 2);
            Array.Resize(ref lightKeys, lightKeys.Length * 2);
        }
        lights[lightCandidates] = light;
        lightKeys[lightCandidates] = key;
        lightCandidates++;
    }

    private void UploadLights(Vector3 eye)
    {
        Array.Sort(lightKeys, lights, 0, lightCandidates);
        shader.BeginLights();
        // Lights baked into static meshes go last, so a static draw takes only the first ones per pixel.
        for (int pass = 0; pass < 2; pass++)
        {
            if (pass == 1) movingOnlyFrom = shader.LightCount;
            for (int i = 0; i < lightCandidates && shader.LightCount < LightingShader.MaxLights; i++)
            {
                var l = lights[i];
                if (l.Baked != (pass == 1)) continue;
                Vector3 color = Rgb(l.Color) * l.Intensity;
                Vector3 dir = RaylibSpace.ToRaylib(l.Owner.Forward);
                if (l.Type == LightType.Directional) shader.AddDirectional(dir, color);
                else shader.AddLight(RaylibSpace.ToRaylib(l.Owner.Position), dir, l.Range, color, l.SpotAngle, l.Type == LightType.Spot);
            }
        }
        Array.Clear(lights, 0, lightCandidates);
    }

    /// <summary>Per pixel, every light for a moving mesh; for a static one only those not baked into it.</summary>
    private void UseLightsOf(MeshRenderer? renderer)
    {
        bool isStatic = renderer is { Static: true };
        shader.UseLights(RenderProbe.NoPixelLights ? 0 : isStatic ? movingOnlyFrom : shader.LightCount);
        var lamps = renderer?.BakedLamps;
        if (ReferenceEquals(lamps, boundLamps)) return;
        boundLamps = lamps;
        Span<Vector3> colors = stackalloc Vector3[LightBaker.MaxLampsPerMesh];
        int n = 0;
        if (lamps != null)
            for (; n < lamps.Length && n < colors.Length; n++)
                colors[n] = lamps[n] is { IsActiveAndEnabled: true } l ? Rgb(l.Color) * l.Intensity : Vector3.Zero;
        shader.SetBakedLamps(colors[..n]);
    }

    private void DrawSky(EngineMaterial sky, Vector3 eye, float far)
    {
        // A sphere around the eye inside the far plane, behind everything because it writes no depth.
        float radius = far * 0.5f;
        var model = RaylibSpace.ModelMatrix(Matrix4x4.CreateScale(radius * 2f) * Matrix4x4.CreateTranslation(eye));
        Rlgl.DisableDepthMask();
        Draw(null, Primitives.Sphere, sky, ShadeMode.Unlit, model, doubleSided: true, mirrored: false);
        Rlgl.EnableDepthMask();
    }

    private void DrawOpaque()
    {
        for (int i = 0; i < opaqueCount; i++)
        {
            ref var d = ref opaque[i];
            Draw(d.Renderer, d.Mesh, d.Material, ModeOf(d), d.Model, d.Material.DoubleSided, d.Mirrored);
            d = default;
        }
    }

    private void DrawTransparent()
    {
        if (transparentCount == 0) return;
        Rlgl.DisableDepthMask();
        for (int i = 0; i < transparentCount; i++)
        {
            ref var d = ref transparent[i];
            bool additive = d.Material.Blend == Engine.Rendering.BlendMode.Additive;
            if (additive) Raylib.BeginBlendMode(Raylib_cs.BlendMode.Additive);
            Draw(d.Renderer, d.Mesh, d.Material, ModeOf(d), d.Model, d.Material.DoubleSided, d.Mirrored);
            if (additive) Raylib.EndBlendMode();
            d = default;
        }
        Rlgl.EnableDepthMask();
    }

    private static ShadeMode ModeOf(in DrawItem d) =>
        d.Material.Unlit ? ShadeMode.Unlit : d.Renderer.ReceivesLight ? ShadeMode.Lit : ShadeMode.FullColor;

    private unsafe void Draw(MeshRenderer? renderer, Mesh mesh, EngineMaterial mat, ShadeMode mode, in Matrix4x4 model, bool doubleSided, bool mirrored)
    {
        var chunks = meshes.Get(mesh, frame);
        if (chunks.Length == 0) return;
        if (mode == ShadeMode.Lit) UseLightsOf(renderer);
        if (!ReferenceEquals(mat, boundMaterial) || mode != boundMode)
        {
            var c = mat.Color;
            var tint = new Vector4(c.R, c.G, c.B, c.A);
            shader.SetMaterial(tint, Rgb(mat.Emission), RenderProbe.Flat ? ShadeMode.Unlit : mode, mat.Tiling);
            material.Maps[0].Texture = mat.Texture is { } t && !RenderProbe.NoTextures ? textures.Get(t, frame) : white;
            material.Maps[0].Color = shader.IsLit ? Raylib_cs.Color.White : ToRaylibColor(c);
            boundMaterial = mat;
            boundMode = mode;
        }
        if (doubleSided) Rlgl.DisableBackfaceCulling();
        else Rlgl.EnableBackfaceCulling();
        // A mirrored transform turns every triangle over once more.
        Rlgl.SetCullFace(mirrored ? 0 : 1);
        material.Shader = shader.Current();
        foreach (var chunk in chunks)
        {
            Raylib.DrawMesh(chunk, material, model);
            DrawCalls++;
            Triangles += chunk.TriangleCount;
        }
    }

    private void Sweep()
    {
        meshes.Sweep(frame);
        textures.Sweep(frame);
        foreach (var (r, p) in placements)
            if (!r.IsAlive || frame - p.LastSeen > GpuMeshCache.IdleFramesBeforeUnload) stalePlacements.Add(r);
        foreach (var r in stalePlacements) placements.Remove(r);
        stalePlacements.Clear();
    }

    private static void Push(ref DrawItem[] items, ref float[] keys, ref int count, in DrawItem item, float key)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref keys, count * 2);
        }
        items[count] = item;
        keys[count] = key;
        count++;
    }

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    private static EngineColor SkyColor(EngineMaterial sky) =>
        new(sky.Color.R + sky.Emission.R, sky.Color.G + sky.Emission.G, sky.Color.B + sky.Emission.B);

    internal static Raylib_cs.Color ToRaylibColor(EngineColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));

    public unsafe void Dispose()
    {
        // The material must not take the shared shader and cached textures down with it.
        material.Maps[0].Texture = white;
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(material);
        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
    }

    private readonly record struct DrawItem(MeshRenderer Renderer, Mesh Mesh, EngineMaterial Material, Matrix4x4 Model, bool Mirrored);

    private sealed class Placement
    {
        public bool Never = true;
        public int TransformVersion, MeshId, MeshVersion;
        public Matrix4x4 Model;
        public bool Mirrored;
        public Vector3 Center, Extents;
        public long LastSeen;
    }
}
