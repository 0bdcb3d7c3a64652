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

    private Engine.Timing.Routine? settingLine;
    private string settingText = "";

    /// <summary>
    /// Says a setting a key just changed. A newer one replaces its own sentence still on the line, so a key pressed
    /// again and again shows where it is now; any other message on the line keeps it, as usual.
    /// </summary>
    public void TellSetting(string text)
    {
        if (info == null) return;
        if (settingLine != null)
        {
            StopRoutine(settingLine);
            if (info.Text == settingText) info.Text = "";
        }
        settingText = text;
        settingLine = StartRoutine(Say(text));
    }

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
