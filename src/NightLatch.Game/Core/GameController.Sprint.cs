using System.Collections;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>The sprint button (the parent of the <see cref="run"/> fill).</summary>
    public Button? RunButton => run?.Owner.Parent?.GetComponent<Button>();

    /// <summary>Bound to the sprint button: starts the sprint; the button waits until its fill is full again.</summary>
    public void OnRunClick()
    {
        RestartRoutine(nameof(Run), Run());
        if (booste != null) OwnAudio?.PlayOneShot(booste);
        if (RunButton is { } button) button.Interactable = false;
    }

    /// <summary>Sprints while the fill drains, then refills it and gives the button back.</summary>
    private IEnumerator Run()
    {
        isRun = true;
        SetOutline(run, true);
        while (run != null && run.FillAmount > 0f)
        {
            yield return null;
            run.FillAmount -= AbilityRules.SprintDrain * Time.DeltaTime;
        }
        isRun = false;
        SetOutline(run, false);
        while (run != null && run.FillAmount < 1f)
        {
            yield return null;
            run.FillAmount += AbilityRules.SprintRefill * Time.DeltaTime;
        }
        if (run != null) run.FillAmount = 1f;
        if (RunButton is { } button) button.Interactable = true;
    }

    private static void SetOutline(Image? fill, bool on)
    {
        if (fill?.GetComponent<Outline>() is { } outline) outline.Enabled = on;
    }
}
