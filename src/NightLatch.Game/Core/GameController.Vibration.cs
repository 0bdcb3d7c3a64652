using System.Collections;
using System.Numerics;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Core;

/// <summary>The desktop's stand-in for the phone's buzz: a short shake of the camera, when the setting is on.</summary>
public partial class GameController
{
    public const float ShakeSeconds = 0.25f, ShakeAmplitude = 0.015f;

    private void Vibrate()
    {
        if (StoredValues.Int(Prefs, PrefKeys.Vibration) == 1 && cam != null) RestartRoutine(nameof(Shake), Shake());
    }

    private IEnumerator Shake()
    {
        for (float t = 0f; t < ShakeSeconds && cam is { IsAlive: true }; t += Time.DeltaTime)
        {
            float k = ShakeAmplitude * (1f - t / ShakeSeconds);
            var p = cam.LocalPosition;
            cam.LocalPosition = new Vector3(Random.Range(-k, k), p.Y, Random.Range(-k, k));
            yield return null;
        }
        if (cam is { IsAlive: true }) cam.LocalPosition = new Vector3(0f, cam.LocalPosition.Y, 0f);
    }
}
