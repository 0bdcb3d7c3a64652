using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Audio;

// Occlusion: a ray from the listener to each sounding placed source. Walls and doors (static and kinematic bodies
// on the default and interactive layers) block it; loose props, the source's own body and the listener's do not.
public sealed partial class AudioSystem
{
    private static readonly LayerMask OccluderLayers = LayerMask.Of(Layers.Default, Layers.Interactive);
    /// <summary>What lies this close to a source does not muffle it.</summary>
    public const float SourceClearance = 0.3f;

    private void UpdateOcclusion(float dt)
    {
        float ease = Ease(dt, OcclusionSeconds);
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.VoiceCount == 0 || s.SpatialBlend <= 0f || !s.Occludable)
            {
                s.OcclusionKnown = false;
                s.Occlusion = 0f;
                continue;
            }
            float target = IsBlocked(s) ? 1f : 0f;
            // A sound that starts behind a wall is muffled from its first sample.
            s.Occlusion = s.OcclusionKnown ? s.Occlusion + (target - s.Occlusion) * ease : target;
            s.OcclusionKnown = true;
        }
    }

    /// <summary>Whether a wall or a closed door stands between the listener and the source now.</summary>
    public bool IsBlocked(AudioSource source)
    {
        Vector3 offset = source.SoundPosition - ListenerPosition;
        float distance = offset.Length();
        // The ray stops short of the source: a source at someone's feet sits on the floor, which must not muffle it.
        if (distance <= SourceClearance) return false;
        Vector3 dir = offset / distance, from = ListenerPosition;
        float left = distance - SourceClearance;
        var listener = World.MainCamera is { IsAlive: true } cam ? cam.Owner : null;
        // Nearest hits one after another (no allocation); what does not count is stepped past.
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            if (!World.Physics.Raycast(from, dir, left, OccluderLayers, out var hit)) return false;
            var body = hit.RigidBody;
            var o = hit.Object;
            bool counts = (body == null || body.IsKinematic) && o != null && !IsWithin(o, source.Owner) &&
                          !(listener != null && IsWithin(listener, o));
            if (counts) return true;
            float step = hit.Distance + 0.01f;
            from += dir * step;
            left -= step;
            if (left <= 0f) return false;
        }
        return false;
    }

    // Props, the source's and the listener's bodies that a ray may pass before it gives up.
    private const int MaxPasses = 6;

    private static bool IsWithin(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
