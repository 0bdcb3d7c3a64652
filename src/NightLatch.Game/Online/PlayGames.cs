using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Online;

/// <summary>
/// The menu's link to the game services: signs the player in from the player's control, reports the best time and
/// the completed achievements, and opens the services' own leaderboard and achievements screens. Answers come as
/// toasts. The client is the world's <see cref="IGameServices"/>; without one, sign-in and scores fail.
/// </summary>
public class PlayGames : Behaviour
{
    public const string LeaderboardId = "best_time";

    /// <summary>Achievement identifier i belongs to achievement row i, "WINNER" to "HACKER".</summary>
    public static readonly IReadOnlyList<string> AchievementIds =
        ["winner", "pro", "unbreakable", "killer", "music_lover", "gamer", "plumber", "hacker"];

    public static readonly (string en, string ru) SignInFailed = ("Couldn't connect to game services!", "Не удалось подключиться к игровым сервисам!");
    public static readonly (string en, string ru) ScoreAccepted = ("Successfully saved!", "Успешно сохранено!");
    public static readonly (string en, string ru) ScoreRejected = ("Authorization error!", "Ошибка авторизации!");
    public static readonly (string en, string ru) NoTimeYet = ("No best time to save yet!", "Пока нет лучшего времени для сохранения!");

    public IGameServices? platform;
    public SceneObject? bg;
    public SceneObject? panelGPS;

    /// <summary>The sign-in button: once the panel lies over it, it is no longer a control, for the keys either.</summary>
    public Engine.UI.Button? signIn;

    /// <summary>The leaderboard and the achievements as the services list them.</summary>
    public static GameServicesCatalog Catalog { get; } = new(LeaderboardId,
        AchievementRules.All.Select((a, i) => new ServicesAchievement(AchievementIds[i], a.TitleEn, a.TitleRu,
            AchievementRules.Description(a, false), AchievementRules.Description(a, true))).ToList());

    public void Activate()
    {
        var client = World.GetService<IGameServices>();
        if (client == null)
        {
            World.MainThread.Post(() => SignIn(false));
            return;
        }
        client.Initialize();
        platform = client.Activate();
        platform.Authenticate(SignIn);
    }

    private void SignIn(bool success)
    {
        if (!IsAlive) return;
        if (success)
        {
            bg?.SetActive(true);
            panelGPS?.SetActive(true);
            if (signIn != null) signIn.Interactable = false;
            return;
        }
        World.Destroy(Find("GPS"));
        Toast(World, SignInFailed);
    }

    /// <summary>Reports a score to the leaderboard; the answer is told by a toast.</summary>
    public static void AddScoreToLeaderboard(World world, long score)
    {
        var services = world.GetService<IGameServices>();
        if (services == null) world.MainThread.Post(() => ScoreAnswer(world, false));
        else services.ReportScore(score, LeaderboardId, ok => ScoreAnswer(world, ok));
    }

    /// <summary>Reports a completed achievement (its <see cref="PanelAchievement.mass"/> flag) as done; the answer is not used.</summary>
    public static void UnlockAchievement(World world, int index)
    {
        if (index < 0 || index >= AchievementIds.Count || !PanelAchievement.mass[index]) return;
        world.GetService<IGameServices>()?.ReportProgress(AchievementIds[index], 100.0, _ => { });
    }

    public void ShowLeaderboard() => platform?.ShowLeaderboardUI();

    public void ShowAchievements() => platform?.ShowAchievementsUI();

    private static void ScoreAnswer(World world, bool success) => Toast(world, success ? ScoreAccepted : ScoreRejected);

    /// <summary>Shows the text of the language stored now (Russian when "Language" is 1).</summary>
    public static void Toast(World world, (string en, string ru) text) =>
        ToastOverlay.Of(world).ShowToast(StoredValues.Int(world.Prefs, PrefKeys.Language) == 1 ? text.ru : text.en, 0);

    /// <summary>Every toast text, for the font.</summary>
    public static IEnumerable<string> AllTexts() =>
        new[] { SignInFailed, ScoreAccepted, ScoreRejected, NoTimeYet }.SelectMany(t => new[] { t.en, t.ru });
}
