using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Controls;

/// <summary>
/// Keyboard focus over a list of controls, as the pause panel and the menu share it: the walk keys forward and back
/// move the focus (wrapping round), left and right change a slider or a list and elsewhere move the focus too, and
/// Confirm (or Enter) uses the control in focus. An amber frame shows which one.
/// </summary>
public sealed class KeyFocus
{
    /// <summary>The controls in the order the keys walk them: widgets, or behaviours clicked through <see cref="IKeyClick"/>.</summary>
    public List<Behaviour> Controls { get; } = new();

    public int Index { get; set; }

    public Behaviour? Focused => Index < Controls.Count ? Controls[Index] : null;

    /// <summary>Whether a key the focus reads went down this frame.</summary>
    public static bool AnyPressed(InputState input) =>
        Bindings.MoveForward.WasPressed(input) || Bindings.MoveBack.WasPressed(input) || Bindings.MoveLeft.WasPressed(input)
        || Bindings.MoveRight.WasPressed(input) || UsePressed(input);

    /// <summary>Space, or Enter: outside the laptop's calculator nothing else reads Enter.</summary>
    public static bool UsePressed(InputState input) => Bindings.Confirm.WasPressed(input) || Bindings.CalculatorEquals.WasPressed(input);

    /// <summary>Reads this frame's keys: moves the focus, or changes or uses the control in focus.</summary>
    public void Navigate(InputState input)
    {
        if (Controls.Count == 0) return;
        Index = Math.Clamp(Index, 0, Controls.Count - 1);
        var control = Controls[Index];
        int change = Pressed(Bindings.MoveRight, input) - Pressed(Bindings.MoveLeft, input);
        int step = Pressed(Bindings.MoveBack, input) - Pressed(Bindings.MoveForward, input);
        if (step == 0 && control is not (Slider or Dropdown)) (step, change) = (change, 0);
        if (step != 0)
        {
            foreach (var list in Controls.OfType<Dropdown>()) list.Hide();
            // Controls that do not show (a link without an address, a signed-in player's sign-in) are walked past.
            for (int i = 0; i < Controls.Count; i++)
            {
                Index = (Index + step + Controls.Count) % Controls.Count;
                if (Controls[Index] is { IsAlive: true } c && c.Owner.ActiveInHierarchy) break;
            }
            return;
        }
        bool use = UsePressed(input);
        if (!Usable(control)) return;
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
            case Toggle toggle when use:
                toggle.IsOn = !toggle.IsOn;
                break;
            case Button button when use:
                button.Click();
                break;
            case IKeyClick clickable when use:
                clickable.Click();
                break;
        }
    }

    private static bool Usable(Behaviour control) =>
        control is Selectable s ? s is { IsAlive: true, IsInteractable: true } : control is { IsAlive: true, IsActiveAndEnabled: true };

    private static int Pressed(InputAction action, InputState input) => action.WasPressed(input) ? 1 : 0;

    /// <summary>The amber focus frame, hidden, on <paramref name="parent"/>; it never takes the pointer.</summary>
    public static RectTransform BuildFrame(SceneObject parent)
    {
        var frame = UiBuilder.Image(parent, "Focus", Vector2.Zero, new Vector2(100f), Content.Sprites.UiSprites.RoundedFrame,
            new Engine.Rendering.Color(1f, 0.85f, 0.45f, 0.95f));
        frame.RaycastTarget = false;
        frame.Owner.SetActive(false);
        return frame.RectTransform;
    }

    /// <summary>Puts <paramref name="frame"/> round the control in focus, or hides it when <paramref name="shown"/> is false or none shows.</summary>
    public void ShowFrame(RectTransform? frame, bool shown = true)
    {
        if (frame is not { IsAlive: true }) return;
        var control = Focused;
        shown &= control is { IsAlive: true } && control.Owner.ActiveInHierarchy;
        frame.Owner.SetActive(shown);
        if (!shown || frame.RootCanvas is not { } canvas) return;
        Rect r = RectTransform.Of(control!.Owner).ScreenRect;
        // Pixels per unit of the frame's own space: a panel fitted to a narrow window scales it below the canvas's.
        Vector3 unit = frame.Owner.Parent?.LossyScale ?? new Vector3(canvas.ScaleFactor);
        frame.SizeDelta = new Vector2(r.Width / unit.X, r.Height / unit.Y) + new Vector2(24f, 24f);
        frame.ScreenPosition = r.Center;
    }
}
