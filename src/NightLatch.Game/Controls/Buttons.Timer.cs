using System.Collections;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Timing;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Controls;

public partial class Buttons
{
    /// <summary>Once a second of scaled time, one frame's rate (not an average); it stands still while paused.</summary>
    private IEnumerator FPS()
    {
        if (fps != null) fps.Text = "";
        while (true)
        {
            yield return Wait.Seconds(1f);
            if (fps is { IsAlive: true } && HudRules.FpsText(Time.UnscaledDeltaTime) is { } text) fps.Text = text;
        }
    }

    /// <summary>
    /// The play timer on scaled time: "mm:ss:fff", one "TotalMinutes" for every full minute, red and stopped at
    /// one hour with its last reading kept.
    /// </summary>
    private IEnumerator CountTime()
    {
        var chars = new char[Core.TimeText.MaxLength];
        double t0 = Time.TimeSinceStart;
        int m = 0;
        while (true)
        {
            double t = Time.TimeSinceStart - t0;
            var (s, completed) = HudRules.Tick(t, m);
            for (int i = 0; i < completed; i++)
            {
                m++;
                StoredValues.Increment(Prefs, PrefKeys.TotalMinutes);
            }
            if (m >= HudRules.TimerLimitMinutes)
            {
                if (timer != null) timer.Color = new Color(1f, 0f, 0f, timer.Color.A);
                yield break;
            }
            // Written into a kept buffer: the text changes every frame and must not cost an allocation each time.
            if (timer != null) timer.SetText(chars.AsSpan(0, HudRules.TimerText(m, s, t, chars)));
            yield return null;
        }
    }
}
