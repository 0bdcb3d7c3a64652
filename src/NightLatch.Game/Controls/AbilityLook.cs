using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Controls;

/// <summary>
/// Dims a sprint or ghost button's ring, icon, key and count while it cannot be used and its power is not on: while
/// it recharges, and for good when no ghost charge is left. A full ring alone would look ready. After-frame work.
/// </summary>
public class AbilityLook : Behaviour
{
    /// <summary>The tint of a spent button's parts.</summary>
    public static readonly Color Spent = new(0.55f, 0.55f, 0.55f, 0.4f);

    public Button? button;

    /// <summary>The power's outline, on while the power is on.</summary>
    public Outline? active;

    public readonly List<Graphic> parts = new();

    /// <summary>Whether the button shows as spent now.</summary>
    public bool IsSpent { get; private set; }

    protected override void LateUpdate()
    {
        if (button == null) return;
        IsSpent = !button.IsInteractable && active is not { Enabled: true };
        var tint = IsSpent ? Spent : Color.White;
        foreach (var part in parts)
            if (part.IsAlive && part.CanvasTint != tint) part.CanvasTint = tint;
    }
}
