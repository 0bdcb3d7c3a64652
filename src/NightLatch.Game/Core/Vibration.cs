using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>
/// The game's one-shot vibration: the device's rumble where one exists and a short shake of the view, which a
/// desktop player feels without a gamepad. Callers check the "Vibration" setting first.
/// </summary>
public static class Vibration
{
    public const float Seconds = 0.3f;

    public static void Once(World world)
    {
        world.GetService<IVibration>()?.Vibrate(Seconds);
        if (world.MainCamera is { } camera)
        {
            var shake = camera.GetComponent<CameraShake>() ?? camera.Owner.AddComponent<CameraShake>();
            shake.Begin(Seconds);
        }
    }
}
