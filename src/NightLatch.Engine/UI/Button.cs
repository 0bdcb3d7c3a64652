using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>A pressable control: <see cref="OnClick"/> runs on a press and release over it while interactable.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();

    protected internal override void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable) OnClick.Invoke();
    }

    /// <summary>Clicks the button as a tap would (a bound key); does nothing and returns false unless interactable.</summary>
    public bool Click()
    {
        if (!IsInteractable) return false;
        OnClick.Invoke();
        return true;
    }
}
