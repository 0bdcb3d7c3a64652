/*
 * Checks which leaderboard rows are listed for a player and how a score turns into text.
 */
using NightLatch.Game.Online;

namespace NightLatch.Tests.Game.Online;

public sealed class ServicesScreenTests
{
    private static List<BoardEntry> Board(int players) =>
        Enumerable.Range(1, players).Select(i => new BoardEntry("id" + i, "p" + i, 100000L + i)).ToList();

    /// <summary>
    /// At most ten rows show. Among 12 players, "id12" takes the last row from rank 10, while
    /// "id10" is already listed and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(3, "id2", new[] { 1, 2, 3 })]
    [InlineData(12, "id10", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(12, "id12", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 12 })]
    [InlineData(12, "nobody", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    public void TheLocalPlayerAlwaysSeesHisPlace(int players, string localId, int[] ranks)
    {
        var rows = ServicesTexts.Rows(Board(players), localId);
        Assert.Equal(ranks, rows.Select(r => r.rank));
        Assert.All(rows, r => Assert.Equal("id" + r.rank, r.entry.PlayerId));
    }

    /// <summary>
    /// Scores are milliseconds: 207000 is 3 × 60000 + 27000. Minutes run past 99 instead of turning
    /// into hours.
    /// </summary>
    [Theory]
    [InlineData(207000L, "03:27:000")]
    [InlineData(59999L, "00:59:999")]
    [InlineData(6000000L, "100:00:000")]
    public void ScoresShowAsTheGamesTimeText(long score, string text) => Assert.Equal(text, ServicesTexts.ScoreTime(score));
}
