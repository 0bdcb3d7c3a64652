namespace NightLatch.Game.Menu;

/// <summary>
/// The fixed captions of the menu and of the house's pause screen in both languages, by the slot of the text
/// element that shows them, and the two drop-downs' options. <see cref="Language"/> writes them.
/// </summary>
public static class MenuTexts
{
    public const int BestTimeSlot = 9, ShopCopySlot = 20, ShopSlot = 2, GamePageSlot = 8;

    public const string NoBestTime = "--:--:---";

    /// <summary>The underlines of the panel titles: 25, 25, 29 and 23 characters.</summary>
    private static readonly string Line25 = new('_', 25), Line29 = new('_', 29), Line23 = new('_', 23);

    private static readonly string[] BatsHelpEnglish =
    [
        "\t\tBats can be obtained by completing the game in different difficulty modes",
        "\t\t• Easy – 2 pcs;",
        "\t\t• Normal – 3 pcs;",
        "\t\t• Difficult – 5 pcs;",
        "\t\t• Extreme – 10 pcs;",
        "\t\t• Training – 1 pc.",
        "\t\tFor bats, you can buy the ability to become a ghost for 5 seconds.",
    ];

    private static readonly string[] BatsHelpRussian =
    [
        "\t\tЛетучих мышей можно получить, пройдя игру на разных режимах сложности:",
        "\t\t• Легко – 2 шт;",
        "\t\t• Нормально – 3 шт;",
        "\t\t• Сложно – 5 шт;",
        "\t\t• Экстремально – 10 шт;",
        "\t\t• Тренировка – 1 шт.",
        "\t\tЗа летучих мышей можно купить возможность становиться призраком на 5 секунд.",
    ];

    /// <summary>The menu's captions by slot, (English, Russian); slot 9 and 20 are written by rule, not from here.</summary>
    public static IReadOnlyDictionary<int, (string en, string ru)> Menu { get; } = new Dictionary<int, (string, string)>
    {
        [0] = ("Play", "Играть"),
        [1] = ("Settings", "Настройки"),
        [2] = ("Shop", "Магазин"),
        [3] = ("Settings\n" + Line25, "Настройки\n" + Line25),
        [4] = ("Game mode", "Режим игры"),
        [5] = ("Quit the game?\n" + Line25, "Выйти из игры?\n" + Line25),
        [6] = ("Yes", "Да"),
        [7] = ("No", "Нет"),
        // The desktop build names no phone store: the link opens the game's own page.
        [8] = ("Click to open the game's page", "Нажми, чтобы открыть страницу игры"),
        [10] = ("Leaderboard", "Таблица лидеров"),
        [11] = ("Fog", "Туман"),
        [12] = ("Show FPS", "Отображать FPS"),
        [13] = ("Achievements", "Достижения"),
        [15] = ("Achievements\n" + Line29, "Достижения\n" + Line29),
        [22] = ("About bats\n" + Line23, "О летучих мышах\n" + Line23),
        [23] = (string.Join("\n", BatsHelpEnglish), string.Join("\n", BatsHelpRussian)),
        [24] = ("Upgrade", "Улучшить"),
        [25] = ("Not enough bats!", "Не хватает летучих мышей!"),
        [26] = ("Speed", "Скорость"),
        [27] = ("Save the current result", "Сохранить текущий результат"),
    };

    /// <summary>
    /// The pause screen's captions by slot; slot 6 is the maniac's message, drawn 35 (English) or 33 (Russian), and
    /// slot 7 the title of the desktop's list of controls.
    /// </summary>
    public static IReadOnlyDictionary<int, (string en, string ru)> House { get; } = new Dictionary<int, (string, string)>
    {
        [0] = ("Settings", "Настройки"),
        [1] = ("Sensitivity", "Чувствительность"),
        [2] = ("Shooting mode", "Режим стрельбы"),
        [3] = ("Home", "Главная"),
        [4] = ("Replay", "Переиграть"),
        [5] = ("Continue", "Продолжить"),
        [6] = ("You didn't understand my intentions. Don't try to stop me. By destroying everything, I will enable another life form to create a perfect civilization.",
               "Ты не понял моих намерений. Не пытайся меня остановить. Разрушив всё, я позволю другой форме жизни создать совершенную цивилизацию."),
        [7] = ("Controls", "Управление"),
    };

    public const int MessageSlot = 6, ControlsSlot = 7;
    public const float MessageSizeEnglish = 35f, MessageSizeRussian = 33f;

    /// <summary>The difficulty list: 0 Easy, 1 Normal, 2 Hard, 3 Extreme, 4 Practice.</summary>
    public static IReadOnlyList<(string en, string ru)> Difficulty { get; } =
    [
        ("Easy", "Легко"), ("Normal", "Нормально"), ("Hard", "Сложно"), ("Extreme", "Экстремально"), ("Practice", "Тренировка"),
    ];

    /// <summary>The shooting-mode list: 0 fire on press, 1 on release.</summary>
    public static IReadOnlyList<(string en, string ru)> Shooting { get; } = [("Pressing", "Нажатие"), ("Release", "Отпускание")];

    public static string Pick((string en, string ru) pair, bool russian) => russian ? pair.ru : pair.en;

    /// <summary>The best-time line: the stored time, or the placeholder before the first win.</summary>
    public static string BestTimeLine(string? bestTime, bool russian) =>
        (russian ? "ЛУЧШЕЕ ВРЕМЯ: " : "BEST TIME: ") + (string.IsNullOrEmpty(bestTime) ? NoBestTime : bestTime);

    /// <summary>Every text either language can show, for the font's character list.</summary>
    public static IEnumerable<string> All()
    {
        foreach (var table in new[] { Menu, House })
            foreach (var (en, ru) in table.Values) { yield return en; yield return ru; }
        foreach (var (en, ru) in Difficulty.Concat(Shooting)) { yield return en; yield return ru; }
        yield return BestTimeLine(null, false);
        yield return BestTimeLine("0123456789", true);
    }
}
