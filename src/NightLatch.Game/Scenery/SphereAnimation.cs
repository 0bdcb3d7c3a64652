/*
 * A routine picks a new random turning rate and the other of two sizes every half second, and the
 * per-frame update eases toward them through shared fields.
 */
using System.Collections;
using System.Numerics;
using NightLatch.Engine.Scene;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Scenery;

/// <summary>The lab's sphere: it swells and shrinks every half second and wobbles at a rate that keeps changing.</summary>
public sealed class SphereAnimation : Behaviour
{
    private float desiredScale;
    private float rotate;
    private float number;
    private float speed;
    private bool isBig;

    protected override void Awake() => StartRoutine(Wait());

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        rotate = Euler.Ease(rotate, number, speed, dt);
        // X follows the eased rate, but Y uses the raw target and jumps at each pick: number 5 at
        // scale 1.2 gives 6 degrees a second.
        Owner.Rotate(new Vector3(rotate * dt, desiredScale * number * dt, rotate * desiredScale * dt));
        Owner.LocalScale = Euler.Ease(Owner.LocalScale, new Vector3(desiredScale), 0.5f, dt);
    }

    private IEnumerator Wait()
    {
        while (true)
        {
            speed = Random.Range(5f, 15f);
            // isBig starts false, so the targets run 0.8, 1.2, 0.8.
            desiredScale = isBig ? 1.2f : 0.8f;
            isBig = !isBig;
            number = Random.Range(-7f, 7f);
            yield return Delay.Seconds(0.5f);
        }
    }
}
