using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>
/// A set of UI elements (this object and everything below it) with one shared opacity and switches for touches and
/// interaction. Nested groups multiply their alphas and combine their switches; a disabled group has no effect.
/// </summary>
public sealed class UiGroup : Component
{
    /// <summary>Opacity multiplied into every graphic below, 0 to 1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When false the widgets below ignore presses and show their disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the graphics below catch no touches: a press falls through to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    internal static float AlphaAt(SceneObject o)
    {
        float a = 1f;
        for (var p = o; p != null; p = p.Parent)
            foreach (var c in p.Components)
                if (c is UiGroup { Enabled: true, IsDestroyPending: false } g) a *= Math.Clamp(g.Alpha, 0f, 1f);
        return a;
    }

    internal static bool BlocksAt(SceneObject o) => AllAbove(o, static g => g.BlocksRaycasts);

    internal static bool InteractableAt(SceneObject o) => AllAbove(o, static g => g.Interactable);

    private static bool AllAbove(SceneObject o, Func<UiGroup, bool> test)
    {
        for (var p = o; p != null; p = p.Parent)
            foreach (var c in p.Components)
                if (c is UiGroup { Enabled: true, IsDestroyPending: false } g && !test(g)) return false;
        return true;
    }
}
