using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Scenery;

/// <summary>A part that spins about its forward axis (fans, the propeller, the generator's flywheel).</summary>
public sealed class Rotate : Behaviour
{
    /// <summary>The generator's sound source, for parts that only spin while it runs (it loops once started).</summary>
    public AudioSource? generator;

    /// <summary>Degrees per second; the hand action on "propeller" sets it to 0.</summary>
    public float speed;

    protected override void Update()
    {
        if (generator == null || generator.Loop) Owner.Rotate(new Vector3(0f, 0f, speed * Time.DeltaTime));
    }
}
