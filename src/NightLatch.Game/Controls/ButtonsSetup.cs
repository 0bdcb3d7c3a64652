using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Controls;

/// <summary>What the HUD controller is wired to: the house gives its HUD, a test gives a bare canvas.</summary>
public sealed class ButtonsScene
{
    /// <summary>The HUD canvas; the controller goes on it, so it stops with the HUD.</summary>
    public required SceneObject Canvas { get; init; }

    public Joystick? Joystick { get; init; }
    public CameraRotation? Look { get; init; }
    public DesktopControls? Desktop { get; init; }

    /// <summary>The run's controller: its sprint and ghost buttons get their listeners, outlines, icons and keys.</summary>
    public GameController? GameController { get; init; }

    /// <summary>
    /// The laptop's screen; while it shows, focus changes and the pause key are ignored. Without one, the
    /// controller's screen counts, which the laptop's setup may wire after the HUD.
    /// </summary>
    public SceneObject? LaptopScreen { get; init; }

    /// <summary>The aiming images hidden while paused: the centre dot, the "no shot" sign and the crosshair.</summary>
    public Image? CenterPoint { get; init; }
    public Image? Ban { get; init; }
    public Image? Crosshair { get; init; }

    public Button? GoToCar { get; init; }

    /// <summary>Shows the goal-and-controls hint; with one, the pause panel has a button for it.</summary>
    public Action? ShowHint { get; init; }

    /// <summary>The controls list of the pause panel in Russian (true) or English: the keys and the action per line.</summary>
    public Func<bool, IReadOnlyList<(string keys, string action)>> Controls { get; init; } = Bindings.PlayerControlsList;
}

/// <summary>
/// Builds the HUD controller on the canvas with its timer, frame-rate counter, pause button, start-up cover and the
/// pause panel, and gives the sprint and ghost buttons their behaviour.
/// </summary>
public static class ButtonsSetup
{
    /// <summary>The look sensitivity until the player moves the slider; the slider's range is 0.03 to 0.5.</summary>
    public const float DefaultSensitivity = 0.15f, MinSensitivity = 0.03f, MaxSensitivity = 0.5f;

    /// <summary>The pause panel's size in canvas units: under 1000 tall, so resting 1000 units up it is out of sight.</summary>
    public static readonly Vector2 PanelSize = new(1400f, 900f);

    /// <summary>The start-up cover's canvas lies over every other.</summary>
    public const int CoverSortOrder = 1000;

    private static readonly Color PanelBack = new(0.06f, 0.06f, 0.08f, 0.94f);
    private static readonly Color ControlBack = new(0.2f, 0.2f, 0.24f, 1f);

    public static Buttons Attach(ButtonsScene scene)
    {
        var canvas = scene.Canvas;
        var world = canvas.World;
        bool ru = StoredValues.Int(world.Prefs, PrefKeys.Language) != 0;
        var b = canvas.AddComponent<Buttons>();
        b.sprites = HudIcons.Settings.ToArray();
        b.joystick = scene.Joystick;
        b.cameraRotation = scene.Look;
        b.desktop = scene.Desktop;
        b.screen = scene.LaptopScreen;
        b.gameController = scene.GameController;
        b.centerPoint = scene.CenterPoint;
        b.ban = scene.Ban;
        b.dot_1 = scene.Crosshair;
        b.goToCar = scene.GoToCar;

        var top = new Vector2(0.5f, 1f);
        b.timer = UiBuilder.Text(canvas, "timer", new Vector2(0f, -48f), new Vector2(420f, 60f), "00:00:000", 42f,
            TextAnchor.MiddleCenter, Color.White.WithAlpha(0.85f), top);
        // As the status line: a dark edge keeps it readable against a lit wall.
        b.timer.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        b.timer.OutlineWidth = 2f;
        b.fps = UiBuilder.Text(canvas, "fps", new Vector2(270f, -48f), new Vector2(220f, 50f), "", 32f,
            TextAnchor.MiddleLeft, new Color(0.6f, 1f, 0.6f, 0.9f), new Vector2(0f, 1f));

        b.pause = UiBuilder.Image(canvas, "Pause", new Vector2(-90f, -90f), new Vector2(110f), b.sprites[0],
            Color.White.WithAlpha(0.85f), new Vector2(1f, 1f));
        b.pauseButton = b.pause.Owner.AddComponent<Button>();
        b.pauseButton.OnClick.AddListener(b.Pause);

        BuildPanel(b, canvas, ru, scene.Controls);
        if (scene.ShowHint is { } showHint) AddHintButton(b, ru, showHint);
        AttachAbilities(b, scene.GameController, canvas);

        // The cover is a canvas of its own, drawn over the HUD and whatever other setups add to it later.
        var cover = UiBuilder.Canvas(world, "bg", CoverSortOrder).Owner.AddComponent<Image>();
        cover.Color = Color.Black;
        b.bg = cover;
        var caption = cover.Owner.AddComponent<CoverCaption>();
        caption.cover = cover;
        caption.caption = UiBuilder.Text(cover.Owner, "Loading", new Vector2(0f, 90f), new Vector2(800f, 70f),
            ru ? CoverCaption.Text.ru : CoverCaption.Text.en, 40f, TextAnchor.MiddleCenter, Color.White.WithAlpha(caption.alpha),
            new Vector2(0.5f, 0f));
        caption.caption.RaycastTarget = false;
        return b;
    }

