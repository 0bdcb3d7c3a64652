using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Animation;

/// <summary>
/// A clip's paths resolved under one root, so sampling each frame does no lookups. Targets are looked up again
/// on <see cref="Resolve"/> (each play) and whenever a cached one has been removed.
/// </summary>
internal sealed class ClipBinding
{
    private readonly AnimationClip clip;
    private SceneObject?[] targets = Array.Empty<SceneObject?>();
    private int resolvedCurveCount = -1;

    public ClipBinding(AnimationClip clip) => this.clip = clip;

    public void Resolve(SceneObject root)
    {
        var curves = clip.Curves;
        if (targets.Length != curves.Count) targets = new SceneObject?[curves.Count];
        for (int i = 0; i < curves.Count; i++)
            targets[i] = curves[i].Path.Length == 0 ? root : root.FindChild(curves[i].Path);
        resolvedCurveCount = curves.Count;
    }

    public void Sample(SceneObject root, float time)
    {
        var curves = clip.Curves;
        if (resolvedCurveCount != curves.Count) Resolve(root);
        for (int i = 0; i < curves.Count; i++)
        {
            var t = targets[i];
            if (t != null && (!t.IsAlive || t.IsDestroyPending))
            {
                t = curves[i].Path.Length == 0 ? root : root.FindChild(curves[i].Path);
                targets[i] = t;
            }
            if (t != null) curves[i].Apply(t, time);
        }
    }
}
