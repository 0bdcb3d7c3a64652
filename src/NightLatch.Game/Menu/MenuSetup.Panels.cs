/*
 * Builds the menu's settings, shop and achievements panels and wires their controls to the
 * behaviours that run them. Each builder creates a panel, adds its behaviour, fills that
 * behaviour's fields and returns what the rest of the setup has to connect. Translated captions
 * start empty and go into the shared texts array, where Language writes them by slot, so a slot
 * index here has to agree with MenuTexts. Names and child order matter too: the key setup finds
 * "Close" by path, and LevelingUp takes its highlight by child index.
 */
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sprites;

namespace NightLatch.Game.Menu;

public static partial class MenuSetup
{
    /// <summary>
    /// Builds the settings panel. The slide state lives in settingsButton, not in the PanelSettings
    /// behaviour, which is why the button is passed in.
    /// </summary>
    private static PanelSettings SettingsPanel(SceneObject canvas, MainBut settingsButton, AudioSource click, TextElement?[] texts)
    {
        var size = new Vector2(1000f, 640f);
        // Right of the big buttons, so the menu stays readable beside it, and low enough to leave the game-services
        // corner under the balance clear.
        var panel = Panel(canvas, "PanelSettings", size, new Vector2(260f, -110f));
        var p = panel.Owner;
        var anim = p.AddComponent<AppearAnimation>();
        // MainBut.PanelSettings plays this animation on every open request, so enabling the object
        // must not start it as well.
        anim.playOnEnable = false;
        texts[3] = UiBuilder.Text(p, "Title", new Vector2(0f, 245f), new Vector2(900f, 120f), "", 52f, TextAnchor.MiddleCenter, Pale);
        // Closing goes through the button's own PanelSettings, so its isPanel follows the slide;
        // the key layers read that flag to decide whether the keys act on this panel.
        CloseButton(p, size, () => { settingsButton.PanelSettings(false); MenuSound.Click(p.World.Prefs, click); });

        var s = p.AddComponent<PanelSettings>();
        s._audio = click;
        texts[4] = UiBuilder.Text(p, "GameModeLabel", new Vector2(-200f, 115f), new Vector2(420f, 60f), "", 40f, TextAnchor.MiddleLeft, Pale);
        // The options start in English. Language later rewrites their text in place by index, so
        // their number and order have to match MenuTexts.Difficulty.
        s.dropdown = UiBuilder.Dropdown(p, "Difficulty", new Vector2(210f, 115f), new Vector2(420f, 76f),
            MenuTexts.Difficulty.Select(o => o.en), 38f, UiSprites.RoundedPanel, UiSprites.DropdownArrow, ControlBack);
        s.dropdown.OnValueChanged.AddListener(_ => s.Difficulty());

        s.fog = UiBuilder.Toggle(p, "Fog", new Vector2(-60f, 5f), new Vector2(700f, 70f), "", 40f, false, UiSprites.RoundedPanel, UiSprites.Checkmark);
        // The toggle is built without a caption; registering its "Label" child gives Language a
        // slot to write.
        texts[11] = s.fog.Owner.FindChild("Label")!.GetComponent<TextElement>();
        s.fog.OnValueChanged.AddListener(_ => s.Fog());
        s.fps = UiBuilder.Toggle(p, "FPS", new Vector2(-60f, -95f), new Vector2(700f, 70f), "", 40f, false, UiSprites.RoundedPanel, UiSprites.Checkmark);
        texts[12] = s.fps.Owner.FindChild("Label")!.GetComponent<TextElement>();
        s.fps.OnValueChanged.AddListener(_ => s.FPS());

        var vibration = UiBuilder.Image(p, "Vibration", new Vector2(0f, -215f), new Vector2(120f), HudIcons.Settings[6], Color.White.WithAlpha(0.4f));
        // The button sits on the same object as the image, because the key setup reaches it
        // through s.vibration.
        vibration.Owner.AddComponent<Button>().OnClick.AddListener(s.Vibration);
        s.vibration = vibration;
        s.sprites = [HudIcons.Settings[6], HudIcons.Settings[7]];
        return s;
    }

