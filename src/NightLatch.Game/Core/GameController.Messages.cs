using System.Collections;
using NightLatch.Game.Menu;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>How long a status message stays on the line, seconds of scaled time.</summary>
    public const float MessageSeconds = 2f;

    /// <summary>
    /// Shows the sentence of a message key for two seconds, in the language chosen now. A message that arrives
    /// while another shows is dropped, so a burst of failed taps shows only the first.
    /// </summary>
    public IEnumerator Info(string str)
    {
        if (info == null || info.Text.Length != 0) yield break;
        info.Text = Messages.Text(str, StoredValues.Int(Prefs, PrefKeys.Language) != 0) ?? "";
        yield return Delay.Seconds(MessageSeconds);
        if (info.IsAlive) info.Text = "";
    }

    /// <summary>Tells the player the chest has no room while a loose item lies in it.</summary>
    public void InfoChest() => Message("not enough space");

    private void Message(string key) => StartRoutine(Info(key));
}
