/*
 * Brings up the desktop once the terminal has succeeded, gradually or at once. SuccessFade starts
 * Wait when its brightness passes 0.3; OnEnable calls FinishReveal instead if the laptop is shown
 * again with the password cracked but revealDone still false. Both get their targets from
 * DesktopParts and end by setting revealDone.
 */
using System.Collections;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Laptop;

public partial class NotebookController
{
    private bool revealDone;

    /// <summary>The desktop reveal: icons and the button group fade in over about a third of a second, the cursor with them.</summary>
    public IEnumerator Wait()
    {
        var (cells, butOff, cursorImage) = DesktopParts();
        // Switched on before the fade, so the icons and buttons already take presses while they
        // appear.
        if (cells != null) cells.BlocksRaycasts = true;
        if (butOff != null) butOff.BlocksRaycasts = true;
        while (cells != null && cells.Alpha < 1f)
        {
            cells.Alpha += 3f * Time.DeltaTime;
            if (butOff != null) butOff.Alpha = cells.Alpha;
            if (cursorImage != null) cursorImage.Color = CursorColor(cells.Alpha);
            yield return null;
        }
        // Reached only when the fade has run to its end; until then OnEnable treats the reveal as
        // unfinished.
        revealDone = true;
    }

    public static Color CursorColor(float alpha) => new(0.1f, 0.1f, 0.1f, alpha);

    private void HideTerminal()
    {
        if (Owner.ChildCount > 0) Owner.GetChild(0).SetActive(false);
        if (Owner.ChildCount > 1) Owner.GetChild(1).SetActive(false);
    }

    /// <summary>The end state of the success fade and the reveal at once.</summary>
    private void FinishReveal()
    {
        HideTerminal();
        if (GetComponent<Image>() is { } background) background.Color = Color.White;
        var (cells, butOff, cursorImage) = DesktopParts();
        foreach (var g in new[] { cells, butOff })
        {
            if (g == null) continue;
            g.BlocksRaycasts = true;
            g.Alpha = 1f;
        }
        if (cursorImage != null) cursorImage.Color = CursorColor(1f);
        revealDone = true;
    }

    /// <summary>
    /// Finds the parts by child position, giving null for a missing one. The cursor must stay the
    /// last child: with four fixed parts, three windows and the cursor, n is 8 and it is child 7.
    /// </summary>
    private (UiGroup? cells, UiGroup? butOff, Image? cursor) DesktopParts()
    {
        int n = Owner.ChildCount;
        return (n > 2 ? Owner.GetChild(2).GetComponent<UiGroup>() : null,
            n > 3 ? Owner.GetChild(3).GetComponent<UiGroup>() : null,
            n > 0 ? Owner.GetChild(n - 1).GetComponent<Image>() : null);
    }
}
