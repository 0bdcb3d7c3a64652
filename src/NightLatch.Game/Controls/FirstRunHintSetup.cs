using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Controls;

/// <summary>Builds the hint's canvas "FirstRunHint" in the language chosen now, shown only on a first run.</summary>
public static class FirstRunHintSetup
{
    public const string Name = "FirstRunHint";

    /// <summary>Over the HUD and its pause panel, under the defeat screen and the start-up cover.</summary>
    public const int SortOrder = 60;

    public static FirstRunHint Attach(World world)
    {
        bool ru = StoredValues.Int(world.Prefs, PrefKeys.Language) != 0;
        var root = UiBuilder.Canvas(world, Name, SortOrder).Owner;
        var veil = UiBuilder.Stretched(root, "Veil").Owner.AddComponent<Image>();
        veil.Color = new Color(0f, 0f, 0f, 0.6f);
        veil.RaycastTarget = false;
        // Opaque: opened from the pause panel, it lies over that panel's own text.
        var back = UiBuilder.Image(root, "Panel", Vector2.Zero, new Vector2(1360f, 760f), UiSprites.RoundedPanel,
            new Color(0.06f, 0.06f, 0.08f, 1f));
        back.RaycastTarget = false;
        back.Owner.AddComponent<FitWidth>();
        var panel = back.Owner;
        UiBuilder.Text(panel, "Goal", new Vector2(0f, 300f), new Vector2(1260f, 80f), FirstRunHintRules.Goal(ru), 50f,
            color: new Color(1f, 0.85f, 0.45f, 1f));
        UiBuilder.Text(panel, "Advice", new Vector2(0f, 215f), new Vector2(1260f, 80f), FirstRunHintRules.Advice(ru), 32f);
        var controls = UiBuilder.Text(panel, "Controls", new Vector2(0f, -55f), new Vector2(1160f, 420f),
            string.Join("\n", FirstRunHintRules.Controls(ru)), 34f, TextAnchor.UpperLeft, Color.White.WithAlpha(0.9f));
        controls.LineSpacing = 1.15f;
        while (controls.FontSize > 18f && controls.PreferredHeight > controls.RectTransform.Size.Y) controls.FontSize -= 1f;
        UiBuilder.Text(panel, "Footer", new Vector2(0f, -325f), new Vector2(1260f, 60f), FirstRunHintRules.Footer(ru), 30f,
            color: Color.White.WithAlpha(0.65f));
        var hint = root.AddComponent<FirstRunHint>();
        hint.veil = veil;
        bool first = FirstRunHintRules.IsFirstRun(world.Prefs);
        if (first) hint.HoldRun();
        root.SetActive(first);
        return hint;
    }
}
