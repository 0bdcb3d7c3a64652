using System.Collections;
using NightLatch.Engine.Rendering;
using Delay = NightLatch.Engine.Timing.Wait;
using NightLatch.Engine.UI;
using NightLatch.Game.Menu;
using static NightLatch.Game.Laptop.TerminalText;

namespace NightLatch.Game.Laptop;

public partial class NotebookController
{
    private const float BlinkSeconds = 0.3f;
    private const float CloseBlinkSeconds = 0.2f;

    /// <summary>
    /// The fake terminal: boot blink, banner, hash and target, the connection dots, then either the crack with its
    /// progress bar or the countdown, the closing blink, and the end (the desktop on success, the laptop closed
    /// otherwise). Every run draws its hash, password table and waits afresh.
    /// </summary>
    private IEnumerator Cmd()
    {
        for (int i = 0; i < 3; i++)
        {
            Write(BlockCursor);
            yield return Delay.Seconds(BlinkSeconds);
            Write("");
            yield return Delay.Seconds(BlinkSeconds);
        }

        Write(Banner);
        yield return Delay.Seconds(BlinkSeconds);
        Append(ProgramStart);
        yield return Delay.Seconds(BlinkSeconds);

        // Stops that line the account block's values up in one column in the font drawn now.
        if (text != null) text.TabSpaces = AlignedTabSpaces(Engine.UI.TextMetrics.Current, text.FontSize);
        Append(HashAndTarget(Hash(Random)));
        for (int i = 0; i < DotCount; i++)
        {
            Append(Dot);
            yield return Delay.Seconds(Random.Range(0f, 0.1f));
        }

        bool usb = isUSB;
        if (usb)
        {
            Append(Established);
            string saveText = Current;
            string progress = EmptyBar;
            int[] testedPasswords = PasswordTable(Random);
            int total = testedPasswords[Steps];
            yield return Delay.Seconds(Tick(Random));
            for (int p = 0; p <= Steps; p++)
            {
                if (p % 5 == 0) progress = Fill(progress);
                Write(saveText + ProgressLine(p, progress, testedPasswords[p], total));
                if (p < Steps) yield return Delay.Seconds(Tick(Random));
            }
            Append(ReturnSuccess);
        }
        else
        {
            Append(Failed);
            yield return Delay.Seconds(1f);
            for (int c = 4; c >= 0; c--)
            {
                Write(Countdown(Current, c));
                if (c == 0) Append(ReturnFailure);
                else yield return Delay.Seconds(1f);
            }
        }

        Append(BlockCursor);
        yield return Delay.Seconds(CloseBlinkSeconds);
        for (int i = 0; i < 3; i++)
        {
            Write(Current[..^1]);
            yield return Delay.Seconds(CloseBlinkSeconds);
            if (i < 2)
            {
                Append(BlockCursor);
                yield return Delay.Seconds(CloseBlinkSeconds);
            }
        }

        // isUSB is read again at the end, as the game core may have set it anew meanwhile.
        if (!isUSB || !usb)
        {
            Owner.SetActive(false);
            yield break;
        }
        isAllGood = true;
        StoredValues.Increment(Prefs, PrefKeys.Hacks);
        yield return SuccessFade();
    }

    /// <summary>The screen brightens from black to the desktop while the terminal fades out, then the reveal starts.</summary>
    private IEnumerator SuccessFade()
    {
        var line = Owner.ChildCount > 1 ? Owner.GetChild(1).GetComponent<UiGroup>() : null;
        var background = Owner.GetComponent<Image>();
        float a = 0f;
        bool isSetActive = false;
        for (bool first = true; first || a < 0.99f; first = false)
        {
            a += (1f - a) * Math.Clamp(5f * Time.DeltaTime, 0f, 1f);
            if (background != null) background.Color = new Color(a, a, a, 1f);
            if (line != null) line.Alpha = 1f - a;
            if (!isSetActive && a > 0.3f)
            {
                HideTerminal();
                isSetActive = true;
                StartRoutine(Wait());
            }
            yield return null;
        }
        if (background != null) background.Color = Color.White;
    }

    private string Current => text?.Text ?? "";

    private void Write(string value)
    {
        if (text != null) text.Text = value;
    }

    private void Append(string value) => Write(Current + value);
}