    /// <summary>
    /// Builds the shop with its balance, help, notice and three cards. The buy buttons share one
    /// money label, one debit object and one push array, so a purchase on any card is shown in the
    /// same place.
    /// </summary>
    private static (PanelShop shop, GhostBuyButton ghost, LevelingUp ghostTime, LevelingUp speed, SceneObject help, SceneObject shortOfBats)
        ShopPanel(SceneObject canvas, MainBut shopButton, AudioSource click, TextElement?[] texts, Language language)
    {
        // Resting 1000 up, a panel's lower edge stays above the canvas's top (540).
        var size = new Vector2(1500f, 820f);
        // The lower edge rests at -30 + 1000 - 410 = 560, just clear of 540; at this position a
        // height of 860 or more would no longer clear it.
        var panel = Panel(canvas, "PanelShop", size, new Vector2(0f, -30f));
        var p = panel.Owner;
        var shop = p.AddComponent<PanelShop>();
        // This slot gets no caption of its own: Language copies the text of ShopSlot into it after
        // writing the others.
        texts[MenuTexts.ShopCopySlot] = UiBuilder.Text(p, "Title", new Vector2(0f, 360f), new Vector2(900f, 80f), "", 56f, TextAnchor.MiddleCenter, Pale);
        CloseButton(p, size, () => { shop.SetPos(false); MenuSound.Click(p.World.Prefs, click); });

        var balance = UiBuilder.Image(p, "Balance", new Vector2(-560f, 360f), new Vector2(260f, 80f), UiSprites.RoundedPanel, ControlBack);
        UiBuilder.Image(balance.Owner, "BatIcon", new Vector2(-88f, 0f), new Vector2(80f, 40f), MenuArt.Bat, Pale).RaycastTarget = false;
        var money = Balance(balance.Owner, new Vector2(48f, 0f), new Vector2(150f, 70f), 44f);
        var debit = Debit(balance.Owner, "Debiting", new Vector2(0f, -80f));

        // The help on bats, opened by "?" and closed by Back: the shop's other notice.
        var helpButton = UiBuilder.Button(p, "HelpButton", new Vector2(560f, 360f), new Vector2(80f, 80f), "?", 52f, UiSprites.Circle, ControlBack);
        var help = UiBuilder.Image(p, "BatsHelp", new Vector2(0f, -30f), new Vector2(1400f, 700f), UiSprites.RoundedPanel, new Color(0.03f, 0.03f, 0.05f, 1f));
        texts[22] = UiBuilder.Text(help.Owner, "Title", new Vector2(0f, 270f), new Vector2(1200f, 110f), "", 48f, TextAnchor.MiddleCenter, Pale);
        var helpText = UiBuilder.Text(help.Owner, "Text", new Vector2(0f, -60f), new Vector2(1240f, 520f), "", 34f, TextAnchor.UpperLeft, Pale);
        helpText.LineSpacing = 1.15f;
        texts[23] = helpText;
        CloseButton(help.Owner, new Vector2(1400f, 700f), () => help.Owner.SetActive(false));
        // Hidden from the start, since the key layers test the help's ActiveSelf and an active
        // help would take the focus from the shop and the menu.
        help.Owner.SetActive(false);
        helpButton.OnClick.AddListener(() => { help.Owner.SetActive(true); MenuSound.Click(p.World.Prefs, click); });

        var notice = UiBuilder.Image(p, "NotEnough", new Vector2(0f, -360f), new Vector2(900f, 90f), UiSprites.RoundedPanel, new Color(0.5f, 0.08f, 0.08f, 0.95f));
        texts[25] = UiBuilder.Text(notice.Owner, "Text", Vector2.Zero, new Vector2(860f, 80f), "", 42f, TextAnchor.MiddleCenter, Pale);
        var noticeAnim = notice.Owner.AddComponent<AppearAnimation>();
        noticeAnim.hold = 1.6f;
        notice.RaycastTarget = false;
        notice.Owner.SetActive(false);
        // Help is entry 0 and the notice entry 1. LevelingUp passes this array to
        // ShopNotice.ShortOfBats when the balance is 0 or less.
        SceneObject?[] push = [help.Owner, notice.Owner];

        // Three cards: the ghost charge, the ghost time and the sprint.
        var ghostCard = Card(p, "GhostCard", new Vector2(-470f, -20f));
        UiBuilder.Image(ghostCard, "Icon", new Vector2(0f, 150f), new Vector2(150f), HudIcons.Ghost, Pale).RaycastTarget = false;
        var count = UiBuilder.Text(ghostCard, "NumberGhost", new Vector2(0f, 30f), new Vector2(380f, 80f), "0", 60f, TextAnchor.MiddleCenter, Pale);
        var ghostBuy = BuyButton(ghostCard, "BuyGhost", "+1   -2");
        var ghost = ghostBuy.AddComponent<GhostBuyButton>();
        (ghost.panelPush, ghost._audio, ghost.debiting, ghost.money, ghost.numberGhost) = (push, click, debit, money, count);

        // x = 235 is the midpoint of the two upgrade cards at 0 and 470, so the heading spans both
        // and leaves out the ghost card.
        texts[24] = UiBuilder.Text(p, "UpgradeTitle", new Vector2(235f, 290f), new Vector2(900f, 60f), "", 40f, TextAnchor.MiddleCenter, Accent);
        var timeCard = Card(p, "GhostTimeCard", new Vector2(0f, -20f));
        UiBuilder.Image(timeCard, "Icon", new Vector2(0f, 150f), new Vector2(120f), HudIcons.Ghost, Pale.WithAlpha(0.7f)).RaycastTarget = false;
        var timeLabel = UiBuilder.Text(timeCard, "GhostTime", new Vector2(0f, 20f), new Vector2(400f, 120f), "", 36f, TextAnchor.MiddleCenter, Pale);
        // The "-1" is only a caption; LevelingUp subtracts ShopRules.StepPrice, so a new price has
        // to be changed here too.
        var ghostTime = BuyButton(timeCard, "BuyGhostTime", "+0.1   -1").AddComponent<LevelingUp>();
        (ghostTime.panelPush, ghostTime._audio, ghostTime.debiting, ghostTime.money, ghostTime.ghostTime) = (push, click, debit, money, timeLabel);

        var speedCard = Card(p, "SpeedCard", new Vector2(470f, -20f));
        texts[26] = UiBuilder.Text(speedCard, "Title", new Vector2(0f, 160f), new Vector2(400f, 70f), "", 44f, TextAnchor.MiddleCenter, Pale);
        UiBuilder.Image(speedCard, "Icon", new Vector2(0f, 90f), new Vector2(80f), HudIcons.Sprint, Pale.WithAlpha(0.7f)).RaycastTarget = false;
        var speedLabel = UiBuilder.Text(speedCard, "Speed", new Vector2(0f, 10f), new Vector2(400f, 80f), "", 56f, TextAnchor.MiddleCenter, Pale);
        // The same behaviour serves the sprint: isSpeed switches the stored key and the limit, and
        // the speed label goes into the field ghostTime, which SetSpeedText writes as well.
        var speed = BuyButton(speedCard, "BuySpeed", "+0.1X   -1").AddComponent<LevelingUp>();
        (speed.panelPush, speed._audio, speed.debiting, speed.money, speed.ghostTime, speed.isSpeed) = (push, click, debit, money, speedLabel, true);

        // The help and the notice lie over the cards.
        help.Owner.SetAsLastSibling();
        // Coming second, this puts the notice above the help too. Both calls have to follow the
        // cards, as later siblings are drawn on top.
        notice.Owner.SetAsLastSibling();
        return (shop, ghost, ghostTime, speed, help.Owner, notice.Owner);
    }

