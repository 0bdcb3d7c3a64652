using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Laptop;

/// <summary>
/// Builds the laptop's screen: a canvas over the whole window, hidden until the game core shows it. The root
/// carries the background and <see cref="NotebookController"/>; its children in order are the terminal text, the
/// terminal's frame, the icons, the taskbar with the power button, the three windows and the cursor.
/// </summary>
public static class LaptopScreen
{
    public const string Name = "LaptopScreen";

    /// <summary>Above the HUD, below the results and the defeat screen.</summary>
    public const int SortOrder = 40;

    public static readonly Color TerminalColor = new(0.78f, 0.9f, 0.8f);

    public static NotebookController Build(World world)
    {
        bool russian = StoredValues.Int(world.Prefs, PrefKeys.Language) == 1;
        var canvas = UiBuilder.Canvas(world, Name, SortOrder);
        var root = canvas.Owner;
        // Built hidden, so nothing runs before the game core first shows it.
        root.SetActive(false);
        var background = root.AddComponent<Image>();
        background.Sprite = LaptopSprites.Wallpaper;
        background.Color = Color.Black;
        var fit = root.AddComponent<WallpaperFit>();
        (fit.background, fit.wallpaper) = (background, LaptopSprites.Wallpaper);

        var terminal = UiBuilder.Stretched(root, "Terminal", 0f);
        terminal.SizeDelta = new Vector2(-120f, -160f);
        terminal.AnchoredPosition = new Vector2(0f, -30f);
        var text = terminal.Owner.AddComponent<TextElement>();
        text.FontSize = 30f;
        text.Color = TerminalColor;
        text.WordWrap = false;
        text.RichText = false;
        // The terminal sets its tab stops for the font when it prints the account block.
        text.TabSpaces = 6;

        TerminalFrame(root);
        var notebook = root.AddComponent<NotebookController>();
        var cells = Icons(root, notebook, russian);
        Taskbar(root);
        notebook.panels.AddRange(LaptopWindows.Build(root, notebook, russian));

        var cursor = UiBuilder.Image(root, "Cursor", Vector2.Zero, new Vector2(NotebookController.CursorSize),
            LaptopSprites.Arrow, NotebookController.CursorColor(0f));
        cursor.RaycastTarget = false;
        notebook.cursor = cursor.RectTransform;
        notebook.images.AddRange(cells);
        return notebook;
    }

    /// <summary>A title bar over the terminal; it fades out with the terminal on success.</summary>
    private static void TerminalFrame(SceneObject root)
    {
        var frame = UiBuilder.Stretched(root, "Line");
        UiBuilder.Group(frame.Owner, blocksRaycasts: false);
        var bar = UiBuilder.Element(frame.Owner, "Bar", new Vector2(0, -28), new Vector2(0, 56), new Vector2(0.5f, 1f));
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        var barImage = bar.Owner.AddComponent<Image>();
        barImage.Color = new Color(0.13f, 0.15f, 0.14f);
        barImage.RaycastTarget = false;
        UiBuilder.Text(bar.Owner, "Title", new Vector2(40, 0), new Vector2(800, 56), "root@dv-616: ~", 26f,
            TextAnchor.MiddleLeft, new Color(0.6f, 0.7f, 0.62f), new Vector2(0f, 0.5f)).RectTransform.Pivot = new Vector2(0f, 0.5f);
        var rule = UiBuilder.Element(frame.Owner, "Rule", new Vector2(0, -57), new Vector2(0, 2), new Vector2(0.5f, 1f));
        rule.AnchorMin = new Vector2(0f, 1f);
        rule.AnchorMax = new Vector2(1f, 1f);
        var ruleImage = rule.Owner.AddComponent<Image>();
        ruleImage.Color = TerminalColor.WithAlpha(0.5f);
        ruleImage.RaycastTarget = false;
    }

    private static List<Cell> Icons(SceneObject root, NotebookController notebook, bool russian)
    {
        var group = UiBuilder.Stretched(root, "Cells");
        UiBuilder.Group(group.Owner, alpha: 0f, blocksRaycasts: false);
        (string name, Sprite sprite, string english, string russianLabel)[] icons =
        [
            ("Folder", LaptopSprites.Folder, "Files", "Файлы"),
            ("Calc", LaptopSprites.Calc, "Calculator", "Калькулятор"),
            ("Chrome", LaptopSprites.Browser, LaptopWindows.BrowserName, LaptopWindows.BrowserName),
        ];
        var cells = new List<Cell>();
        for (int i = 0; i < icons.Length; i++)
        {
            var (name, sprite, english, ru) = icons[i];
            // An invisible image catches the taps on the whole icon.
            var icon = UiBuilder.Image(group.Owner, name, new Vector2(130, -130 - i * 200), new Vector2(190, 180),
                color: Color.White.WithAlpha(0f), anchor: new Vector2(0f, 1f));
            var highlight = UiBuilder.Image(icon.Owner, "Highlight", Vector2.Zero, new Vector2(190, 180), UiSprites.RoundedPanel,
                new Color(0.2f, 0.45f, 0.85f, 0f));
            highlight.RaycastTarget = false;
            UiBuilder.Image(icon.Owner, "Picture", new Vector2(0, 18), new Vector2(112), sprite).RaycastTarget = false;
            var label = UiBuilder.Text(icon.Owner, "Label", new Vector2(0, -66), new Vector2(190, 40), russian ? ru : english, 26f,
                color: new Color(0.1f, 0.12f, 0.16f));
            label.WordWrap = false;
            var cell = icon.Owner.AddComponent<Cell>();
            cell.screen = notebook;
            cells.Add(cell);
        }
        return cells;
    }

    /// <summary>The desktop's button group: a bar along the bottom with the power button that closes the laptop.</summary>
    private static void Taskbar(SceneObject root)
    {
        var bar = UiBuilder.Element(root, "ButOff", new Vector2(0, 36), new Vector2(0, 72), new Vector2(0.5f, 0f));
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1f, 0f);
        UiBuilder.Group(bar.Owner, alpha: 0f, blocksRaycasts: false);
        var strip = bar.Owner.AddComponent<Image>();
        strip.Color = new Color(0.12f, 0.14f, 0.2f, 0.85f);
        strip.RaycastTarget = false;
        var power = UiBuilder.Button(bar.Owner, "Power", new Vector2(52, 0), new Vector2(60, 60), "", 20f,
            UiSprites.RoundedPanel, new Color(0.75f, 0.22f, 0.2f), new Vector2(0f, 0.5f));
        UiBuilder.Image(power.Owner, "Symbol", Vector2.Zero, new Vector2(44), LaptopSprites.Power).RaycastTarget = false;
        power.OnClick.AddListener(() => root.SetActive(false));
    }
}
