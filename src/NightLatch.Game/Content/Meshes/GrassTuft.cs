using System.Numerics;
using NightLatch.Engine.Rendering;

namespace NightLatch.Game.Content.Meshes;

/// <summary>
/// A tuft of grass: three upright cut-out planes crossing at its centre, 0.7 wide and 0.45 high from the ground at
/// its origin. Each plane has a face on either side, and every normal leans up, so the tuft takes light as the ground
/// it stands on does: a plane seen from behind, or turned from the lamp, is not drawn black.
/// </summary>
public static class GrassTuft
{
    public const float Width = 0.7f, Height = 0.45f;

    // How far the normals lean from the plane's facing toward straight up.
    private const float Upward = 0.8f;

    // The foot a little under the ground, so no seam shows where they meet.
    private static readonly Vector3 Foot = new(0, -0.01f, 0), Top = new(0, Height - 0.01f, 0);

    private static readonly Lazy<Mesh> mesh = new(Build);

    public static Mesh Mesh => mesh.Value;

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            float angle = i * MathF.PI / 3f;
            var across = new Vector3(MathF.Cos(angle), 0, -MathF.Sin(angle)) * (Width / 2f);
            var facing = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, across));
            foreach (float side in new[] { 1f, -1f })
            {
                var n = Vector3.Normalize(Vector3.Lerp(facing * side, Vector3.UnitY, Upward));
                int a = b.AddVertex(-across + Foot, n, new Vector2(0, 0));
                int c = b.AddVertex(across + Foot, n, new Vector2(1, 0));
                int d = b.AddVertex(across + Top, n, new Vector2(1, 1));
                int e = b.AddVertex(-across + Top, n, new Vector2(0, 1));
                // Wound as the engine's quad, which faces where its normal points.
                if (side < 0)
                {
                    b.AddTriangle(a, c, d);
                    b.AddTriangle(a, d, e);
                }
                else
                {
                    b.AddTriangle(a, d, c);
                    b.AddTriangle(a, e, d);
                }
            }
        }
        return b.Build("GrassTuft");
    }
}