    /// <summary>
    /// At 440 wide with centres 470 apart, neighbouring cards keep a gap of 30.
    /// </summary>
    private static SceneObject Card(SceneObject panel, string name, Vector2 at) =>
        UiBuilder.Image(panel, name, at, new Vector2(440f, 520f), UiSprites.RoundedPanel, ControlBack.WithAlpha(0.6f)).Owner;

    /// <summary>A shop button: child 0 its face with the price, child 1 the press highlight.</summary>
    private static SceneObject BuyButton(SceneObject card, string name, string price)
    {
        var root = UiBuilder.Element(card, name, new Vector2(0f, -170f), new Vector2(340f, 100f)).Owner;
        var face = UiBuilder.Image(root, "Face", Vector2.Zero, new Vector2(340f, 100f), MenuArt.BigButton, Color.White);
        face.RaycastTarget = true;
        // Transparent until pressed. LevelingUp.Start fetches it with GetChild(1), so an element
        // inserted before it would be tinted in its place.
        UiBuilder.Image(root, "Highlight", Vector2.Zero, new Vector2(340f, 100f), UiSprites.RoundedPanel, Color.White.WithAlpha(0f)).RaycastTarget = false;
        UiBuilder.Text(root, "Price", new Vector2(-20f, 0f), new Vector2(260f, 80f), price, 40f, TextAnchor.MiddleCenter, Pale);
        UiBuilder.Image(root, "Bat", new Vector2(120f, 0f), new Vector2(70f, 35f), MenuArt.Bat, Pale).RaycastTarget = false;
        return root;
    }