    private static void BuildPanel(Buttons b, SceneObject canvas, bool ru, Func<bool, IReadOnlyList<(string keys, string action)>> controls)
    {
        // A dim veil over the view while paused, under the panel.
        var veil = UiBuilder.Stretched(canvas, "PauseVeil").Owner.AddComponent<Image>();
        veil.Color = new Color(0f, 0f, 0f, 0.55f);
        veil.Owner.SetActive(false);
        b.veil = veil.Owner;

        var panel = UiBuilder.Image(canvas, "PanelSettings", Vector2.Zero, PanelSize, UiSprites.RoundedPanel, PanelBack);
        panel.RectTransform.LocalPosition = new Vector3(0f, HudRules.PanelHiddenOffset, 0f);
        panel.Owner.AddComponent<FitWidth>();
        b.panelSettings = panel.RectTransform;
        var p = panel.Owner;

        // The captions come from the language table; the panel's language button rewrites them in place.
        var texts = new TextElement?[MenuTexts.House.Count + 1];
        string Caption(int slot) => MenuTexts.Pick(MenuTexts.House[slot], ru);
        texts[0] = UiBuilder.Text(p, "Title", new Vector2(0f, 395f), new Vector2(1200f, 70f), Caption(0), 52f);

        // Left column: the settings.
        const float left = -420f, right = 250f;
        texts[1] = UiBuilder.Text(p, "SensitivityLabel", new Vector2(left, 320f), new Vector2(480f, 50f),
            Caption(1), 34f, TextAnchor.MiddleLeft);
        b.sensitivity = UiBuilder.Slider(p, "Sensitivity", new Vector2(left, 265f), new Vector2(460f, 26f),
            MinSensitivity, MaxSensitivity, DefaultSensitivity, UiSprites.RoundedPanel, UiSprites.Circle);
        b.sensitivity.OnValueChanged.AddListener(_ => b.Sensitivity());

        texts[2] = UiBuilder.Text(p, "ShootingLabel", new Vector2(left, 190f), new Vector2(480f, 50f),
            Caption(2), 34f, TextAnchor.MiddleLeft);
        b.dropdown = UiBuilder.Dropdown(p, "Shooting", new Vector2(left, 130f), new Vector2(480f, 64f),
            MenuTexts.Shooting.Select(o => MenuTexts.Pick(o, ru)), 32f, UiSprites.RoundedPanel, UiSprites.DropdownArrow, ControlBack);
        b.dropdown.OnValueChanged.AddListener(_ => b.SetShootingMode());

        b.music = SwitchIcon(p, "Music", new Vector2(left - 165f, 0f), b.Music, b);
        b.sound = SwitchIcon(p, "Sound", new Vector2(left, 0f), b.Sound, b);
        b.vibration = SwitchIcon(p, "Vibration", new Vector2(left + 165f, 0f), b.Vibration, b);

        var resume = PanelButton(p, "Continue", Caption(5), new Vector2(left, -150f), b.Pause);
        var replay = PanelButton(p, "Replay", Caption(4), new Vector2(left, -250f), () => b.LoadScene(1));
        var home = PanelButton(p, "Home", Caption(3), new Vector2(left, -350f), () => b.LoadScene(0));
        texts[3] = home.Owner.GetChild(0).GetComponent<TextElement>();
        texts[4] = replay.Owner.GetChild(0).GetComponent<TextElement>();
        texts[5] = resume.Owner.GetChild(0).GetComponent<TextElement>();

        b.panelControls.AddRange([b.sensitivity, b.dropdown]);
        foreach (var icon in new[] { b.music, b.sound, b.vibration }) b.panelControls.Add(icon.Owner.Parent!.GetComponent<Button>()!);
        b.panelControls.AddRange([resume, replay, home]);

        // Right column: the controls.
        texts[MenuTexts.ControlsSlot] = UiBuilder.Text(p, "ControlsTitle", new Vector2(right, 320f), new Vector2(800f, 50f), Caption(MenuTexts.ControlsSlot), 34f,
            TextAnchor.MiddleLeft);
        var list = UiBuilder.Text(p, "ControlsList", new Vector2(right, -65f), new Vector2(800f, 710f),
            "", 24f, TextAnchor.UpperLeft, Color.White.WithAlpha(0.85f));
        list.LineSpacing = 1.05f;
        ShowControls(list, controls(ru));

        b.focusFrame = KeyFocus.BuildFrame(p);

        var back = UiBuilder.Image(p, "LanguageBack", new Vector2(-610f, 390f), new Vector2(90f), MenuArt.DarkDisc, Color.White.WithAlpha(0.7f));
        var picture = UiBuilder.Image(back.Owner, "Language", Vector2.Zero, new Vector2(82f), MenuArt.Languages[ru ? 1 : 0]);
        var language = picture.Owner.AddComponent<Language>();
        language.isLevel = true;
        language.sprites = [MenuArt.Languages[0], MenuArt.Languages[1]];
        language.texts = texts;
        language.dropdown = b.dropdown;
        language.OnLanguageChanged.AddListener(russian => ShowControls(list, controls(russian)));
    }

