using NightLatch.Engine.Input;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Online;

/// <summary>
/// A button of the game-services panel: the menu's press highlight on child 1, with <see cref="icon"/> (when set)
/// following the highlight's colour at 0.15 more alpha after every step of the fade.
/// </summary>
public class PanelGPSButtons : Behaviour
{
    public const float IconAlphaAbove = 0.15f;

    public Image? icon;
    public Image? bg;

    protected override void Start()
    {
        if (Owner.ChildCount > 1) bg = Owner.GetChild(1).GetComponent<Image>();
    }

    protected override void OnPointerDown(PointerEvent e) => PressHighlight.Press(this, bg, FollowHighlight);

    protected override void OnPointerUp(PointerEvent e) => PressHighlight.Release(this, bg, FollowHighlight);

    private void FollowHighlight(Color highlight)
    {
        if (icon != null) icon.Color = highlight.WithAlpha(highlight.A + IconAlphaAbove);
    }
}
