using System.Numerics;

namespace NightLatch.Engine.Physics;

/// <summary>One box of a <see cref="CompoundCollider"/>, in the collider object's local space.</summary>
public readonly record struct CompoundBox(Vector3 Center, Vector3 Size, Quaternion Rotation);
