/*
 * Checks the frame rate counter and the play timer, both as HudRules functions and as labels in a
 * running HudRoom. The room tests pick a frame time and advance simulated time, then read the
 * label texts and the stored minute count.
 */
using NightLatch.Engine.Platform;
using NightLatch.Game.Controls;
using NightLatch.Game.Menu;

namespace NightLatch.Tests.Game.Controls;

public class PlayTimerTests
{
    [Theory]
    [InlineData(1f / 60f, "FPS: 60")]
    [InlineData(1f / 59.4f, "FPS: 59")]
    [InlineData(0.4f, "FPS: 2")] // 2.5, halves to even
    [InlineData(2f / 3f, "FPS: 2")] // 1.5 rounds up to the even 2
    [InlineData(0f, null)]
    public void FrameRateIsOneFramesRateRoundedHalfToEven(float frame, string? text) =>
        Assert.Equal(text, HudRules.FpsText(frame));

    /// <summary>
    /// The label is removed when the setting is off, and stays empty until its first second has
    /// passed.
    /// </summary>
    [Fact]
    public void TheCounterShowsOnlyWithTheSettingAndUpdatesOnceASecond()
    {
        var off = new HudRoom();
        off.Host.Step(2);
        Assert.False(off.Buttons.fps!.IsAlive);

        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FPS, 1);
        var on = new HudRoom(prefs: prefs, frameTime: 1f / 50f);
        on.Host.Step();
        Assert.Equal("", on.Buttons.fps!.Text);
        on.Run(1.01);
        Assert.Equal("FPS: 50", on.Buttons.fps.Text);
        on.Host.FrameTime = 1f / 40f;
        // Half a second at the new rate is still inside the current interval; the next 0.55 s
        // brings it to 1.05 s, past the update.
        on.Run(0.5);
        Assert.Equal("FPS: 50", on.Buttons.fps.Text);
        on.Run(0.55);
        Assert.Equal("FPS: 40", on.Buttons.fps.Text);
    }

    [Fact]
    public void TheTimerTurnsEachMinuteWithoutShowingSixtySecondsAndCountsIt()
    {
        var room = new HudRoom(frameTime: 0.05f).Started();
        var timer = room.Buttons.timer!;
        Assert.StartsWith("00:00", timer.Text);
        room.Run(59.5);
        Assert.StartsWith("00:59", timer.Text);
        Assert.Equal(0, room.Prefs.GetInt(PrefKeys.TotalMinutes));
        var seen = new HashSet<string>();
        // Twenty frames of 0.05 s cover one second around the minute change, and collecting every
        // text would catch a "00:60" shown for a single frame.
        for (int i = 0; i < 20; i++)
        {
            room.Host.Step();
            seen.Add(timer.Text[..5]);
        }
        Assert.Contains("01:00", seen);
        Assert.DoesNotContain("00:60", seen);
        Assert.Equal(1, room.Prefs.GetInt(PrefKeys.TotalMinutes));
        Assert.Matches(@"^\d\d:\d\d:\d{3,4}$", timer.Text);
    }

    [Fact]
    public void AtAnHourTheTimerTurnsRedAndStops()
    {
        var room = new HudRoom(frameTime: 0.25f).Started();
        var timer = room.Buttons.timer!;
        room.Run(3599);
        // The prefix leaves the last digit open, so the check does not depend on the exact frame
        // the timer started on.
        Assert.StartsWith("59:5", timer.Text);
        Assert.Equal(1f, timer.Color.G);
        room.Run(2);
        Assert.Equal((1f, 0f, 0f), (timer.Color.R, timer.Color.G, timer.Color.B));
        Assert.StartsWith("59:59:", timer.Text);
        string last = timer.Text;
        room.Run(5);
        Assert.Equal(last, timer.Text);
        // The sixtieth minute is counted although the text stays at 59:59.
        Assert.Equal(60, room.Prefs.GetInt(PrefKeys.TotalMinutes));
    }

    [Fact]
    public void TimeTextsOfTheTimer()
    {
        Assert.Equal("03:07:045", HudRules.TimerText(3, 7, 187.045));
        // Tick takes the total seconds and the minutes already counted, and returns the seconds to
        // show and the minutes to add: 60 s with none counted gives 0 and 1, while 119.99 s with
        // one counted gives 59 and 0.
        Assert.Equal((0, 1), HudRules.Tick(60.0, 0));
        Assert.Equal((59, 0), HudRules.Tick(119.99, 1));
    }
}
