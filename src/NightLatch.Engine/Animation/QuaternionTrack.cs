using System.Numerics;

namespace NightLatch.Engine.Animation;

/// <summary>Rotations, interpolated along the shorter arc.</summary>
public sealed class QuaternionTrack : KeyframeTrack<Quaternion>
{
    protected override Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);
}
