using System.Collections;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Scenery;

/// <summary>A lamp that now and then flickers: one to three quick dips, then a pause of seconds before the next burst.</summary>
public sealed class Flashing : Behaviour
{
    private Light? _light;
    private float intensity;

    protected override void Start()
    {
        _light = Owner.GetComponent<Light>();
        if (_light == null) return;
        intensity = _light.Intensity;
        // A dark lamp would never dip below half of nothing.
        if (intensity > 0f) StartRoutine(Wait());
    }

    private IEnumerator Wait()
    {
        var light = _light!;
        while (true)
        {
            if (Random.Range(0, 3) == 1) yield return Delay.Seconds(Random.Range(2f, 5f));
            else
            {
                yield return Delay.Seconds(Random.Range(15f, 25f));
                yield return Delay.Seconds(Random.Range(2f, 5f));
            }

            int j = Random.Range(1, 4);
            for (int k = 0; k < j; k++)
            {
                do
                {
                    light.Intensity = Euler.Ease(light.Intensity, 0f, 100f, Time.DeltaTime);
                    yield return null;
                } while (light.Intensity >= intensity / 2f);
                yield return Delay.Seconds(Random.Range(0f, 0.15f));
                do
                {
                    light.Intensity = Euler.Ease(light.Intensity, intensity, 120f, Time.DeltaTime);
                    yield return null;
                } while (light.Intensity <= intensity - 0.01f);
            }
        }
    }
}
