using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Controls;

public partial class Buttons
{
    public const Key PauseKey = Key.Escape;

    /// <summary>The pause button (on the <see cref="pause"/> icon).</summary>
    public Button? pauseButton;

    /// <summary>The pause panel's controls in the order the arrow keys walk them.</summary>
    public List<Selectable> panelControls = new();

    /// <summary>The frame drawn around the control the keys act on.</summary>
    public RectTransform? focusFrame;

    /// <summary>The dim veil over the view, shown while paused.</summary>
    public SceneObject? veil;

    private int focus;

    /// <summary>The control the keys act on while paused.</summary>
    public Selectable? Focused => isPause && focus < panelControls.Count ? panelControls[focus] : null;

    /// <summary>
    /// Desktop keys: the pause key pauses and resumes whenever the pause button could be tapped; while paused the
    /// arrow keys (or W A S D) walk and change the panel's controls and Enter or Space uses the one in focus.
    /// </summary>
    protected override void Update()
    {
        if (isPause && desktop is { IsAlive: true, Captured: true }) desktop.SetCaptured(false);
        if (Input.WasPressed(PauseKey))
        {
            if (dropdown is { IsExpanded: true }) dropdown.Hide();
            else if (PauseUsable) Pause();
            return;
        }
        if (isPause) Navigate();
    }

    /// <summary>What a tap on the pause button needs: the button there and usable, no cover over it, no laptop.</summary>
    private bool PauseUsable =>
        pauseButton is { IsAlive: true, IsInteractable: true }
        && bg is not { IsAlive: true, RaycastTarget: true }
        && screen is not { IsAlive: true, ActiveInHierarchy: true };

    private void OnPauseChanged()
    {
        veil?.SetActive(isPause);
        focus = 0;
        ShowFocus();
    }

    private void Navigate()
    {
        if (panelControls.Count == 0) return;
        int step = Pressed(Key.Down, Key.S) - Pressed(Key.Up, Key.W);
        if (step != 0)
        {
            dropdown?.Hide();
            focus = (focus + step + panelControls.Count) % panelControls.Count;
        }
        int change = Pressed(Key.Right, Key.D) - Pressed(Key.Left, Key.A);
        bool use = Input.WasPressed(Key.Enter) || Input.WasPressed(Key.Space);
        var control = panelControls[focus];
        if (control is { IsAlive: true, IsInteractable: true })
        {
            switch (control)
            {
                case Slider slider when change != 0:
                    slider.Value += change * (slider.MaxValue - slider.MinValue) / 20f;
                    break;
                case Dropdown list when change != 0 || use:
                    list.Hide();
                    int count = Math.Max(list.Options.Count, 1);
                    list.Value = (list.Value + (change != 0 ? change : 1) + count) % count;
                    break;
                case Button button when use:
                    button.Click();
                    break;
            }
        }
        ShowFocus();
    }

    private int Pressed(Key a, Key b) => Input.WasPressed(a) || Input.WasPressed(b) ? 1 : 0;

    private void ShowFocus()
    {
        if (focusFrame is not { IsAlive: true }) return;
        var control = Focused;
        bool shown = control is { IsAlive: true } && control.Owner.ActiveInHierarchy;
        focusFrame.Owner.SetActive(shown);
        if (!shown || focusFrame.RootCanvas is not { } canvas) return;
        Rect r = RectTransform.Of(control!.Owner).ScreenRect;
        focusFrame.SizeDelta = new Vector2(r.Width, r.Height) / canvas.ScaleFactor + new Vector2(24f, 24f);
        focusFrame.ScreenPosition = r.Center;
    }
}
