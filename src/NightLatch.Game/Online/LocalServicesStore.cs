using System.Text.Json;
using System.Text.Json.Nodes;

namespace NightLatch.Game.Online;

/// <summary>
/// What the local game services keep on disk, in one JSON file: each leaderboard's best score per player (lower is
/// better: the boards hold times) and each player's achievement progress. Every change is written at once, to a
/// temp file that is flushed and renamed over the file, so a crash leaves the old records or the new ones. A file
/// that cannot be understood is moved aside (never overwritten) with one line on the log, and the records start
/// empty; a file that cannot be read at all makes <see cref="Load"/> fail. Main thread only.
/// </summary>
public sealed class LocalServicesStore
{
    private readonly Action<string> log;
    private readonly Dictionary<string, List<BoardEntry>> boards = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, double>> progress = new(StringComparer.Ordinal);

    public LocalServicesStore(string path, Action<string> log)
    {
        FilePath = Path.GetFullPath(path);
        this.log = log;
    }

    public string FilePath { get; }

    /// <summary>Reads the file again (a missing one is empty records); false when it exists but cannot be read.</summary>
    public bool Load()
    {
        boards.Clear();
        progress.Clear();
        string text;
        try
        {
            if (Directory.Exists(FilePath))
            {
                log($"the game services' records at {FilePath} are a folder, not a file");
                return false;
            }
            if (!File.Exists(FilePath)) return true;
            text = File.ReadAllText(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"the game services' records in {FilePath} could not be read ({e.GetType().Name})");
            return false;
        }
        try
        {
            Parse(text);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            boards.Clear();
            progress.Clear();
            return MoveAside();
        }
    }

    /// <summary>The board's entries, best first; ties keep the order they were reached in.</summary>
    public IReadOnlyList<BoardEntry> Board(string leaderboardId) =>
        boards.TryGetValue(leaderboardId, out var list) ? list.OrderBy(e => e.Score).ToList() : [];

    /// <summary>
    /// Keeps <paramref name="score"/> as the player's best when it beats his stored one, and his current name either
    /// way, over the records as the file holds them now. False when the change could not be written (it is then
    /// undone).
    /// </summary>
    public bool Submit(string leaderboardId, string playerId, string name, long score)
    {
        // Read again first: another copy of the game may have written since.
        if (!Load()) return false;
        if (!boards.TryGetValue(leaderboardId, out var list)) boards[leaderboardId] = list = [];
        int i = list.FindIndex(e => e.PlayerId == playerId);
        var before = i >= 0 ? list[i] : null;
        var after = new BoardEntry(playerId, name, before == null ? score : Math.Min(before.Score, score));
        if (before == after) return true;
        if (i >= 0) list[i] = after; else list.Add(after);
        if (Save()) return true;
        if (i >= 0) list[i] = before!; else list.RemoveAt(list.Count - 1);
        return false;
    }

    /// <summary>The player's progress on an achievement in percent, 0 when never reported.</summary>
    public double Progress(string playerId, string achievementId) =>
        progress.TryGetValue(playerId, out var p) && p.TryGetValue(achievementId, out double v) ? v : 0.0;

    /// <summary>Raises the player's progress to <paramref name="percent"/> (0 to 100); progress never goes back.</summary>
    public bool SetProgress(string playerId, string achievementId, double percent)
    {
        if (!Load()) return false;
        double before = Progress(playerId, achievementId);
        double after = Math.Max(before, Math.Clamp(double.IsNaN(percent) ? 0.0 : percent, 0.0, 100.0));
        if (after == before) return true;
        if (!progress.TryGetValue(playerId, out var p)) progress[playerId] = p = new(StringComparer.Ordinal);
        p[achievementId] = after;
        if (Save()) return true;
        if (before == 0.0) p.Remove(achievementId); else p[achievementId] = before;
        return false;
    }

    private void Parse(string text)
    {
        var root = JsonNode.Parse(text) as JsonObject ?? throw new FormatException("not an object");
        if (root["boards"] is JsonObject boardsNode)
        {
            foreach (var (id, node) in boardsNode)
            {
                var list = new List<BoardEntry>();
                foreach (var item in node as JsonArray ?? throw new FormatException("a board is not a list"))
                {
                    var entry = item as JsonObject ?? throw new FormatException("an entry is not an object");
                    string player = (string?)entry["id"] ?? throw new FormatException("an entry has no id");
                    string name = (string?)entry["name"] ?? "";
                    long score = (long?)entry["score"] ?? throw new FormatException("an entry has no score");
                    // One entry per player: a doubled one keeps the better score.
                    int i = list.FindIndex(e => e.PlayerId == player);
                    if (i < 0) list.Add(new BoardEntry(player, name, score));
                    else if (score < list[i].Score) list[i] = new BoardEntry(player, name, score);
                }
                boards[id] = list;
            }
        }
        if (root["achievements"] is JsonObject achievementsNode)
        {
            foreach (var (player, node) in achievementsNode)
            {
                var p = new Dictionary<string, double>(StringComparer.Ordinal);
                foreach (var (id, value) in node as JsonObject ?? throw new FormatException("progress is not an object"))
                    p[id] = Math.Clamp((double?)value ?? 0.0, 0.0, 100.0);
                progress[player] = p;
            }
        }
    }

    private bool Save()
    {
        var root = new JsonObject
        {
            ["boards"] = new JsonObject(boards.Select(b => KeyValuePair.Create(b.Key, (JsonNode?)new JsonArray(
                b.Value.Select(e => (JsonNode?)new JsonObject { ["id"] = e.PlayerId, ["name"] = e.Name, ["score"] = e.Score }).ToArray())))),
            ["achievements"] = new JsonObject(progress.Select(p => KeyValuePair.Create(p.Key, (JsonNode?)new JsonObject(
                p.Value.Select(v => KeyValuePair.Create(v.Key, (JsonNode?)v.Value)))))),
        };
        string temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    root.WriteTo(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"the game services' records could not be saved to {FilePath} ({e.GetType().Name})");
            try { File.Delete(temp); } catch (Exception) { }
            return false;
        }
    }

    private bool MoveAside()
    {
        for (int n = 0; n < 1000; n++)
        {
            string aside = FilePath + ".corrupt" + (n == 0 ? "" : "-" + n);
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                File.Move(FilePath, aside, overwrite: false);
                log($"the game services' records in {FilePath} could not be understood; moved aside to {aside}, starting empty");
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"the game services' records in {FilePath} could not be understood nor moved aside ({e.GetType().Name})");
                return false;
            }
        }
        log($"the game services' records in {FilePath} could not be understood and there is no free name to move them aside");
        return false;
    }
}
