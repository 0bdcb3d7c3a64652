using NightLatch.Engine.Scene;

namespace NightLatch.Game.Controls;

/// <summary>
/// The hint panel on its own canvas: shown at the start of a player's first run and from the pause panel, gone at a
/// key or a click. At the start it holds the run (scaled time stops, so neither he nor the clock moves while a new
/// player reads) and catches nothing: the key or click that takes it away also does what it always does, so a player
/// who starts playing at once is not held up. Over the pause panel its veil takes the click, so a click meant for the
/// hint cannot land on "Replay". It listens only once the start-up cover has lifted.
/// </summary>
public class FirstRunHint : Behaviour
{
    /// <summary>Seconds it shows before a key or a click takes it away, so a key still held from before does not.</summary>
    public const float ListenDelay = 0.5f;

    /// <summary>The start-up cover's canvas; while it exists the hint does not listen.</summary>
    public const string CoverName = "bg";

    /// <summary>The dimming veil behind the panel, filling the screen.</summary>
    public Engine.UI.Image? veil;

    /// <summary>The pause panel's owner, so letting the run go on never undoes a pause.</summary>
    public Buttons? buttons;

    private float shownFor;
    private bool holdsRun;

    public bool IsShowing => Owner.ActiveSelf;

    /// <summary>Shows the hint again, from the pause panel: over it, taking the click that closes it.</summary>
    public void Show()
    {
        ReleaseRun();
        Owner.SetActive(true);
        shownFor = 0f;
        if (veil != null) veil.RaycastTarget = true;
    }

    public void Dismiss()
    {
        ReleaseRun();
        Owner.SetActive(false);
    }

    /// <summary>Holds the run from the first frame the hint can be read until it goes.</summary>
    public void HoldRun() => holdsRun = true;

    private void ReleaseRun()
    {
        if (!holdsRun) return;
        holdsRun = false;
        if (buttons is not { IsAlive: true, IsPause: true }) Time.TimeScale = 1f;
    }

    protected override void Update()
    {
        if (World.Find(CoverName) != null) return;
        if (holdsRun) Time.TimeScale = 0f;
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor >= ListenDelay && (Input.AnyWasPressed || Input.AnyPointerPressed)) Dismiss();
    }
}
