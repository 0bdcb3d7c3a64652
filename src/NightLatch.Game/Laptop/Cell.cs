using System.Collections;
using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Laptop;

/// <summary>
/// A desktop icon: a tap selects it, a second tap within half a second opens its window half a second after the
/// first. The object's name says which window: "Folder", "Calc" or "Chrome".
/// </summary>
public sealed class Cell : Behaviour
{
    public const float DoubleTapSeconds = 0.5f;
    public const float PressedAlpha = 0.1f;
    public const float SelectedAlpha = 0.25f;

    public NotebookController? screen;

    private Image? image;
    private bool isStartWait;
    private bool isSecondClick;

    /// <summary>The window an icon name opens, or −1.</summary>
    public static int WindowIndex(string iconName) => iconName switch
    {
        "Folder" => 0,
        "Calc" => 1,
        "Chrome" => 2,
        _ => -1,
    };

    internal Image? Highlight => image;

    protected override void Start() => image = Owner.ChildCount > 0 ? Owner.GetChild(0).GetComponent<Image>() : null;

    // A pending double tap dies with its routine when the laptop closes; a stale flag would swallow every later tap.
    protected override void OnDisable()
    {
        isStartWait = false;
        isSecondClick = false;
    }

    public void Disable() => SetHighlight(0f);

    protected override void OnPointerDown(PointerEvent e)
    {
        if (screen == null) return;
        screen.DisableAllCells();
        screen.Pressed(e.Position);
        SetHighlight(PressedAlpha);
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        screen?.Released();
        SetHighlight(0f);
    }

    protected override void OnPointerClick(PointerEvent e)
    {
        SetHighlight(SelectedAlpha);
        if (!isStartWait)
        {
            isStartWait = true;
            StartRoutine(Wait());
        }
        else isSecondClick = true;
    }

    private IEnumerator Wait()
    {
        yield return Delay.Seconds(DoubleTapSeconds);
        isStartWait = false;
        if (!isSecondClick) yield break;
        isSecondClick = false;
        int index = WindowIndex(Owner.Name);
        if (index >= 0) screen?.OpenWindow(index);
    }

    private void SetHighlight(float alpha)
    {
        if (image != null) image.Color = image.Color.WithAlpha(alpha);
    }
}
