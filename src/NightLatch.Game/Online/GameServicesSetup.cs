using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Online;

/// <summary>
/// The menu's game-services corner, under the balance: "GPS" holds the sign-in button; a successful sign-in shows
/// `bg` over it and `panelGPS`, the column of leaderboard, achievements and save buttons. The services' own window
/// is built hidden beside it, so that Back can close it like the menu's panels.
/// </summary>
public static class GameServicesSetup
{
    public const int LeaderboardSlot = 10, SaveSlot = 27;
    public static readonly (string en, string ru) SignInCaption = ("Game services", "Игровые сервисы");

    private static readonly Vector2 TopRight = new(1f, 1f), ButtonSize = new(460f, 92f);
    private static readonly Color Pale = new(0.92f, 0.9f, 0.86f), Backdrop = new(0.05f, 0.045f, 0.07f, 0.85f);

    public sealed record Parts(PlayGames PlayGames, SceneObject Gps, SceneObject SignIn, ServicesScreen Screen);

    public static Parts Build(GameServicesScene scene)
    {
        var play = scene.Canvas.World.Create("PlayGames", scene.Canvas).AddComponent<PlayGames>();
        var gps = UiBuilder.Element(scene.Canvas, "GPS", new Vector2(-260f, -205f), ButtonSize, TopRight).Owner;

        var signIn = Button(gps, "SignIn", Vector2.Zero, ServicesIcons.Gamepad, out _, out var signInCaption);
        signInCaption.Owner.AddComponent<LanguageCaption>().texts = SignInCaption;
        play.signIn = signIn.AddComponent<Button>();
        play.signIn.OnClick.AddListener(() => { scene.SizeBG.PlayClick(); play.Activate(); });

        // The backdrop lies over the sign-in button once signed in, so the column replaces it.
        var bg = UiBuilder.Image(gps, "BG", new Vector2(0f, -107f), new Vector2(ButtonSize.X + 40f, 3f * 107f + 30f),
            UiSprites.RoundedPanel, Backdrop).Owner;
        var panel = UiBuilder.Element(gps, "PanelGPS", Vector2.Zero, ButtonSize).Owner;
        var leaderboard = GpsButton(panel, "Leaderboard", 0, ServicesIcons.Podium, play.ShowLeaderboard, scene);
        scene.Texts[LeaderboardSlot] = leaderboard;
        var achievements = GpsButton(panel, "AchievementsGPS", 1, ServicesIcons.Medal, play.ShowAchievements, scene);
        achievements.Owner.AddComponent<LanguageCaption>().texts = MenuTexts.Menu[13];
        scene.Texts[SaveSlot] = GpsButton(panel, "Save", 2, ServicesIcons.Save, scene.SizeBG.Save, scene);
        bg.SetActive(false);
        panel.SetActive(false);
        (play.bg, play.panelGPS) = (bg, panel);

        return new Parts(play, gps, signIn, ServicesScreen.Build(scene.Canvas.World));
    }

    /// <summary>A services button: child 0 its face, 1 the press highlight, 2 the glow that follows it, 3 the pictogram, 4 the caption.</summary>
    private static TextElement GpsButton(SceneObject panel, string name, int row, Sprite pictogram, Action onClick, GameServicesScene scene)
    {
        var root = Button(panel, name, new Vector2(0f, -107f * row), pictogram, out var glow, out var caption);
        // The highlight (child 1) is found on the first frame.
        root.AddComponent<PanelGPSButtons>().icon = glow;
        root.AddComponent<Button>().OnClick.AddListener(() => { scene.SizeBG.PlayClick(); onClick(); });
        return caption;
    }

    private static SceneObject Button(SceneObject parent, string name, Vector2 at, Sprite pictogram, out Image glow, out TextElement caption)
    {
        var root = UiBuilder.Element(parent, name, at, ButtonSize).Owner;
        var face = UiBuilder.Image(root, "Face", Vector2.Zero, ButtonSize, MenuArt.BigButton, Color.White.WithAlpha(0.9f));
        face.RaycastTarget = true;
        UiBuilder.Image(root, "Highlight", Vector2.Zero, ButtonSize, UiSprites.RoundedPanel, Color.White.WithAlpha(0f)).RaycastTarget = false;
        glow = UiBuilder.Image(root, "Glow", new Vector2(-ButtonSize.X / 2f + 52f, 0f), new Vector2(84f), ServicesIcons.Glow,
            Color.White.WithAlpha(PanelGPSButtons.IconAlphaAbove));
        glow.RaycastTarget = false;
        UiBuilder.Image(root, "Icon", new Vector2(-ButtonSize.X / 2f + 52f, 0f), new Vector2(54f), pictogram, Pale).RaycastTarget = false;
        caption = UiBuilder.Text(root, "Text", new Vector2(40f, 0f), new Vector2(ButtonSize.X - 120f, 84f), "", 30f, TextAnchor.MiddleCenter, Pale);
        return root;
    }
}
