/*
 * Assembles the menu's object tree in code and wires its components to each other through their
 * public fields. Build makes the canvas and the two audio sources first, then the background, the
 * furniture on the "Front" layer, the panels, the services corner and the dialogs. The private
 * helpers each create one piece and return the component that Build links further. A single
 * caption array travels through them, each storing its text elements under fixed slots, and
 * Language receives it at the end to write the words. The order matters, because later pieces take
 * earlier ones as arguments and sibling order follows creation.
 */
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Content.Sprites;

namespace NightLatch.Game.Menu;

/// <summary>
/// Builds the main menu on the canvas "CanvasMenu": the moving night behind it with <see cref="SizeBG"/>, the big
/// buttons, the balance, the round music and sound switches, the language button, the best time, the game's page
/// link, and the settings, shop, achievements and quit panels, all captioned by the menu's <see cref="Language"/>.
/// </summary>
public static partial class MenuSetup
{
    internal static readonly Color PanelBack = new(0.05f, 0.045f, 0.07f, 1f);
    internal static readonly Color ButtonBack = new(0.16f, 0.06f, 0.07f, 0.9f);
    internal static readonly Color ControlBack = new(0.2f, 0.2f, 0.24f, 1f);
    internal static readonly Color Accent = new(0.85f, 0.22f, 0.2f);
    internal static readonly Color Pale = new(0.92f, 0.9f, 0.86f);
    /// <summary>
    /// Anchors as fractions of the parent, with (0, 0) at the bottom left. Offsets count from the
    /// anchor, so a TopRight element needs negative x and y to lie inside the canvas.
    /// </summary>
    private static readonly Vector2 Left = new(0f, 0.5f), TopRight = new(1f, 1f), BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f);

    /// <summary>What the menu's parts are, for the scene and for tests.</summary>
    public sealed record Menu(SizeBG SizeBG, Language Language, MainBut Play, MainBut Shop, MainBut Settings,
        PanelSettings PanelSettings, PanelShop PanelShop, PanelAchievement PanelAchievement, GhostBuyButton Ghost,
        LevelingUp GhostTime, LevelingUp Speed, CircleAnimation Music, CircleAnimation Sound, AudioSource MusicSource);

    /// <summary>
    /// Returns only after the cross references are set, so callers get linked components. Captions
    /// are still empty here, since the builders create text elements without words and Language
    /// fills them from the slots.
    /// </summary>
    public static Menu Build(World world)
    {
        var canvas = UiBuilder.Canvas(world, "CanvasMenu").Owner;
        // Indexed by the slots of MenuTexts.Menu, whose highest is 27, hence 28 entries. A new
        // slot 28 would need a longer array. Slots without an element stay null, which is why the
        // element type is nullable.
        var texts = new TextElement?[28];

        var musicObject = world.Create("AudioMusic");
        var music = musicObject.AddComponent<AudioSource>();
        music.Clip = SoundBank.MenuMusic();
        music.Loop = true;
        // Zero blend makes the sound flat, so its volume doesn't depend on where the listener is.
        music.SpatialBlend = 0f;
        music.IgnoreListenerPause = true;
        // One click source on the canvas is shared by the buttons and switches, which receive it
        // as an argument; MenuSound decides from the "Sound" preference whether a click is heard.
        var click = canvas.AddComponent<AudioSource>();
        click.Clip = SoundBank.UiClick();
        click.SpatialBlend = 0f;

        var bgImage = UiBuilder.Image(canvas, "BG", Vector2.Zero, new Vector2(1920f, 1080f), MenuArt.Background);
        bgImage.RaycastTarget = false;
        Ambience(bgImage, canvas);
        var sizeBG = bgImage.Owner.AddComponent<SizeBG>();
        sizeBG._audio = click;
        sizeBG._audio_music = music;
        sizeBG.close = SoundBank.UiClick();

        // The menu's own furniture lies on a layer that keeps the 4:3 layout on narrower windows, smaller; the
        // panels and dialogs stay on the canvas and fit themselves.
        var front = UiBuilder.Stretched(canvas, "Front").Owner;
        front.AddComponent<WidthScale>();

        var title = UiBuilder.Text(front, "Title", new Vector2(110f, 330f), new Vector2(1100f, 150f), "NIGHT LATCH", 118f,
            TextAnchor.MiddleLeft, Accent, Left);
        // With the pivot on the left edge, x = 110 is the title's left end, and MenuTitle's
        // scaling shrinks it towards that end. A centred pivot would move the left end as the
        // scale changes.
        title.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var titleFit = title.Owner.AddComponent<MenuTitle>();
        (titleFit.title, titleFit.left) = (title, 110f);

        // Rows are 120 units apart and 100 high, leaving gaps of 20; Achievements continues the
        // column at -240. The last argument is the caption slot, which doesn't follow screen
        // order: Shop is 2 and Settings is 1.
        var play = BigButton(front, "Play", new Vector2(110f, 120f), click, texts, 0);
        var shop = BigButton(front, "Shop", new Vector2(110f, 0f), click, texts, 2);
        var settings = BigButton(front, "Settings", new Vector2(110f, -120f), click, texts, 1);
        var achievementsButton = UiBuilder.Image(front, "Achievements", new Vector2(110f, -240f), new Vector2(480f, 100f),
            MenuArt.BigButton, Color.White.WithAlpha(0.75f), Left);
        achievementsButton.RectTransform.Pivot = new Vector2(0f, 0.5f);
        texts[13] = Caption(achievementsButton.Owner, 40f);
        // A plain Button, unlike the three above, so its image is built here instead of through
        // BigButton. Its listener is added further down, once the achievements panel exists.
        var achievementsClick = achievementsButton.Owner.AddComponent<Button>();

        texts[MenuTexts.BestTimeSlot] = UiBuilder.Text(front, "BestTime", new Vector2(110f, 70f), new Vector2(900f, 60f), "", 38f,
            TextAnchor.MiddleLeft, Pale.WithAlpha(0.85f), BottomLeft);
        texts[MenuTexts.BestTimeSlot]!.RectTransform.Pivot = new Vector2(0f, 0.5f);

        var moneyBack = UiBuilder.Image(front, "Balance", new Vector2(-200f, -80f), new Vector2(300f, 90f), UiSprites.RoundedPanel,
            PanelBack.WithAlpha(0.8f), TopRight);
        UiBuilder.Image(moneyBack.Owner, "BatIcon", new Vector2(-92f, 0f), new Vector2(90f, 45f), MenuArt.Bat, Pale).RaycastTarget = false;
        var money = Balance(moneyBack.Owner, new Vector2(55f, 0f), new Vector2(170f, 70f), 48f);
        sizeBG.money = money;
        // Handed to the achievements panel with the balance, so the "+100" of the reward appears
        // just below the amount it changes.
        var menuDebit = Debit(moneyBack.Owner, "Debiting", new Vector2(0f, -80f));

        // The icons are passed as off, then on. Centres 120 apart with discs 104 wide leave 16
        // units between neighbours in this row, the language button included.
        var musicSwitch = RoundSwitch(front, PrefKeys.Music, new Vector2(-470f, -80f), HudIcons.Settings[2], HudIcons.Settings[3], click, music);
        var soundSwitch = RoundSwitch(front, PrefKeys.Sound, new Vector2(-590f, -80f), HudIcons.Settings[4], HudIcons.Settings[5], click, music);
        var language = LanguageButton(front, new Vector2(-710f, -80f), click);

        var page = UiBuilder.Image(front, "GamePage", new Vector2(-60f, 60f), new Vector2(760f, 70f), UiSprites.RoundedPanel,
            PanelBack.WithAlpha(0.6f), BottomRight);
        page.RectTransform.Pivot = new Vector2(1f, 0.5f);
        UiBuilder.Image(page.Owner, "Icon", new Vector2(-330f, 0f), new Vector2(44f), MenuArt.Link, Pale).RaycastTarget = false;
        texts[MenuTexts.GamePageSlot] = UiBuilder.Text(page.Owner, "Text", new Vector2(30f, 0f), new Vector2(640f, 60f), "", 32f,
            TextAnchor.MiddleCenter, Pale);
        page.Owner.AddComponent<Button>().OnClick.AddListener(() => { sizeBG.PlayClick(); sizeBG.OpenURL(); });
        // Without an address to open, the link has nothing to offer.
        if (world.GetService<GamePage>() is not { IsSet: true }) page.Owner.SetActive(false);

        var panelSettings = SettingsPanel(canvas, settings, click, texts);
        var (panelShop, ghost, ghostTime, speed, help, shortOfBats) = ShopPanel(canvas, shop, click, texts, language);
        var panelAchievement = AchievementsPanel(canvas, click, texts, money, menuDebit);
        // SetPos(true) does nothing when the panel is already open, so a repeated press can't
        // slide it down a second time; the click is requested either way.
        achievementsClick.OnClick.AddListener(() => { panelAchievement.SetPos(true); sizeBG.PlayClick(); });
        // MainBut.panelSettings holds the panel belonging to that button, whatever its name
        // suggests: the settings panel here, and the shop panel for the Shop button two lines
        // below.
        settings.panelSettings = panelSettings.Owner;
        shop.settings = settings;
        shop.panelSettings = panelShop.Owner;

        // The services corner lies with the furniture, under the panels, and rests while one is open.
        var services = Online.GameServicesSetup.Build(new Online.GameServicesScene(front, sizeBG, click, texts));
        // The lambda reads the flags each time it is called, so it follows later openings. The
        // settings panel's flag lives on its MainBut, while the other two keep theirs on the panel
        // component.
        services.Gps.AddComponent<RestUnderPanels>().panelOpen = () => settings.isPanel || panelShop.isPanel || panelAchievement.isPanel;
        sizeBG.panelExit = QuitDialog(canvas, sizeBG, texts);
        sizeBG.integrityError = IntegrityPanel(canvas, sizeBG);
        // The first entry is the Settings button's object, not its panel, because the open flag is
        // on the button. The shop and achievements entries are the panels themselves.
        sizeBG.EscapeObjs = [settings.Owner, panelShop.Owner, panelAchievement.Owner, help, shortOfBats, services.Screen.Owner];

        IEnumerable<Behaviour> main = [play, shop, settings, achievementsClick, musicSwitch, soundSwitch, language, page.Owner.GetComponent<Button>()!];
        // Inactive service buttons are included so that ones hidden at build time still belong to
        // the main layer. The shop panel must have a child named "HelpButton"; renaming it there
        // breaks this lookup.
        Keys(new KeyLayers(canvas, sizeBG, main.Concat(services.Gps.GetComponentsInChildren<Button>(includeInactive: true)), panelSettings, settings,
            panelShop, [ghost, ghostTime, speed, panelShop.Owner.FindChild("HelpButton")!.GetComponent<Button>()!], help, panelAchievement,
            services.Screen.Owner));

        // Language was created before the panels, since ShopPanel takes it as an argument, so its
        // links to panel parts can only be set now.
        language.texts = texts;
        language.dropdown = panelSettings.dropdown;
        language.panelAchievement = panelAchievement;
        language.levelingUpGhostTime = ghostTime;
        language.levelingUpSpeed = speed;
        sizeBG.shopMoney = ghost.money;
        return new Menu(sizeBG, language, play, shop, settings, panelSettings, panelShop, panelAchievement, ghost, ghostTime,
            speed, musicSwitch, soundSwitch, music);
    }

    /// <summary>
    /// The glow and fog are children of the background, but the lightning is stretched over the
    /// canvas. Build calls this before creating "Front", which makes the flash an earlier sibling
    /// than the furniture and panels.
    /// </summary>
    private static void Ambience(Image bg, SceneObject canvas)
    {
        var ambience = bg.Owner.AddComponent<MenuAmbience>();
        ambience.background = bg.RectTransform;
        var glow = UiBuilder.Image(bg.Owner, "WindowGlow", Vector2.Zero, new Vector2(160f), MenuArt.WindowGlow, new Color(1f, 0.8f, 0.45f, 0.8f));
        glow.RaycastTarget = false;
        ambience.windowGlow = glow;
        var bands = new RectTransform?[2];
        for (int i = 0; i < bands.Length; i++)
        {
            // The second band is fainter: opacity 0.55 for band 0 and 0.40 for band 1.
            var band = UiBuilder.Image(bg.Owner, "Fog" + i, Vector2.Zero, new Vector2(100f), MenuArt.Fog, Color.White.WithAlpha(0.55f - 0.15f * i));
            band.RaycastTarget = false;
            bands[i] = band.RectTransform;
        }
        ambience.fog = bands;
        // One speed per band, by the same index, so this array must grow together with the bands.
        ambience.fogSpeed = [0.012f, 0.02f];
        var flash = UiBuilder.Stretched(canvas, "Lightning").Owner.AddComponent<Image>();
        flash.Color = Color.Clear;
        flash.RaycastTarget = false;
        ambience.lightning = flash;
    }

    private static MainBut BigButton(SceneObject canvas, string name, Vector2 at, AudioSource click, TextElement?[] texts, int slot)
    {
        // The button's colour is in its sprite: its press animation sets the image's own colour to white.
        var image = UiBuilder.Image(canvas, name, at, new Vector2(480f, 100f), MenuArt.BigButton, Color.White.WithAlpha(0.9f), Left);
        image.RectTransform.Pivot = new Vector2(0f, 0.5f);
        image.PixelsPerUnitMultiplier = MainBut.RestRange;
        // The caption has no words yet; the slot ties it to its entry in MenuTexts.Menu.
        texts[slot] = Caption(image.Owner, 48f);
        var button = image.Owner.AddComponent<MainBut>();
        button._audio = click;
        return button;
    }

    internal static TextElement Caption(SceneObject owner, float size)
    {
        var text = UiBuilder.Stretched(owner, "Text", 8f).Owner.AddComponent<TextElement>();
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Pale;
        return text;
    }

    /// <summary>
    /// The key becomes the object's name, and CircleAnimation is given it in no other way, so
    /// renaming the object would lose which preference the switch stands for.
    /// </summary>
    private static CircleAnimation RoundSwitch(SceneObject canvas, string key, Vector2 at, Sprite off, Sprite on, AudioSource click, AudioSource music)
    {
        var root = UiBuilder.Image(canvas, key, at, new Vector2(104f), UiSprites.Circle, PanelBack.WithAlpha(0.8f), TopRight);
        for (int i = 0; i < 4; i++)
        {
            // Rings shrink by 14 and fade by 0.12 a step: sizes 104, 90, 76, 62 and opacities
            // 0.85, 0.73, 0.61, 0.49. The 54-unit icon then fits inside the smallest. Children
            // ignore raycasts so that the press lands on the root, which carries the switch.
            var ring = UiBuilder.Image(root.Owner, "Ring" + i, Vector2.Zero, new Vector2(104f - i * 14f), MenuArt.Rings[i],
                Accent.WithAlpha(0.85f - i * 0.12f));
            ring.RaycastTarget = false;
        }
        UiBuilder.Image(root.Owner, "Icon", Vector2.Zero, new Vector2(54f), on, Pale).RaycastTarget = false;
        UiBuilder.Image(root.Owner, "Circle", Vector2.Zero, new Vector2(104f), UiSprites.Circle, Color.White.WithAlpha(0f)).RaycastTarget = false;
        var sw = root.Owner.AddComponent<CircleAnimation>();
        sw._audio = click;
        sw._audio_music = music;
        // Index 0 is the off picture and index 1 the on picture, matching the stored 0 and 1.
        sw.sprites = [off, on];
        return sw;
    }

    private static Language LanguageButton(SceneObject canvas, Vector2 at, AudioSource click)
    {
        var back = UiBuilder.Image(canvas, "LanguageBack", at, new Vector2(104f), MenuArt.DarkDisc, Color.White.WithAlpha(0.7f), TopRight);
        var image = UiBuilder.Image(back.Owner, "Language", Vector2.Zero, new Vector2(96f), MenuArt.Languages[0], Pale);
        var language = image.Owner.AddComponent<Language>();
        language._audio = click;
        language.sprites = [MenuArt.Languages[0], MenuArt.Languages[1]];
        return language;
    }

    /// <summary>A bats balance on one line, its font shrinking to keep up to seven digits inside.</summary>
    internal static TextElement Balance(SceneObject parent, Vector2 at, Vector2 size, float fontSize)
    {
        var money = UiBuilder.Text(parent, "Money", at, size, "0", fontSize, TextAnchor.MiddleCenter, Pale);
        money.WordWrap = false;
        money.Owner.AddComponent<FitText>();
        return money;
    }

    /// <summary>A floating amount ("-2", "+100") that rises and fades each time it is shown.</summary>
    internal static SceneObject Debit(SceneObject parent, string name, Vector2 at)
    {
        var text = UiBuilder.Text(parent, name, at, new Vector2(220f, 60f), "", 44f, TextAnchor.MiddleCenter, new Color(1f, 0.85f, 0.4f));
        var anim = text.Owner.AddComponent<AppearAnimation>();
        anim.rise = 50f;
        anim.hold = 0.7f;
        // Hidden until a notice needs it; the amount is written at that time, so the text starts
        // empty.
        text.Owner.SetActive(false);
        return text.Owner;
    }

    internal static Image CloseButton(SceneObject panel, Vector2 panelSize, Action onClick)
    {
        // Offsets run from the panel's centre. For an 820 by 420 panel the button sits at (350,
        // 150), 28 units from the top and right edges. The size is passed in, not read from the
        // panel, so it must match the one the panel was built with.
        var close = UiBuilder.Image(panel, "Close", new Vector2(panelSize.X / 2f - 60f, panelSize.Y / 2f - 60f), new Vector2(64f),
            MenuArt.Close, Pale.WithAlpha(0.85f));
        close.Owner.AddComponent<Button>().OnClick.AddListener(onClick);
        return close;
    }

    /// <summary>A panel resting 1000 units above its shown place.</summary>
    internal static Image Panel(SceneObject canvas, string name, Vector2 size, Vector2 at = default)
    {
        var panel = UiBuilder.Image(canvas, name, Vector2.Zero, size, UiSprites.RoundedPanel, PanelBack);
        // PanelSlide moves a panel by the offset relative to where it is, so it has to start
        // exactly one offset up with its flag false. With at.Y = 40 it rests at 1040 and opens at
        // 40.
        panel.RectTransform.LocalPosition = new Vector3(at.X, at.Y + MenuRules.PanelOffset, 0f);
        panel.Owner.AddComponent<FitWidth>();
        return panel;
    }

    private static SceneObject QuitDialog(SceneObject canvas, SizeBG sizeBG, TextElement?[] texts)
    {
        var veil = UiBuilder.Stretched(canvas, "PanelExit").Owner.AddComponent<Image>();
        veil.Color = new Color(0f, 0f, 0f, 0.6f);
        var dialog = UiBuilder.Image(veil.Owner, "Dialog", Vector2.Zero, new Vector2(820f, 420f), UiSprites.RoundedPanel, PanelBack);
        dialog.Owner.AddComponent<FitWidth>();
        texts[5] = UiBuilder.Text(dialog.Owner, "Title", new Vector2(0f, 90f), new Vector2(760f, 160f), "", 54f, TextAnchor.MiddleCenter, Pale);
        var yes = UiBuilder.Button(dialog.Owner, "Yes", new Vector2(-190f, -110f), new Vector2(300f, 100f), "", 46f, UiSprites.ButtonBackground, ButtonBack);
        // Relies on the button's caption being its first child; another child placed before it
        // would leave this slot without its text.
        texts[6] = yes.Owner.GetChild(0).GetComponent<TextElement>();
        yes.OnClick.AddListener(() => { sizeBG.PlayClick(); sizeBG.Exit(); });
        var no = UiBuilder.Button(dialog.Owner, "No", new Vector2(190f, -110f), new Vector2(300f, 100f), "", 46f, UiSprites.ButtonBackground, ControlBack);
        texts[7] = no.Owner.GetChild(0).GetComponent<TextElement>();
        no.OnClick.AddListener(() => { sizeBG.PlayClick(); veil.Owner.SetActive(false); });
        // Deactivated last, so the dialog is fully wired but unseen until its veil, returned here
        // and kept as sizeBG.panelExit, is activated.
        veil.Owner.SetActive(false);
        return veil.Owner;
    }

    private static TextElement IntegrityPanel(SceneObject canvas, SizeBG sizeBG)
    {
        var veil = UiBuilder.Stretched(canvas, "IntegrityError").Owner.AddComponent<Image>();
        veil.Color = new Color(0.03f, 0f, 0f, 0.97f);
        var text = UiBuilder.Text(veil.Owner, "Message", Vector2.Zero, new Vector2(1500f, 500f), "", 44f, TextAnchor.MiddleCenter, Pale);
        text.Owner.AddComponent<FitWidth>();
        // The button covers the whole veil, so a press anywhere on it exits, without the click
        // sound the quit dialog plays.
        veil.Owner.AddComponent<Button>().OnClick.AddListener(sizeBG.Exit);
        veil.Owner.SetActive(false);
        // Returns the message, not the veil. The message takes no caption slot, so whoever fills
        // it must also activate its parent, the veil, for it to be seen.
        return text;
    }
}
