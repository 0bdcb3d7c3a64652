/*
 * Lays out sample widgets on one canvas and places a separate text in the world. BuildPanel
 * creates the canvas and its background panel, then passes that panel to the helpers, which hang
 * their widgets on it at offsets from its centre. After that the panel runs itself: listeners
 * added in BuildControls rewrite the labels beside the controls, and FillCycler advances the
 * radial fill each frame. The controls change nothing beyond their own labels.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sprites;

namespace NightLatch.Game.Scenes.Dev;

/// <summary>A panel showing every UI widget, for the developer demo scene and for looking at the renderer.</summary>
public static class UiDemo
{
    private static readonly Color PanelColor = new(0.07f, 0.07f, 0.09f, 0.92f);
    private static readonly Color Accent = new(0.85f, 0.2f, 0.18f);

    /// <summary>
    /// Builds the panel on a canvas of its own ("UiDemoCanvas", returned) and a 3D text "UiDemoText3D" at
    /// <paramref name="text3DPosition"/> (default 3 units ahead of the origin at eye height), facing the origin.
    /// </summary>
    public static SceneObject BuildPanel(World world, Vector3? text3DPosition = null)
    {
        var canvas = UiBuilder.Canvas(world, "UiDemoCanvas", sortOrder: 10);
        var panel = UiBuilder.Image(canvas.Owner, "Panel", Vector2.Zero, new Vector2(1500, 900), UiSprites.RoundedPanel, PanelColor);
        // Parent of the widgets, 1500 by 900, so offsets must stay within 750 sideways and 450 up
        // or down. The title at 390 with a height of 70 reaches 425.
        var root = panel.Owner;

        // One size tag is bare and the other quoted, so both spellings go through the rich text
        // parser.
        UiBuilder.Text(root, "Title", new Vector2(0, 390), new Vector2(1400, 70),
            "Night Latch UI — <size=30>widgets</size> / <size='56'>виджеты</size>", 44, TextAnchor.MiddleCenter);
        // Covers an explicit line break, a tab and a sentence meant to wrap within the 620-wide
        // rectangle; widening it could leave nothing to wrap.
        UiBuilder.Text(root, "Wrapped", new Vector2(-380, 250), new Vector2(620, 170),
            "Rich text: ammo 1/<size='60'>13</size>\nThis line wraps inside its rectangle, word by word.\tTab\t| stop",
            26, TextAnchor.UpperLeft);

        BuildImages(root);
        BuildControls(root);
        BuildFadedGroup(root);
        Build3DText(world, text3DPosition ?? new Vector3(0, 1.6f, 3f));
        return canvas.Owner;
    }

    private static void BuildImages(SceneObject root)
    {
        // Ring, fill and hand share one centre with shrinking sizes of 150, 130 and 80, so each
        // leaves a rim of the one before it visible. Move the three together.
        UiBuilder.Image(root, "RadialRing", new Vector2(200, 250), new Vector2(150, 150), UiSprites.Ring, new Color(1, 1, 1, 0.35f));
        var radial = UiBuilder.Image(root, "RadialFill", new Vector2(200, 250), new Vector2(130, 130), UiSprites.Circle, Accent);
        radial.Type = ImageType.Filled;
        // Seen only until FillCycler's first update, which overwrites it.
        radial.FillAmount = 0.25f;
        radial.Owner.AddComponent<FillCycler>();
        UiBuilder.Image(root, "HandIcon", new Vector2(200, 250), new Vector2(80, 80), UiSprites.Hand, new Color(1, 1, 1, 0.9f));

        var bar = UiBuilder.Image(root, "HorizontalFill", new Vector2(470, 290), new Vector2(220, 30), UiSprites.RoundedPanel, Accent);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.6f;
        // No sprite is given here, so this also shows a fill on a plain rectangle, beside the bar
        // that fills a sprite.
        var column = UiBuilder.Image(root, "VerticalFill", new Vector2(630, 250), new Vector2(30, 150), null, new Color(0.3f, 0.7f, 1f));
        column.Type = ImageType.Filled;
        column.FillMethod = FillMethod.Vertical;
        column.FillAmount = 0.7f;
        UiBuilder.Image(root, "Crosshair", new Vector2(470, 210), new Vector2(70, 70), UiSprites.Crosshair);

        // The same sliced key at three pixels-per-unit multipliers: large rounded corners to nearly sharp.
        float[] multipliers = [1f, 4f, 25f];
        for (int i = 0; i < multipliers.Length; i++)
        {
            // Keys are 140 wide and 170 apart, at x = -620, -450 and -280, which leaves gaps of
            // 30. The label is a child of its key and fills the same rectangle.
            var key = UiBuilder.Image(root, $"SlicedKey{i}", new Vector2(-620 + i * 170, 40), new Vector2(140, 110),
                UiSprites.ButtonBackground, new Color(0.55f, 0.6f, 0.7f));
            key.PixelsPerUnitMultiplier = multipliers[i];
            UiBuilder.Text(key.Owner, "Text", Vector2.Zero, new Vector2(140, 110), $"×{multipliers[i]:0}", 30, color: Color.Black);
        }
    }

    private static void BuildControls(SceneObject root)
    {
        var sliderLabel = UiBuilder.Text(root, "SliderValue", new Vector2(420, 60), new Vector2(300, 40), "Sensitivity 0.5", 26,
            TextAnchor.MiddleLeft);
        // The listener is attached after the slider has its starting value, so the label's first
        // text is written by hand and must be kept equal to the 0.5 given here. Once the slider
        // moves, the label shows two decimals.
        var slider = UiBuilder.Slider(root, "Slider", new Vector2(420, 10), new Vector2(420, 18), 0.1f, 2f, 0.5f,
            UiSprites.RoundedPanel, UiSprites.Circle, fillColor: Accent);
        slider.OnValueChanged.AddListener(v => sliderLabel.Text = $"Sensitivity {v:0.00}");

        var toggleLabel = UiBuilder.Text(root, "ToggleState", new Vector2(-180, -120), new Vector2(300, 40), "Fog: on", 26,
            TextAnchor.MiddleLeft);
        // Starts on, matching the label's hand-written "Fog: on"; change both together. The
        // listener only swaps that text, and no fog setting is touched. The cast after this relies
        // on the toggle's graphic being an Image.
        var toggle = UiBuilder.Toggle(root, "Toggle", new Vector2(-520, -120), new Vector2(300, 50), "Fog", 30, true,
            UiSprites.RoundedFrame, UiSprites.Checkmark);
        ((Image)toggle.Graphic!).Color = Color.White;
        toggle.OnValueChanged.AddListener(on => toggleLabel.Text = on ? "Fog: on" : "Fog: off");

        var dropdown = UiBuilder.Dropdown(root, "Dropdown", new Vector2(300, -120), new Vector2(340, 56),
            ["Easy", "Normal", "Hard", "Extreme", "Practice"], 28, UiSprites.RoundedPanel, UiSprites.DropdownArrow,
            new Color(0.22f, 0.22f, 0.26f));
        dropdown.CheckmarkSprite = UiSprites.Checkmark;
        dropdown.ListColor = new Color(0.16f, 0.16f, 0.2f, 0.98f);
        // Counts from zero, so 1 selects "Normal". Keep it below the number of options if the list
        // is shortened.
        dropdown.Value = 1;

        var clicks = UiBuilder.Text(root, "ButtonClicks", new Vector2(-250, -250), new Vector2(300, 40), "Clicks: 0", 26,
            TextAnchor.MiddleLeft);
        var button = UiBuilder.Button(root, "Button", new Vector2(-560, -250), new Vector2(240, 80), "Press", 32,
            UiSprites.ButtonBackground, Accent);
        // The listener captures this local, which therefore lives on after the method returns, and
        // each panel built counts separately. The increment comes before the text is made, so the
        // first click shows 1.
        int count = 0;
        button.OnClick.AddListener(() => clicks.Text = $"Clicks: {++count}");
    }

    private static void BuildFadedGroup(SceneObject root)
    {
        var box = UiBuilder.Image(root, "FadedGroup", new Vector2(420, -300), new Vector2(520, 180), UiSprites.RoundedPanel,
            new Color(0.3f, 0.5f, 0.9f));
        // The group sits on the box itself, so its alpha fades the box, the text and the button
        // together, though their own colours are not changed.
        UiBuilder.Group(box.Owner, alpha: 0.35f);
        UiBuilder.Text(box.Owner, "Text", new Vector2(0, 40), new Vector2(480, 60), "UI group at alpha 0.35", 28);
        var disabled = UiBuilder.Button(box.Owner, "DisabledButton", new Vector2(0, -35), new Vector2(260, 60), "Disabled", 26,
            UiSprites.ButtonBackground);
        disabled.Interactable = false;
    }

    private static void Build3DText(World world, Vector3 position)
    {
        // Created without a parent, so it does not belong to the returned canvas: removing that
        // canvas leaves this text standing, and the caller must find it by name.
        var o = world.Create("UiDemoText3D");
        o.Position = position;
        // Aiming at the text's own height keeps it upright. From the default (0, 1.6, 3) the
        // direction is straight along -Z; a position with both X and Z at zero would give no
        // direction to face.
        o.LookAt(new Vector3(0, position.Y, 0)); // forward toward the origin, so it is read from there
        var text = o.AddComponent<Text3D>();
        text.Text = "1234\n<size=0.12>OPEN</size>";
        text.CharacterSize = 0.25f;
        text.Color = new Color(0.3f, 1f, 0.4f);
    }

    /// <summary>Turns the radial fill round and round in real time, so the demo shows every fill amount.</summary>
    private sealed class FillCycler : Behaviour
    {
        protected override void Update()
        {
            var img = GetComponent<Image>();
            // The remainder climbs from 0 to just under 1 every 3 seconds, then drops back: 7.5
            // seconds gives 2.5, hence a fill of 0.5. Dividing before narrowing to float keeps the
            // fraction exact enough after a long run.
            if (img != null) img.FillAmount = (float)(Time.RealTimeSinceStart / 3.0 % 1.0);
        }
    }
}
