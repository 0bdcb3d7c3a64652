using NightLatch.Engine.Platform;
using Raylib_cs;

namespace NightLatch.Platform;

/// <summary>The desktop's device vibration: every connected gamepad rumbles; without one nothing happens.</summary>
internal sealed class GamepadRumble : IVibration
{
    private const int MaxGamepads = 4;

    public void Vibrate(float seconds)
    {
        for (int pad = 0; pad < MaxGamepads; pad++)
            if (Raylib.IsGamepadAvailable(pad)) Raylib.SetGamepadVibration(pad, 1f, 1f, seconds);
    }
}
