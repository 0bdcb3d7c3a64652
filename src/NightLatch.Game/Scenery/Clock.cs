using System.Collections;
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Scenery;

/// <summary>
/// A wall clock: hidden reference hands (children 2 and 3) turn smoothly, the visible ones (children 0 and 1) take
/// their rotation once a second, and the tick sound starts over each time the second reference hand comes round.
/// </summary>
public sealed class Clock : Behaviour
{
    public AudioSource? chasy;

    /// <summary>Turning speeds of the two hands, degrees per second.</summary>
    public float speed1, speed2;

    private SceneObject? arrow1, arrow2, _arrow1, _arrow2;
    private bool isCan;

    protected override void Start()
    {
        if (Owner.ChildCount < 4) return;
        arrow1 = Owner.GetChild(0);
        arrow2 = Owner.GetChild(1);
        _arrow1 = Owner.GetChild(2);
        _arrow2 = Owner.GetChild(3);
        StartRoutine(Wait());
    }

    protected override void Update()
    {
        if (_arrow1 == null || _arrow2 == null) return;
        float dt = Time.DeltaTime;
        _arrow1.Rotate(new Vector3(0f, 0f, speed1 * dt));
        _arrow2.Rotate(new Vector3(0f, 0f, speed2 * dt));
        // The quaternion's z changes sign once per full turn (it is the sine of half the angle).
        bool negative = _arrow2.LocalRotation.Z < 0f;
        if (negative == isCan)
        {
            isCan = !isCan;
            chasy?.Play();
        }
    }

    private IEnumerator Wait()
    {
        yield return Delay.Seconds(1f);
        while (true)
        {
            arrow1!.Rotation = _arrow1!.Rotation;
            arrow2!.Rotation = _arrow2!.Rotation;
            yield return Delay.Seconds(1f);
        }
    }
}
