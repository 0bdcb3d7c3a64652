using NightLatch.Engine.Input;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>
/// A widget the player presses: it tints its <see cref="TargetGraphic"/> while pressed and while not interactable
/// (fading over real time, so it works in pause), and ignores presses unless <see cref="IsInteractable"/>.
/// </summary>
public abstract class Selectable : Behaviour
{
    private Graphic? targetGraphic;
    private bool targetSet;
    private readonly HashSet<int> pressedBy = new();

    /// <summary>Whether the widget reacts; also false while a UI group above says so.</summary>
    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic tinted by state: the image on the widget's own object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetSet ? targetGraphic : Owner.GetComponent<Image>();
        set { targetGraphic = value; targetSet = true; }
    }

    /// <summary>Interactable, enabled, active, and no UI group above forbids it.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && UiGroup.InteractableAt(Owner);

    /// <summary>Held down by at least one pointer.</summary>
    public bool IsPressed => pressedBy.Count > 0;

    protected internal override bool ReceivesPointer => true;

    protected internal override void OnPointerDown(PointerEvent e)
    {
        if (IsInteractable) pressedBy.Add(e.PointerId);
    }

    protected internal override void OnPointerUp(PointerEvent e) => pressedBy.Remove(e.PointerId);

    protected internal override void OnEnable() => ApplyTint(instant: true);

    protected internal override void OnDisable()
    {
        pressedBy.Clear();
        if (TargetGraphic is { } g) g.CanvasTint = Colors.Normal;
    }

    /// <summary>Frame work: the tint eases toward the state's colour over <see cref="ColorBlock.FadeDuration"/> of real time.</summary>
    protected internal override void Update() => ApplyTint(instant: false);

    private void ApplyTint(bool instant)
    {
        if (TargetGraphic is not { } g) return;
        Color target = !IsInteractable ? Colors.Disabled : IsPressed ? Colors.Pressed : Colors.Normal;
        float fade = Colors.FadeDuration;
        g.CanvasTint = instant || fade <= 0f ? target : Color.Lerp(g.CanvasTint, target, Time.UnscaledDeltaTime / fade * 3f);
    }
}
