using System.Numerics;

namespace NightLatch.Engine.Animation;

/// <summary>Positions, scales and Euler angles (degrees, interpolated per component, so turns past 180 work).</summary>
public sealed class Vector3Track : KeyframeTrack<Vector3>
{
    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);
}
