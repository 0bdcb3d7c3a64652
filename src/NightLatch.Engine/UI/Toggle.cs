using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;
using NightLatch.Engine.Rendering;

namespace NightLatch.Engine.UI;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>; <see cref="Graphic"/> (the checkmark) shows while on.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;
    private Graphic? graphic;

    /// <summary>Setting a different state shows or hides the checkmark and runs <see cref="OnValueChanged"/>.</summary>
    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    /// <summary>The checkmark, faded in while on and out while off.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set { graphic = value; ShowState(); }
    }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable) IsOn = !IsOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowState();
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        ShowState();
        if (notify) OnValueChanged.Invoke(isOn);
    }

    private void ShowState()
    {
        if (graphic != null) graphic.CanvasTint = Color.White.WithAlpha(isOn ? 1f : 0f);
    }
}
