using System.Numerics;

namespace NightLatch.Engine.Physics;

internal enum PhysicsEventKind : byte
{
    ContactBegin,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
}

/// <summary>A physics event for the behaviours on one side (<see cref="Self"/>'s object and its rigid body's object).</summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind, Collider Self, Collider Other, float Speed, Vector3 Point, Vector3 Normal);
