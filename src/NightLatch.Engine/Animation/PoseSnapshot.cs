using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Animation;

/// <summary>
/// The local transforms of a root and its descendants at one moment, blended into the pose a new state writes
/// during a crossfade. Arrays grow as needed and are reused, so a crossfade allocates only on a bigger hierarchy.
/// </summary>
internal sealed class PoseSnapshot
{
    private readonly List<SceneObject> objects = new();
    private Vector3[] positions = Array.Empty<Vector3>();
    private Quaternion[] rotations = Array.Empty<Quaternion>();
    private Vector3[] scales = Array.Empty<Vector3>();

    public void Capture(SceneObject root)
    {
        objects.Clear();
        Collect(root);
        if (positions.Length < objects.Count)
        {
            int n = Math.Max(objects.Count, positions.Length * 2);
            positions = new Vector3[n];
            rotations = new Quaternion[n];
            scales = new Vector3[n];
        }
        for (int i = 0; i < objects.Count; i++)
        {
            positions[i] = objects[i].LocalPosition;
            rotations[i] = objects[i].LocalRotation;
            scales[i] = objects[i].LocalScale;
        }
    }

    /// <summary>Moves every captured object from its captured transform toward its current one by <paramref name="weight"/> (0 captured, 1 current).</summary>
    public void BlendToCurrent(float weight)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsAlive) continue;
            Vector3 p = o.LocalPosition;
            Quaternion r = o.LocalRotation;
            Vector3 s = o.LocalScale;
            if (p != positions[i]) o.LocalPosition = Vector3.Lerp(positions[i], p, weight);
            if (r != rotations[i]) o.LocalRotation = Quaternion.Slerp(rotations[i], r, weight);
            if (s != scales[i]) o.LocalScale = Vector3.Lerp(scales[i], s, weight);
        }
    }

    public void Clear() => objects.Clear();

    private void Collect(SceneObject o)
    {
        objects.Add(o);
        for (int i = 0; i < o.ChildCount; i++) Collect(o.GetChild(i));
    }
}
