using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by dragging. A press jumps the value to
/// the pointer (a press on the handle keeps the handle where it is under the finger) and every drag follows it
/// along the handle's parent rectangle (or the fill's, or the slider's own). The fill stretches from the start to
/// the value; the handle sits on it.
/// </summary>
public sealed class Slider : Selectable
{
    private float minValue, maxValue = 1f, value;
    private bool wholeNumbers;
    private Vector2 pressOffsetPx;
    private RectTransform? fillRect, handleRect;

    public float MinValue { get => minValue; set { minValue = value; Set(this.value, notify: true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, notify: true); } }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, notify: true); } }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Setting it clamps (and rounds) it; a change moves the fill and handle and runs <see cref="OnValueChanged"/>.</summary>
    public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>The value as a fraction 0 to 1 of the range.</summary>
    public float NormalizedValue
    {
        get => MathF.Abs(maxValue - minValue) < 1e-9f ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * value;
    }

    public RectTransform? FillRect { get => fillRect; set { fillRect = value; UpdateVisuals(); } }
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    public UiEvent<float> OnValueChanged { get; } = new();

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    protected internal override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable) return;
        pressOffsetPx = handleRect != null && handleRect.Contains(e.Position)
            ? e.Position - handleRect.ScreenRect.Center
            : Vector2.Zero;
        Follow(e.Position);
    }

    protected internal override void OnDrag(PointerEvent e)
    {
        if (IsInteractable && IsPressed) Follow(e.Position);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void Follow(Vector2 screenPoint)
    {
        RectTransform area = handleRect?.ParentRect ?? fillRect?.ParentRect ?? RectTransform.Of(Owner);
        Rect r = area.LocalRect;
        Vector2 local = area.ScreenToLocal(screenPoint - pressOffsetPx);
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float span = horizontal ? r.Width : r.Height;
        if (span <= 0f) return;
        float n = horizontal ? (local.X - r.XMin) / span : (local.Y - r.YMin) / span;
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) n = 1f - n;
        NormalizedValue = Math.Clamp(n, 0f, 1f);
    }

    private void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) return;
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        if (v == value) { UpdateVisuals(); return; }
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        bool reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        int axis = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        if (fillRect != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (reverse) SetAxis(ref min, axis, 1f - n); else SetAxis(ref max, axis, n);
            fillRect.AnchorMin = min;
            fillRect.AnchorMax = max;
        }
        if (handleRect != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            float at = reverse ? 1f - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            handleRect.AnchorMin = min;
            handleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }
}
