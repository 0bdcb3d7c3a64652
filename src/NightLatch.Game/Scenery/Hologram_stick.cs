using System.Collections;
using NightLatch.Engine.Scene;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Scenery;

/// <summary>A bar of the lab's hologram: its height follows a slow rise and fall of its own.</summary>
public sealed class Hologram_stick : Behaviour
{
    private float maxHeight;
    private float speed;

    protected override void Start()
    {
        maxHeight = Random.Range(0.05f, 0.1f);
        speed = Random.Range(0.05f, 0.2f);
        StartRoutine(Wait());
    }

    /// <summary>The ping-pong of <paramref name="t"/> over [0, <paramref name="length"/>].</summary>
    public static float PingPong(float t, float length)
    {
        float r = t % (2f * length);
        if (r < 0f) r += 2f * length;
        return length - MathF.Abs(r - length);
    }

    private IEnumerator Wait()
    {
        while (true)
        {
            float h = PingPong(speed * Time.Time, maxHeight);
            var scale = Owner.LocalScale;
            scale.Y += (h - scale.Y) * speed;
            Owner.LocalScale = scale;
            yield return Delay.Seconds(0.05f);
        }
    }
}
