namespace NightLatch.Engine.Platform;

/// <summary>The device's one-shot vibration (a gamepad's rumble on the desktop); a world service where one exists.</summary>
public interface IVibration
{
    /// <summary>Vibrates once for about <paramref name="seconds"/> of real time; does nothing without a device.</summary>
    void Vibrate(float seconds);
}
