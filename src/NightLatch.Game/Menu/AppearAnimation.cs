using System.Collections;
using System.Numerics;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Menu;

/// <summary>
/// A short appear animation on a UI element: it grows in from 85 % while its group fades in, optionally rises,
/// holds and fades out. It plays from the start each time the element is activated, or when asked.
/// </summary>
public class AppearAnimation : Behaviour
{
    /// <summary>Canvas units the element rises while it shows.</summary>
    public float rise;

    /// <summary>Seconds it stays before fading out; below 0 it stays.</summary>
    public float hold = -1f;

    public bool playOnEnable = true;

    /// <summary>How often it has started (tests).</summary>
    public int Plays { get; private set; }

    private float? home;

    protected override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    public void Play()
    {
        Plays++;
        StopAllRoutines();
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        var rect = RectTransform.Of(Owner);
        // Only the height is the animation's: a panel fitted to a narrow window keeps the x it was given.
        home ??= rect.AnchoredPosition.Y;
        var group = GetComponent<UiGroup>() ?? Owner.AddComponent<UiGroup>();
        const float inSeconds = 0.2f, outSeconds = 0.4f;
        float t = 0f;
        float total = hold < 0f ? inSeconds : inSeconds + hold + outSeconds;
        while (true)
        {
            float grow = Math.Clamp(t / inSeconds, 0f, 1f);
            float eased = 1f - (1f - grow) * (1f - grow);
            Owner.LocalScale = new Vector3(0.85f + 0.15f * eased, 0.85f + 0.15f * eased, 1f);
            float fade = hold < 0f ? 1f : Math.Clamp((total - t) / outSeconds, 0f, 1f);
            group.Alpha = eased * fade;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, home.Value + rise * Math.Clamp(t / total, 0f, 1f));
            if (t >= total) break;
            yield return null;
            t += Time.DeltaTime;
        }
        if (hold >= 0f) Owner.SetActive(false);
    }
}
