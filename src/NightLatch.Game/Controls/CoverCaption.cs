using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Controls;

/// <summary>
/// The start-up cover's caption: the cover can stay black for many seconds on a slow machine while the render size
/// is measured, and the caption says the game is working. It fades with the cover. After-frame work.
/// </summary>
public class CoverCaption : Behaviour
{
    public static readonly (string en, string ru) Text = ("Loading...", "Загрузка...");

    public Image? cover;
    public TextElement? caption;
    public float alpha = 0.7f;

    protected override void LateUpdate()
    {
        if (cover is not { IsAlive: true } || caption == null) return;
        caption.Color = caption.Color.WithAlpha(alpha * cover.Color.A);
    }
}
