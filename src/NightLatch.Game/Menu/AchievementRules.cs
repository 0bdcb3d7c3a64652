/*
 * Holds the fixed table of achievements and builds the wording shown for them in English or
 * Russian. Each entry names the preference key of its counter and the target; reading the counters
 * and paying the reward are left to callers. AllTexts goes through the same methods that build
 * single texts, so its list follows any change of wording.
 */
namespace NightLatch.Game.Menu;

/// <summary>One achievement: the counter it reads, its target, its texts and whether its description counts.</summary>
public sealed record Achievement(string Key, int Target, string TitleEn, string TitleRu, string TextEn, string TextRu, bool Counted);

/// <summary>The eight achievements and the texts of their rows and of the reward line.</summary>
public static class AchievementRules
{
    /// <summary>
    /// The reward texts spell this number out, so a new amount must be changed in RewardLine as
    /// well, in both languages.
    /// </summary>
    public const int Reward = 100;

    /// <summary>
    /// An entry is uncounted where a count would not fit: the target of 1 needs none, and the 60
    /// minutes already stand in the text, which must change along with that target.
    /// </summary>
    public static IReadOnlyList<Achievement> All { get; } =
    [
        new(PrefKeys.Wins, 3, "WINNER", "ПОБЕДИТЕЛЬ", "Escape from the house", "Сбежать из дома маньяка", true),
        new(PrefKeys.HardMode, 1, "PRO", "ПРОФИ", "Win in the \"Difficult\" mode", "Победить в режиме \"Сложно\"", false),
        new(PrefKeys.Deaths, 10, "UNBREAKABLE", "НЕРУШИМЫЙ", "Be killed by the hammer", "Быть убитым молотом", true),
        new(PrefKeys.Kills, 5, "KILLER", "КИЛЛЕР", "Shoot the maniac", "Выстрелить в маньяка", true),
        new(PrefKeys.Auditions, 15, "MUSIC LOVER", "МЕЛОМАН", "Play music on the radio", "Включить музыку на радио", true),
        new(PrefKeys.TotalMinutes, 60, "GAMER", "ИГРОМАН", "Play for a total of 60 minutes", "Играть в сумме 60 минут", false),
        new(PrefKeys.Fix, 12, "PLUMBER", "САНТЕХНИК", "Remove the siphon blockage", "Устранить засор сифона", true),
        new(PrefKeys.Hacks, 7, "HACKER", "ХАКЕР", "Crack the laptop password", "Взломать пароль от ноутбука", true),
    ];

    public static string Title(Achievement a, bool russian) =>
        "◖ " + (russian ? a.TitleRu : a.TitleEn) + " ◗\n_ _ _ _ _ _ _ _ _ _ _";

    /// <summary>The description with its count: "... 3 times", "... 3 раза", "... 10 раз".</summary>
    public static string Description(Achievement a, bool russian)
    {
        string text = russian ? a.TextRu : a.TextEn;
        if (!a.Counted) return text;
        // Russian takes "раза" after 2 to 4 and "раз" after 5 to 21, so 3 gives "3 раза" and 12
        // gives "12 раз". Keep counted targets within 2 to 21 for these endings to hold.
        string times = russian ? (a.Target is 2 or 3 or 4 ? " раза" : " раз") : " times";
        return text + " " + a.Target.ToString(System.Globalization.CultureInfo.InvariantCulture) + times;
    }

    public static string RewardLine(bool paid, bool russian) => (paid, russian) switch
    {
        (false, false) => "Complete all the achievements and get 100 bats",
        (false, true) => "Заверши все достижения и получи 100 летучих мышей",
        (true, false) => "The reward was received",
        (true, true) => "Награда была получена",
    };

    /// <summary>Every text the rows and the reward line can show.</summary>
    public static IEnumerable<string> AllTexts()
    {
        // Two languages with eight titles, eight descriptions and two reward lines each yield 36
        // texts, built as the caller enumerates.
        foreach (bool ru in new[] { false, true })
        {
            foreach (var a in All) { yield return Title(a, ru); yield return Description(a, ru); }
            yield return RewardLine(false, ru);
            yield return RewardLine(true, ru);
        }
    }
}
