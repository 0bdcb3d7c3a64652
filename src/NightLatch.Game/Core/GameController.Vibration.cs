using NightLatch.Game.Menu;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>The one-shot vibration of the run's events, when the setting is on.</summary>
    private void Vibrate()
    {
        if (StoredValues.Int(Prefs, PrefKeys.Vibration) == 1) Vibration.Once(World);
    }
}
