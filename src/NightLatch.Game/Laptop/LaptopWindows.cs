/*
 * Builds the folder, calculator and browser windows under the laptop's root and returns them
 * hidden. Window makes the shared frame, title bar, close button and an inset body; the three
 * builders then fill that body and attach the components that run it. Nothing is shown here:
 * NotebookController.OpenWindow activates a window by its index, and the close button deactivates
 * it again. The objects are kept between openings, so what is set up here is done once for each
 * Build call.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sprites;

namespace NightLatch.Game.Laptop;

/// <summary>
/// The desktop's windows, by index: 0 the folder, 1 the calculator, 2 the browser. Each has a title bar with a
/// close button and passes presses on its body to the laptop's cursor.
/// </summary>
public static class LaptopWindows
{
    /// <summary>The browser's own name, shown on its icon and title bar.</summary>
    public const string BrowserName = "Lanternet";

    /// <summary>The calculator's keys row by row; a space leaves the slot to the key before it (the wide 0).</summary>
    public const string KeyRows = "C()/789*456-123+0 ,=";

    private static readonly Color WindowColor = new(0.95f, 0.96f, 0.97f);
    private static readonly Color TitleColor = new(0.2f, 0.24f, 0.32f);
    private static readonly Color InkColor = new(0.12f, 0.14f, 0.18f);

    /// <summary>
    /// The order is the index that NotebookController.OpenWindow takes, and LaptopSetup fetches the
    /// Calculator from panels[1], so a new window belongs at the end. The browser takes no language
    /// flag because its title is a name used in both languages.
    /// </summary>
    public static List<SceneObject> Build(SceneObject root, NotebookController notebook, bool russian) =>
    [
        Folder(root, notebook, russian),
        CalculatorWindow(root, notebook, russian),
        Browser(root, notebook),
    ];

    /// <summary>
    /// Returns the window for activating and attaching components, and the body as parent for the
    /// contents. Positions in the body are therefore free of the title bar and margins.
    /// </summary>
    private static (SceneObject window, SceneObject body) Window(SceneObject root, NotebookController notebook,
        string name, string title, Vector2 position, Vector2 size)
    {
        var frame = UiBuilder.Image(root, name, position, size, UiSprites.RoundedPanel, WindowColor);
        frame.PixelsPerUnitMultiplier = 2f;
        frame.Owner.AddComponent<Cursor>().notebook = notebook;
        frame.Owner.AddComponent<FitWidth>();
        var bar = UiBuilder.Image(frame.Owner, "TitleBar", new Vector2(0, -30), new Vector2(size.X, 60), color: TitleColor,
            anchor: new Vector2(0.5f, 1f));
        // Lets presses on the title bar reach the frame behind it, whose Cursor component hands
        // them to the notebook.
        bar.RaycastTarget = false;
        // The caption starts 24 from the left and ends 96 before the right edge, clear of the
        // close button, which begins 58 before it.
        var caption = UiBuilder.Text(bar.Owner, "Title", new Vector2(24, 0), new Vector2(size.X - 120, 60), title, 28f,
            TextAnchor.MiddleLeft, Color.White, new Vector2(0f, 0.5f));
        caption.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var window = frame.Owner;
        var close = UiBuilder.Button(frame.Owner, "Close", new Vector2(-32, -30), new Vector2(52, 44), "×", 36f,
            UiSprites.RoundedPanel, new Color(0.8f, 0.25f, 0.22f), new Vector2(1f, 1f));
        close.OnClick.AddListener(() => window.SetActive(false));
        var body = UiBuilder.Stretched(frame.Owner, "Body", 0f);
        // Relative to the frame: 32 narrower, 92 lower and moved down by 30. That leaves 16 at the
        // sides and bottom and 76 at the top, which is the 60 of the title bar plus 16.
        body.SizeDelta = new Vector2(-32f, -92f);
        body.AnchoredPosition = new Vector2(0f, -30f);
        window.SetActive(false);
        return (window, body.Owner);
    }

    private static SceneObject Folder(SceneObject root, NotebookController notebook, bool russian)
    {
        var (window, body) = Window(root, notebook, "FolderWindow", russian ? "Файлы" : "Files", new Vector2(120, 40), new Vector2(900, 620));
        (string name, string size)[] files =
        [
            ("shopping_list.txt", "1 KB"),
            ("basement_wiring.png", "412 KB"),
            ("IMG_0413.jpg", "2.1 MB"),
            ("IMG_0414.jpg", "2.3 MB"),
            ("generator_manual.pdf", "860 KB"),
            ("do_not_open.txt", "3 KB"),
        ];
        for (int i = 0; i < files.Length; i++)
        {
            // Row centres measured down from the body's top: -40, -118 and so on to -430 for the
            // sixth. The body is 528 high (620 - 92), so a seventh row, ending at 536, would need
            // a taller window.
            float y = -40 - i * 78;
            UiBuilder.Image(body, "FileIcon", new Vector2(40, y), new Vector2(56), LaptopSprites.File,
                new Color(0.55f, 0.62f, 0.74f), new Vector2(0f, 1f)).RaycastTarget = false;
            var name = UiBuilder.Text(body, "FileName", new Vector2(90, y), new Vector2(560, 56), files[i].name, 30f,
                TextAnchor.MiddleLeft, InkColor, new Vector2(0f, 1f));
            // With the pivot at the left edge the x of 90 is where the name starts; the size below
            // is pinned by its right edge in the same way.
            name.RectTransform.Pivot = new Vector2(0f, 0.5f);
            var size = UiBuilder.Text(body, "FileSize", new Vector2(-30, y), new Vector2(200, 56), files[i].size, 26f,
                TextAnchor.MiddleRight, new Color(0.4f, 0.44f, 0.5f), new Vector2(1f, 1f));
            size.RectTransform.Pivot = new Vector2(1f, 0.5f);
        }
        return window;
    }

    private static SceneObject CalculatorWindow(SceneObject root, NotebookController notebook, bool russian)
    {
        var (window, body) = Window(root, notebook, "CalcWindow", russian ? "Калькулятор" : "Calculator",
            new Vector2(-380, 0), new Vector2(480, 740));
        // Sits on the window itself, not on the body, because LaptopSetup looks it up on the panel
        // object.
        var calc = window.AddComponent<Calculator>();
        var display = UiBuilder.Image(body, "Display", new Vector2(0, -55), new Vector2(440, 100), UiSprites.RoundedPanel,
            new Color(0.78f, 0.86f, 0.8f), new Vector2(0.5f, 1f));
        display.RaycastTarget = false;
        var text = UiBuilder.Text(display.Owner, "Text", Vector2.Zero, new Vector2(410, 90), "0", 58f, TextAnchor.MiddleRight, InkColor);
        // Keeps a long number on one line of the display instead of breaking it into a second.
        text.WordWrap = false;
        text.Owner.AddComponent<FitText>();
        calc.text = text;

        const float key = 92f, gap = 10f;
        for (int slot = 0; slot < KeyRows.Length; slot++)
        {
            char c = KeyRows[slot];
            if (c == ' ') continue;
            // A space must follow its key in the same row: the key is widened to the right, so a
            // space opening a row would push the previous row's last key past the edge.
            bool wide = slot + 1 < KeyRows.Length && KeyRows[slot + 1] == ' ';
            int row = slot / 4, col = slot % 4;
            float width = wide ? key * 2 + gap : key;
            // Columns are centred at -153, -51, 51 and 153. The wide 0 in slot 16 moves from -153
            // to -102 with width 194, so it spans -199 to -5 and keeps the usual gap of 10 to the
            // comma, which starts at 5.
            var pos = new Vector2(-1.5f * (key + gap) + col * (key + gap) + (wide ? (key + gap) / 2 : 0), -175 - row * (key + gap));
            // "and" binds tighter than "or", so the third arm takes the digits and the comma; the
            // last arm is left with brackets and operators.
            var colour = c switch
            {
                'C' => new Color(0.82f, 0.36f, 0.3f),
                '=' => new Color(0.22f, 0.5f, 0.82f),
                >= '0' and <= '9' or ',' => new Color(0.34f, 0.37f, 0.42f),
                _ => new Color(0.5f, 0.54f, 0.6f),
            };
            var image = UiBuilder.Image(body, "Key" + c, pos, new Vector2(width, key), UiSprites.RoundedPanel, colour, new Vector2(0.5f, 1f));
            image.PixelsPerUnitMultiplier = CalcBut.ReleasedCorners;
            UiBuilder.Text(image.Owner, "Label", Vector2.Zero, new Vector2(width, key), c.ToString(), 46f, color: Color.White);
            var but = image.Owner.AddComponent<CalcBut>();
            but.calc = calc;
            // The same character is the label and what the key carries, so an edit to KeyRows
            // changes both.
            but.character = c;
        }
        return window;
    }

    private static SceneObject Browser(SceneObject root, NotebookController notebook)
    {
        var (window, body) = Window(root, notebook, "ChromeWindow", BrowserName, new Vector2(140, 20), new Vector2(1080, 760));
        var address = UiBuilder.Image(body, "Address", new Vector2(0, -34), new Vector2(1000, 54), UiSprites.RoundedPanel,
            new Color(0.86f, 0.88f, 0.91f), new Vector2(0.5f, 1f));
        address.PixelsPerUnitMultiplier = 2f;
        address.RaycastTarget = false;
        var url = UiBuilder.Text(address.Owner, "Url", new Vector2(24, 0), new Vector2(900, 54), "lanternet://start", 26f,
            TextAnchor.MiddleLeft, new Color(0.35f, 0.38f, 0.44f), new Vector2(0f, 0.5f));
        url.RectTransform.Pivot = new Vector2(0f, 0.5f);

        var spinner = UiBuilder.Image(body, "Loading", new Vector2(0, -20), new Vector2(120), LaptopSprites.Spinner,
            new Color(0.1f, 0.55f, 0.6f));
        spinner.RaycastTarget = false;
        var error = UiBuilder.Image(body, "Error", new Vector2(0, 60), new Vector2(320, 240), LaptopSprites.Offline);
        error.RaycastTarget = false;
        var message = UiBuilder.Text(body, "Message", new Vector2(0, -130), new Vector2(900, 70), Chrome.RussianMessage, 40f,
            color: InkColor);

        // Window has already deactivated the object, so Chrome holds its three references before
        // the browser is first opened.
        var chrome = window.AddComponent<Chrome>();
        chrome.loading = spinner.RectTransform;
        chrome.error = error.Owner;
        chrome.text = message.Owner;
        return window;
    }
}
