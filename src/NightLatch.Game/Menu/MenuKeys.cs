using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Controls;

namespace NightLatch.Game.Menu;

/// <summary>
/// The menu worked from the keys: the walk keys move the focus among the big buttons and switches or, while a panel
/// or dialog is open, among its controls, and Space or Enter uses the one in focus; Back stays with
/// <see cref="SizeBG"/>. The amber frame shows from the first key pressed, which only shows it.
/// </summary>
public class MenuKeys : Behaviour
{
    public SizeBG? sizeBG;
    public RectTransform? focusFrame;

    /// <summary>Where the keys act, the topmost first: the first whose test is true has the focus; the last is the menu itself.</summary>
    public readonly List<(Func<bool> open, KeyFocus focus)> layers = new();

    private KeyFocus? current;
    private bool shown;

    /// <summary>The focus the keys act on now.</summary>
    public KeyFocus? Current => current;

    /// <summary>Whether the keys have been used, so the frame shows.</summary>
    public bool FrameShown => shown;

    protected override void Update()
    {
        if (sizeBG is { Failure: not null })
        {
            focusFrame?.Owner.SetActive(false);
            return;
        }
        var layer = layers.FirstOrDefault(l => l.open()).focus;
        if (layer != current)
        {
            // A panel opens on its first control; the menu keeps the button that opened it.
            if (layer != null && layers.Count > 0 && layer != layers[^1].focus) layer.Index = 0;
            current = layer;
        }
        if (current == null) return;
        if (!shown)
        {
            shown = KeyFocus.AnyPressed(Input);
            if (shown) focusFrame?.Owner.SetAsLastSibling();
        }
        else current.Navigate(Input);
        current.ShowFrame(focusFrame, shown);
    }
}
