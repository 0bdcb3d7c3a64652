using System.Collections;
using NightLatch.Engine.UI;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>The ghost button (the parent of the <see cref="ghost"/> fill).</summary>
    public Button? GhostButton => ghost?.Owner.Parent?.GetComponent<Button>();

    /// <summary>Bound to the ghost button: spends a charge on the ghost; the button waits until its fill is full.</summary>
    public void OnGhostClick()
    {
        RestartRoutine(nameof(Ghost), Ghost());
        if (booste != null) OwnAudio?.PlayOneShot(booste);
        if (GhostButton is { } button) button.Interactable = false;
    }

    /// <summary>
    /// The player is a ghost while the fill drains over "GhostTime" tenths of a second; a maniac who was chasing him
    /// loses him at once. The button comes back after the refill only while charges remain.
    /// </summary>
    private IEnumerator Ghost()
    {
        isGhost = true;
        SetOutline(ghost, true);

        int charges = StoredValues.Int(Prefs, PrefKeys.Ghost) - 1;
        Prefs.SetInt(PrefKeys.Ghost, charges);
        if (numberGhost != null) numberGhost.Text = charges.ToString(System.Globalization.CultureInfo.InvariantCulture);

        if (enemy is { IsAlive: true } maniac && maniac.isSaw)
        {
            maniac.StopRoutine(nameof(maniac.Chase));
            maniac.StartRoutine(maniac.SearchPlayer());
        }

        float drain = AbilityRules.GhostDrain(StoredValues.Int(Prefs, PrefKeys.GhostTime));
        while (ghost != null && ghost.FillAmount > 0f)
        {
            yield return null;
            ghost.FillAmount -= drain * Time.DeltaTime;
        }
        isGhost = false;
        SetOutline(ghost, false);
        while (ghost != null && ghost.FillAmount < 1f)
        {
            yield return null;
            ghost.FillAmount += AbilityRules.GhostRefill * Time.DeltaTime;
        }
        if (ghost != null) ghost.FillAmount = 1f;
        if (numberGhost?.Text != "0" && GhostButton is { } button) button.Interactable = true;
    }
}
