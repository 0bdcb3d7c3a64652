using System.Collections;
using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Laptop;

/// <summary>
/// A calculator key: pressed it gets large rounded corners, brightens and shrinks; released it eases back and
/// hands its character to the calculator.
/// </summary>
public sealed class CalcBut : Behaviour
{
    public const float HeldCorners = 1f;
    public const float ReleasedCorners = 25f;

    public Calculator? calc;
    public char character;

    private Image? image;
    private readonly Color[] color = new Color[2];

    protected override void Start()
    {
        image = GetComponent<Image>();
        if (image == null) return;
        color[0] = image.Color;
        color[1] = new Color(color[0].R + 0.1f, color[0].G + 0.1f, color[0].B + 0.1f, color[0].A + 0.1f);
    }

    // Hidden mid-animation (the window or the laptop closed): the key comes back as it rests.
    protected override void OnDisable()
    {
        if (image == null) return;
        image.PixelsPerUnitMultiplier = ReleasedCorners;
        image.Color = color[0];
        Owner.LocalScale = Vector3.One;
    }

    protected override void OnPointerDown(PointerEvent e) => Press();
    protected override void OnPointerUp(PointerEvent e) => Release();

    public void Press()
    {
        StopRoutine(nameof(Anim));
        StartRoutine(Anim(HeldCorners));
    }

    public void Release()
    {
        StopRoutine(nameof(Anim));
        StartRoutine(Anim(ReleasedCorners));
        calc?.Add(character);
    }

    private IEnumerator Anim(float range)
    {
        if (image == null) yield break;
        bool held = range == HeldCorners;
        var scale = held ? new Vector3(0.9f, 0.9f, 1f) : Vector3.One;
        while (image.PixelsPerUnitMultiplier != range)
        {
            float dt = Time.DeltaTime;
            float old = image.PixelsPerUnitMultiplier;
            float m = old + (range - old) * Math.Clamp(30f * dt, 0f, 1f);
            // Easing in floats can stall one step short of the target.
            image.PixelsPerUnitMultiplier = m == old || MathF.Abs(range - m) < 1e-6f ? range : m;
            image.Color = Color.Lerp(image.Color, color[held ? 1 : 0], Math.Clamp(20f * dt, 0f, 1f));
            Owner.LocalScale = Vector3.Lerp(Owner.LocalScale, scale, Math.Clamp(15f * dt, 0f, 1f));
            yield return null;
        }
    }
}
