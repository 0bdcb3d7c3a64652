using System.Numerics;
using Raylib_cs;
using EngineCamera = NightLatch.Engine.Rendering.Camera;

namespace NightLatch.Rendering;

/// <summary>
/// The game's space is left-handed (+z forward); raylib's is right-handed. Every position and direction handed to
/// raylib goes through here, which mirrors z.
/// </summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>World matrix for raylib (column-vector, z mirrored on both sides): M' = S · M · S with S = diag(1, 1, −1).</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 worldRowVector) => Matrix4x4.Transpose(MirrorZ * worldRowVector * MirrorZ);

    /// <summary>
    /// Model matrix for vertex data kept in the game's space (uploaded meshes): the world matrix, then the mirror,
    /// in raylib's column-vector layout. It flips handedness, which the mesh upload's winding accounts for.
    /// </summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 worldRowVector) => Matrix4x4.Transpose(worldRowVector * MirrorZ);

    /// <summary>Raylib's camera for an engine camera: same eye, forward and up, vertical field of view in degrees.</summary>
    public static Camera3D ToCamera3D(EngineCamera camera)
    {
        var o = camera.Owner;
        Vector3 eye = o.Position;
        Quaternion r = o.Rotation;
        return new Camera3D
        {
            Position = ToRaylib(eye),
            Target = ToRaylib(eye + Vector3.Transform(Vector3.UnitZ, r)),
            Up = ToRaylib(Vector3.Transform(Vector3.UnitY, r)),
            FovY = Math.Clamp(camera.FieldOfView, 1f, 179f),
            Projection = CameraProjection.Perspective,
        };
    }

    /// <summary>The camera's view-projection in raylib's space, row-vector form (for culling on the CPU).</summary>
    public static Matrix4x4 ViewProjection(in Camera3D camera, float aspect, float near, float far)
    {
        var view = Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FovY * MathF.PI / 180f, aspect, near, far);
        return view * projection;
    }
}
