using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Laptop;

/// <summary>
/// Keeps the laptop's wallpaper, which fills the whole window, in its own proportions: on a window of another
/// shape it shows the wallpaper's middle instead of stretching it (a round moon stays round). After-frame work, on
/// a change of the window's shape.
/// </summary>
public class WallpaperFit : Behaviour
{
    public Image? background;
    public Sprite? wallpaper;

    private float aspect;

    protected override void LateUpdate()
    {
        if (background == null || wallpaper == null) return;
        var size = World.Ui.CanvasSize;
        float now = size.X / size.Y;
        if (now == aspect) return;
        aspect = now;
        background.Sprite = wallpaper.Cropped(now);
    }
}