    /// <summary>
    /// Builds the achievements panel. Unlike the shop, it makes no balance of its own: the money
    /// label and the debit object come from the caller.
    /// </summary>
    private static PanelAchievement AchievementsPanel(SceneObject canvas, AudioSource click, TextElement?[] texts, TextElement money, SceneObject debit)
    {
        var size = new Vector2(1600f, 840f);
        var panel = Panel(canvas, "PanelAchievement", size, new Vector2(0f, -30f));
        var p = panel.Owner;
        var a = p.AddComponent<PanelAchievement>();
        texts[15] = UiBuilder.Text(p, "Title", new Vector2(0f, 355f), new Vector2(1000f, 110f), "", 50f, TextAnchor.MiddleCenter, Pale);
        CloseButton(p, size, () => { a.SetPos(false); MenuSound.Click(p.World.Prefs, click); });

        // Built 1000 units up: the panel moves its list down into place on its first frame.
        var content = UiBuilder.Element(p, "Content", new Vector2(0f, MenuRules.PanelOffset - 50f), new Vector2(1500f, 760f));
        for (int i = 0; i < 8; i++)
        {
            // Even indexes go left and odd ones right, and the integer division gives each pair
            // one line: i = 5 lands at x = 380, y = 255 - 2 * 160 = -65. The last line ends at
            // -300, just above the reward text, whose top is at -305.
            var at = new Vector2(i % 2 == 0 ? -380f : 380f, 255f - i / 2 * 160f);
            var row = UiBuilder.Image(content.Owner, "Row" + i, at, new Vector2(730f, 150f), UiSprites.RoundedPanel, ControlBack.WithAlpha(0.55f)).Owner;
            var bar = UiBuilder.Slider(row, "Bar", new Vector2(0f, -52f), new Vector2(660f, 14f), 0f, 1f, 0f, UiSprites.RoundedPanel,
                null, new Color(1f, 1f, 1f, 0.15f), Accent);
            // The bar only displays progress, so it takes no input and its handle is hidden.
            bar.Interactable = false;
            bar.HandleRect?.Owner.SetActive(false);
            // Created before the row's texts, so that they are drawn over the frame.
            var overlay = UiBuilder.Image(row, "Done", Vector2.Zero, new Vector2(730f, 150f), UiSprites.RoundedFrame, new Color(1f, 0.8f, 0.35f));
            overlay.RaycastTarget = false;
            UiBuilder.Group(overlay.Owner, 0f, blocksRaycasts: false);
            UiBuilder.Text(row, "Title", new Vector2(0f, 28f), new Vector2(700f, 80f), "", 32f, TextAnchor.MiddleCenter, Pale);
            // These texts have no slot in the texts array; on a language change, Language calls
            // the panel's SetData instead.
            UiBuilder.Text(row, "Text", new Vector2(0f, -22f), new Vector2(700f, 44f), "", 28f, TextAnchor.MiddleCenter, Pale.WithAlpha(0.8f));
        }
        var reward = UiBuilder.Element(content.Owner, "Reward", new Vector2(0f, -335f), new Vector2(1400f, 60f)).Owner;
        UiBuilder.Text(reward, "Text", Vector2.Zero, new Vector2(1400f, 60f), "", 38f, TextAnchor.MiddleCenter, new Color(1f, 0.85f, 0.4f));
        a.content = content;
        a.money = money;
        a.debiting = debit;
        return a;
    }
}
