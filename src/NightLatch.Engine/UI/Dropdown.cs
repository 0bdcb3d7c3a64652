using NightLatch.Engine.Input;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>
/// A choice among <see cref="Options"/>: the caption shows the chosen one; a click opens the list under the control
/// (above it when there is no room below), on top of the whole canvas; a click on an entry chooses it and closes
/// the list, a click anywhere else closes it.
/// </summary>
public sealed partial class Dropdown : Selectable
{
    private int value;

    public List<DropdownOption> Options { get; } = new();

    /// <summary>Shows the chosen option's text.</summary>
    public TextElement? CaptionText { get; set; }

    /// <summary>Shows the chosen option's image, when it has one.</summary>
    public Image? CaptionImage { get; set; }

    /// <summary>The chosen index; setting it clamps it into the options, refreshes the caption and on a change runs <see cref="OnValueChanged"/>.</summary>
    public int Value { get => value; set => Set(value, notify: true); }

    public UiEvent<int> OnValueChanged { get; } = new();

    // The list's look.
    public Sprite? ListSprite { get; set; }
    public Color ListColor { get; set; } = new(0.1f, 0.1f, 0.12f, 0.96f);
    public Color ItemColor { get; set; } = new(1f, 1f, 1f, 0f);
    public Color SelectedItemColor { get; set; } = new(1f, 1f, 1f, 0.15f);
    public Color ItemTextColor { get; set; } = Color.White;
    public Sprite? CheckmarkSprite { get; set; }

    /// <summary>Height of an entry in canvas units; the control's own height when 0.</summary>
    public float ItemHeight { get; set; }

    /// <summary>Font size of the entries; the caption's when 0.</summary>
    public float ItemFontSize { get; set; }

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) Options.Add(new DropdownOption(t));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>Writes the chosen option's text (and image) into the caption.</summary>
    public void RefreshShownValue()
    {
        var option = value >= 0 && value < Options.Count ? Options[value] : null;
        if (CaptionText != null) CaptionText.Text = option?.Text ?? "";
        if (CaptionImage != null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image != null;
        }
    }

    protected internal override void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable) return;
        if (IsExpanded) Hide(); else Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void Set(int v, bool notify)
    {
        if (Options.Count == 0) return;
        v = Math.Clamp(v, 0, Options.Count - 1);
        if (v == value)
        {
            RefreshShownValue();
            return;
        }
        value = v;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(value);
    }

    internal void Choose(int index)
    {
        Hide();
        Value = index;
    }
}
