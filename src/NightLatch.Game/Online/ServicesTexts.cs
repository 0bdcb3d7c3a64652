using System.Globalization;
using NightLatch.Game.Core;

namespace NightLatch.Game.Online;

/// <summary>The game services' own texts, (English, Russian), and how their screens show a board's rows.</summary>
public static class ServicesTexts
{
    public static readonly (string en, string ru) Leaderboard = ("Leaderboard", "Таблица лидеров");
    public static readonly (string en, string ru) Achievements = ("Achievements", "Достижения");
    public static readonly (string en, string ru) Player = ("Player", "Игрок");
    public static readonly (string en, string ru) Time = ("Time", "Время");
    public static readonly (string en, string ru) NoResults = ("No results yet", "Пока нет результатов");
    public static readonly (string en, string ru) Unlocked = ("Unlocked", "Получено");
    public static readonly (string en, string ru) Locked = ("Locked", "Не получено");
    public static readonly (string en, string ru) You = ("you", "вы");
    public static readonly (string en, string ru) CloseHint =
        ("Escape or a click outside closes this window", "Escape или щелчок вне окна закрывают его");

    /// <summary>Rows the leaderboard shows at most.</summary>
    public const int MaxRows = 10;

    public static string Pick((string en, string ru) pair, bool russian) => russian ? pair.ru : pair.en;

    /// <summary>"Unlocked: 3 of 8".</summary>
    public static string UnlockedCount(int unlocked, int total, bool russian) =>
        russian
            ? string.Create(CultureInfo.InvariantCulture, $"Получено: {unlocked} из {total}")
            : string.Create(CultureInfo.InvariantCulture, $"Unlocked: {unlocked} of {total}");

    /// <summary>A score in milliseconds as the game's time text: 207000 reads "03:27:000".</summary>
    public static string ScoreTime(long score)
    {
        long ms = Math.Max(0, score);
        long minutes = ms / 60000;
        return TimeText.Format((int)Math.Min(minutes, int.MaxValue), (int)(ms / 1000 % 60), ms % 1000 / 1000.0);
    }

    /// <summary>
    /// The rows of the board to show, with their ranks from 1: the best <see cref="MaxRows"/>, except that a local
    /// player ranked below them takes the last row, so he always sees his own place.
    /// </summary>
    public static IReadOnlyList<(int rank, BoardEntry entry)> Rows(IReadOnlyList<BoardEntry> board, string localId)
    {
        var rows = board.Take(MaxRows).Select((e, i) => (i + 1, e)).ToList();
        int mine = board.ToList().FindIndex(e => e.PlayerId == localId);
        if (mine >= MaxRows) rows[^1] = (mine + 1, board[mine]);
        return rows;
    }

    /// <summary>Every text the screens can show beyond names and numbers, for the font.</summary>
    public static IEnumerable<string> All()
    {
        foreach (var pair in new[] { Leaderboard, Achievements, Player, Time, NoResults, Unlocked, Locked, You, CloseHint })
        {
            yield return pair.en;
            yield return pair.ru;
        }
        yield return UnlockedCount(0, 8, false);
        yield return UnlockedCount(0, 8, true);
    }
}
