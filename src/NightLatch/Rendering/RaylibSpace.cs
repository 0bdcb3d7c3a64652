using System.Numerics;

namespace NightLatch.Rendering;

/// <summary>
/// The game's space is left-handed (+z forward); raylib's is right-handed. Every position and direction handed to
/// raylib goes through here, which mirrors z.
/// </summary>
internal static class RaylibSpace
{
    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>World matrix for raylib (column-vector, z mirrored on both sides): M' = S · M · S with S = diag(1, 1, −1).</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 worldRowVector)
    {
        var s = Matrix4x4.CreateScale(1, 1, -1);
        return Matrix4x4.Transpose(s * worldRowVector * s);
    }
}