    /// <summary>The pause panel's way back to the first-run hint, at the title's right; last in the keyboard's focus order.</summary>
    private static void AddHintButton(Buttons b, bool ru, Action showHint)
    {
        if (b.panelSettings == null) return;
        var button = UiBuilder.Button(b.panelSettings.Owner, "HowToPlay", new Vector2(500f, 395f), new Vector2(320f, 64f),
            ru ? "Как играть" : "How to play", 30f, UiSprites.ButtonBackground, new Color(0.32f, 0.32f, 0.38f));
        button.OnClick.AddListener(showHint);
        var caption = button.Owner.GetChild(0).GetComponent<TextElement>();
        if (caption != null && b.panelSettings.Owner.GetComponentInChildren<Language>(includeInactive: true) is { } language)
            language.OnLanguageChanged.AddListener(russian => caption.Text = russian ? "Как играть" : "How to play");
        b.panelControls.Add(button);
    }

    /// <summary>One line per action: its keys, then what it does.</summary>
    public static string ControlsText(IReadOnlyList<(string keys, string action)> controls) =>
        string.Join("\n", controls.Select(c => $"{c.keys}: {c.action}"));

    private static void ShowControls(TextElement list, IReadOnlyList<(string keys, string action)> controls)
    {
        list.Text = ControlsText(controls);
        // The list keeps inside the panel, whatever the table holds, the language and however the font measures.
        list.FontSize = 24f;
        while (list.FontSize > 14f && list.PreferredHeight > list.RectTransform.Size.Y) list.FontSize -= 1f;
    }

    private static Image SwitchIcon(SceneObject panel, string name, Vector2 at, Action onClick, Buttons b)
    {
        var back = UiBuilder.Image(panel, name + "Switch", at, new Vector2(130f), UiSprites.RoundedPanel, ControlBack);
        var button = back.Owner.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var icon = UiBuilder.Image(back.Owner, name, Vector2.Zero, new Vector2(96f), b.sprites[0], Color.White);
        icon.RaycastTarget = false;
        return icon;
    }

    private static Button PanelButton(SceneObject panel, string name, string caption, Vector2 at, Action onClick)
    {
        var button = UiBuilder.Button(panel, name, at, new Vector2(480f, 80f), caption, 36f, UiSprites.ButtonBackground,
            new Color(0.32f, 0.32f, 0.38f));
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static void AttachAbilities(Buttons b, GameController? gc, SceneObject canvas)
    {
        if (gc == null) return;
        b.run = gc.RunButton?.Owner;
        b.ghost = gc.GhostButton?.Owner;
    }
}
