using System.Collections;
using NightLatch.Engine.Scene;
using NightLatch.Game.Menu;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>How long the keypad shows each flash of its result word, and each blank between.</summary>
    private const float KeypadFlashSeconds = 0.2f;

    /// <summary>The run's keypad code, digit by digit.</summary>
    internal int[] KeypadCode => randomNumberCode;

    /// <summary>
    /// A tap on a keypad key: "Enter", "Delete" or a digit; anything else without a row of its own presses like a
    /// digit that types nothing. Without power the keys only say so.
    /// </summary>
    private void TapKeypad(string keyName)
    {
        if (!IsPower) Message("electricity");
        else if (keyName == "Enter") PressEnter();
        else if (keyName == "Delete") PressDelete();
        else PressDigit(keyName);
    }

    private void PressKey()
    {
        var audio = OwnAudio;
        if (audio == null) return;
        audio.Clip = null;
        audio.PlayOneShot(write);
    }

    /// <summary>A digit key, or any usable thing without a row of its own (which types nothing).</summary>
    private void PressDigit(string keyName)
    {
        PressKey();
        if (isOpenLock || lockText == null) return;
        lockText.Text = KeypadRules.Type(lockText.Text, keyName);
    }

    private void PressDelete()
    {
        PressKey();
        if (isOpenLock || lockText == null || lockText.Text.Length == 0) return;
        lockText.Text = KeypadRules.Delete(lockText.Text);
    }

    private void PressEnter()
    {
        PressKey();
        if (isOpenLock || lockText == null || lockText.Text.Length != 4) return;
        if (KeypadRules.Matches(lockText.Text, randomNumberCode))
        {
            isOpenLock = true;
            if (buttons != null)
                for (int i = 0; i < 12 && i < buttons.ChildCount; i++) buttons.GetChild(i).Layer = Layers.Default;
            if (doorAnim != null && doorAnim.IsAlive) doorAnim.StartRoutine(doorAnim.Open());
        }
        StartRoutine(ErrorOrOpen());
    }

    /// <summary>Flashes the result word twice and leaves the display empty, so a wrong code must be typed again.</summary>
    private IEnumerator ErrorOrOpen()
    {
        bool right = isOpenLock;
        var audio = OwnAudio;
        if (audio != null)
        {
            audio.Clip = null;
            audio.PlayOneShot(right ? _true : error);
        }
        string word = KeypadRules.Result(right, StoredValues.Int(Prefs, PrefKeys.Language) != 0);
        for (int i = 0; i < 2; i++)
        {
            if (lockText != null) lockText.Text = word;
            yield return Delay.Seconds(KeypadFlashSeconds);
            if (lockText != null) lockText.Text = "";
            yield return Delay.Seconds(KeypadFlashSeconds);
        }
    }
}
