using System.Collections;
using NightLatch.Engine.Input;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Core;

/// <summary>The drop button: held for half a second, its radial fill completes and the carried item is thrown.</summary>
public sealed class InventoryButton : Behaviour
{
    public static readonly Color PressedColor = new(0.6f, 0.6f, 0.6f, 0.4f);
    public static readonly Color ReleasedColor = new(0.05f, 0.05f, 0.05f, 0.6f);

    /// <summary>Fill amount gained per second of holding.</summary>
    public const float FillRate = 2f;

    public Image? filled;
    public GameController? gameController;

    /// <summary>The drop icon drawn over the button; shown while the button's image is.</summary>
    public Image? icon;

    /// <summary>Whether the button is held now (by a pointer or its key).</summary>
    public bool IsHeld { get; private set; }

    protected override void OnPointerDown(PointerEvent e) => Press();
    protected override void OnPointerUp(PointerEvent e) => Release();

    public void Press()
    {
        IsHeld = true;
        if (gameController != null && gameController.ActiveThing >= 0) StartRoutine(FillAnimation());
        SetColor(PressedColor);
    }

    public void Release()
    {
        IsHeld = false;
        StopAllRoutines();
        if (filled != null) filled.FillAmount = 0f;
        SetColor(ReleasedColor);
    }

    protected override void LateUpdate()
    {
        if (icon != null && GetComponent<Image>() is { } image) icon.Enabled = image.Enabled;
    }

    private IEnumerator FillAnimation()
    {
        while (true)
        {
            if (filled != null)
            {
                filled.FillAmount += FillRate * Time.DeltaTime;
                if (filled.FillAmount >= 1f)
                {
                    gameController?.Drop();
                    Release();
                }
            }
            yield return null;
        }
    }

    private void SetColor(Color c)
    {
        var image = GetComponent<Image>();
        if (image != null) image.Color = c;
    }
}
