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
    public IEnumerator Info(string str) => Say(Messages.Text(str, Russian) ?? "");

    /// <summary>Shows a ready sentence on the status line, by the same rules as a message key.</summary>
    private IEnumerator Say(string text)
    {
        if (info == null || info.Text.Length != 0 || text.Length == 0) yield break;
        info.Text = text;
        yield return Delay.Seconds(MessageSeconds);
        if (info.IsAlive) info.Text = "";
    }

    private bool Russian => StoredValues.Int(Prefs, PrefKeys.Language) != 0;

    /// <summary>A lock that wants another thing: the item in the hand does not fit, else the usual sentence.</summary>
    private void Refuse(string key)
    {
        if (ActiveThing >= 0 && ActiveThing < ItemNames.Length) StartRoutine(Say(ItemTexts.DoesNotFit((Item)ActiveThing, Russian)));
        else Message(key);
    }

    /// <summary>Tells the player the chest has no room while a loose item lies in it.</summary>
    public void InfoChest() => Message("not enough space");

    private void Message(string key) => StartRoutine(Info(key));
}
