namespace NightLatch.Engine.Physics;

/// <summary>
/// Implemented by behaviours on a character mover's object that want to know what it runs into. Called at the end
/// of <see cref="CharacterMover.Move"/>, once for each collider it started touching in that move.
/// </summary>
public interface IMoverHitReceiver
{
    void OnMoverHit(MoverHit hit);
}
