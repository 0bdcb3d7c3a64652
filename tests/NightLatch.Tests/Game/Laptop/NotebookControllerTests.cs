/*
 * Follows the laptop from the terminal to the desktop: the failed connection without the stick,
 * the crack with it, closing and reopening at awkward moments, then the cursor, icons and buttons.
 * Terminal tests call Open and poll l.Text, which is the whole terminal output so far; desktop
 * tests call Crack and tap elements by position. IsAllGood marks a finished crack and outlives
 * closing the screen, so it decides whether a reopened laptop shows the terminal or the desktop.
 * Many waits are tied to the controller's timing, and changing a delay there can break them.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.UI;
using NightLatch.Game.Laptop;

namespace NightLatch.Tests.Game.Laptop;

public class NotebookControllerTests
{
    [Fact]
    public void WithoutTheStickTheTerminalCountsDownAndClosesTheLaptop()
    {
        var l = new LaptopHost();
        l.Open(usb: false);
        // Read without stepping a frame: opening alone already puts the block cursor on screen.
        Assert.Equal("▐", l.Text);
        Assert.True(l.Host.RunUntil(() => l.Text.EndsWith("5 seconds..."), 5));
        Assert.StartsWith(TerminalText.Banner + TerminalText.ProgramStart + "One-time hash:\t\t\t\t\t", l.Text);
        Assert.Contains("\n" + string.Concat(Enumerable.Repeat(". ", 25)) + "Connection error\n\n", l.Text);

        // A count each second, the text always ending in a digit and " seconds...".
        double start = l.World.Time.TimeSinceStart;
        // With c = 4 the text is read 0.95 s and 1.05 s after the 5 appeared: still 5, then 4. For
        // c = 0 only the earlier reading is made, because the return line follows the 0 at once
        // and the text no longer ends in the count.
        for (int c = 4; c >= 0; c--)
        {
            l.Host.RunUntil(() => l.World.Time.TimeSinceStart >= start + (5 - c) - 0.05, 2);
            Assert.EndsWith($"{c + 1} seconds...", l.Text);
            l.Host.RunUntil(() => l.World.Time.TimeSinceStart >= start + (5 - c) + 0.05, 2);
            if (c > 0) Assert.EndsWith($"{c} seconds...", l.Text);
        }
        Assert.EndsWith("0 seconds...\n\n\nreturn 0▐", l.Text);
        Assert.True(l.Host.RunUntil(() => !l.Screen.ActiveSelf, 1.5));
        // The text is still readable after the screen is hidden, and it now ends without the block
        // cursor.
        Assert.EndsWith("return 0", l.Text);
        Assert.Equal(0, l.Hacks);
        Assert.False(l.Notebook.IsAllGood);
    }

    [Fact]
    public void WithTheStickTheCrackRunsFromZeroToAllPasswordsAndRevealsTheDesktop()
    {
        var l = new LaptopHost();
        l.Open(usb: true);
        Assert.True(l.Host.RunUntil(() => l.Text.Contains("% "), 5));
        // What stands before this index no longer changes, so slicing from here isolates the
        // progress line, which is rewritten in place.
        int lineStart = l.Text.IndexOf("Connection established\n\n", StringComparison.Ordinal) + "Connection established\n\n".Length;
        string first = l.Text[lineStart..];
        // Takes the number between the slash and the next space, so (0/5000 tested passwords)
        // would give 5000. The later checks use this count instead of a fixed one.
        int total = int.Parse(first[(first.IndexOf('/') + 1)..first.IndexOf(' ', first.IndexOf('/'))]);
        // The bar has twenty cells, and the first is already filled at 0%.
        Assert.Equal("  0% ▓" + new string('░', 19) + $"\t|\t(0/{total} tested passwords)", first);

        var seen = new List<int>();
        Assert.True(l.Host.RunUntil(() =>
        {
            string line = l.Text[lineStart..];
            int open = line.IndexOf('(');
            // Records a count only when it differs from the last one, since the condition runs
            // repeatedly while the text stands still.
            if (open >= 0 && int.TryParse(line[(open + 1)..line.IndexOf('/')], out int tested) && (seen.Count == 0 || seen[^1] != tested))
                seen.Add(tested);
            return line.Contains("return 1");
        }, 10));
        Assert.Equal($"100% {new string('▓', 20)}\t|\t({total}/{total} tested passwords)\n\n\nreturn 1", l.Text[lineStart..].TrimEnd('▐'));
        // Pairs each count with the next and checks the growth. The upper bound is 2 * 699 = 1398,
        // so two steps that fall between two looks at the text still pass.
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.InRange(p.Second - p.First, 100, 699 * 2));

        Assert.True(l.Host.RunUntil(() => l.Notebook.IsAllGood, 2));
        Assert.Equal(1, l.Hacks);
        // The desktop fades in after the crack counts as done, so the hidden terminal and the
        // raycast flags are checked only at full alpha.
        Assert.True(l.Host.RunUntil(() => l.Group(2).Alpha >= 1f, 2));
        Assert.False(l.Screen.GetChild(0).ActiveSelf);
        Assert.False(l.Screen.GetChild(1).ActiveSelf);
        Assert.True(l.Group(2).BlocksRaycasts && l.Group(3).BlocksRaycasts);
        // One more second lets the background colour settle at white.
        l.Host.RunFor(1);
        Assert.Equal(Color.White, l.Screen.GetComponent<Image>()!.Color);
        Assert.Equal(NotebookController.CursorColor(l.Group(2).Alpha), l.Notebook.cursor!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void AfterSuccessReopeningShowsTheDesktopAtOnceAndCountsNoSecondHack()
    {
        var l = new LaptopHost();
        l.Crack();
        l.Host.RunFor(1);
        l.Notebook.OpenWindow(1);
        l.Screen.SetActive(false);
        // Opened without the stick on purpose. Had the terminal run again, it would have counted
        // down and closed the laptop well within the 20 s below.
        l.Open(usb: false);
        l.Host.Step();
        Assert.False(l.Screen.GetChild(0).ActiveSelf);
        Assert.True(l.Window(1).ActiveSelf);
        l.Host.RunFor(20);
        Assert.True(l.Screen.ActiveSelf);
        Assert.Equal(1, l.Hacks);
    }

    [Fact]
    public void ClosedMidCrackTheNextOpeningStartsFromTheBootBlink()
    {
        var l = new LaptopHost();
        l.Open(usb: true);
        // The spaces around 40% match the padded percentage in the progress line, so the laptop is
        // closed while the crack is under way.
        Assert.True(l.Host.RunUntil(() => l.Text.Contains(" 40% "), 8));
        l.Screen.SetActive(false);
        l.Host.RunFor(1);
        l.Open(usb: true);
        Assert.Equal("▐", l.Text);
        // Just after the block cursor's first blink the text is empty, which shows that the boot
        // began again and the old progress line didn't carry on.
        l.Host.RunFor(0.31);
        Assert.Equal("", l.Text);
        Assert.True(l.Host.RunUntil(() => l.Notebook.IsAllGood, 15));
        Assert.Equal(1, l.Hacks);
    }

    [Fact]
    public void ClosedDuringTheSuccessFadeTheDesktopIsFinishedOnReopening()
    {
        var l = new LaptopHost();
        l.Open(usb: true);
        Assert.True(l.Host.RunUntil(() => l.Notebook.IsAllGood, 15));
        // Closed as soon as IsAllGood is set, with the fade still to come. Reopening must jump to
        // the end state within one frame, as nothing is left running to finish the fade.
        l.Screen.SetActive(false);
        l.Open(usb: true);
        l.Host.Step();
        Assert.False(l.Screen.GetChild(0).ActiveSelf);
        Assert.Equal(1f, l.Group(2).Alpha);
        Assert.True(l.Group(2).BlocksRaycasts);
        Assert.Equal(Color.White, l.Screen.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void CursorSitsBesideTheFingerAndGrowsWhileItIsDown()
    {
        var l = new LaptopHost();
        l.Crack();
        var cursor = l.Notebook.cursor!;
        var finger = new Vector2(900, 500);
        l.Host.PointerDown(finger);
        l.Host.Step();
        // The arrow is drawn at (7, -17) from the finger and grows from 40 to 45 while pressed.
        // After the move by (100, 50) the same offset gives (107, 33) from the starting point.
        Assert.Equal(finger + new Vector2(7, -17), cursor.ScreenPosition);
        Assert.Equal(new Vector2(45), cursor.Size);
        l.Host.PointerMove(finger + new Vector2(100, 50));
        l.Host.Step();
        Assert.Equal(finger + new Vector2(107, 33), cursor.ScreenPosition);
        Assert.Equal(new Vector2(45), cursor.Size);
        l.Host.PointerUp(finger + new Vector2(100, 50));
        l.Host.Step();
        Assert.Equal(new Vector2(40), cursor.Size);
    }

    [Fact]
    public void SingleTapSelectsAndOpensNothing()
    {
        var l = new LaptopHost();
        l.Crack();
        l.Tap(l.Icon("Calc"));
        Assert.Equal(Cell.SelectedAlpha, l.Cell("Calc").Highlight!.Color.A);
        // A second outlasts the half-second delay of a double tap, so a window opened by the
        // single tap would show by now.
        l.Host.RunFor(1);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(l.Window(i).ActiveSelf));
        Assert.Equal(Cell.SelectedAlpha, l.Cell("Calc").Highlight!.Color.A);

        // A press on the desktop's background clears the selection when it is released.
        l.Host.Click(new Vector2(1200, 700));
        Assert.Equal(0f, l.Cell("Calc").Highlight!.Color.A);
    }

    [Fact]
    public void TwoTapsOpenTheWindowHalfASecondAfterTheFirst()
    {
        var l = new LaptopHost();
        l.Crack();
        // Another window is open beforehand, so the test also shows that opening the browser
        // closes it.
        l.Notebook.OpenWindow(0);
        // Frames of 10 ms make a tap last 0.02 s, so the times noted below add up: 0.02 + 0.28
        // puts the second tap at 0.3. The window opens 0.5 s after the first tap, not after the
        // second.
        l.Host.FrameTime = 0.01f;
        var chrome = l.Icon("Chrome");
        l.Tap(chrome);                 // t = 0, first tap (press and release over two frames)
        l.Host.RunFor(0.28);
        l.Tap(chrome);                 // t = 0.3, second tap
        Assert.False(l.Window(2).ActiveSelf);
        l.Host.RunFor(0.17);           // t = 0.49
        Assert.False(l.Window(2).ActiveSelf);
        l.Host.RunFor(0.03);           // t = 0.52
        Assert.True(l.Window(2).ActiveSelf);
        Assert.False(l.Window(0).ActiveSelf);
        Assert.False(l.Window(1).ActiveSelf);
    }

    [Fact]
    public void AnIconOfAnotherNameOpensNothing()
    {
        var l = new LaptopHost();
        l.Crack();
        var icon = l.Icon("Folder");
        // The icon is found before it is renamed, as the lookup goes by name. The window to open
        // is chosen by name too, and an unknown one gives index -1.
        icon.Name = "Trash";
        l.Tap(icon);
        l.Tap(icon);
        l.Host.RunFor(1);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(l.Window(i).ActiveSelf));
        Assert.Equal(-1, Cell.WindowIndex("Trash"));
    }

    [Fact]
    public void ADoubleTapCutShortByClosingTheLaptopLeavesTheIconWorking()
    {
        var l = new LaptopHost();
        l.Crack();
        l.Tap(l.Icon("Folder"));
        // Closes the laptop between the first tap and the second. A tap count left over from
        // before would upset the two fresh taps, which have to open the folder by themselves.
        l.Screen.SetActive(false);
        l.Open(usb: true);
        l.Tap(l.Icon("Folder"));
        l.Tap(l.Icon("Folder"));
        l.Host.RunFor(0.6);
        Assert.True(l.Window(0).ActiveSelf);
    }

    [Fact]
    public void PowerButtonAndWindowCloseButtonsClose()
    {
        var l = new LaptopHost();
        l.Crack();
        l.Notebook.OpenWindow(2);
        l.Tap(l.Window(2).FindChild("Close")!);
        Assert.False(l.Window(2).ActiveSelf);
        // The power button lies under child 3, apart from the desktop icons in child 2, and closes
        // the whole laptop, not just a window.
        l.Tap(l.Screen.GetChild(3).FindChild("Power")!);
        Assert.False(l.Screen.ActiveSelf);
    }

    [Fact]
    public void DuringTheTerminalTheDesktopCatchesNoTaps()
    {
        var l = new LaptopHost();
        l.Open(usb: false);
        l.Host.RunFor(1);
        // The button already has its place on the screen, but its group doesn't take raycasts
        // while the terminal runs. A tap that reached it would close the laptop. One second in,
        // the countdown hasn't closed it either, so the result depends on the tap alone.
        l.Tap(l.Screen.GetChild(3).FindChild("Power")!);
        Assert.True(l.Screen.ActiveSelf);
    }
}
