using NightLatch.Game.Online;

namespace NightLatch.Game.Menu;

public partial class SizeBG
{
    /// <summary>
    /// Sends the best time to the leaderboard, then every completed achievement, 0 to 7. Without a stored best time
    /// there is nothing to send (a 0 would top a board of times): a toast says so, and the achievements still go.
    /// </summary>
    public void Save()
    {
        if (ScoreToSave(Prefs.GetString(PrefKeys.BestTime)) is long score) PlayGames.AddScoreToLeaderboard(World, score);
        else PlayGames.Toast(World, PlayGames.NoTimeYet);
        for (int i = 0; i < PlayGames.AchievementIds.Count; i++) PlayGames.UnlockAchievement(World, i);
    }

    /// <summary>The best time's score, or null when no time is stored or it reads as no time at all (0 or less).</summary>
    public static long? ScoreToSave(string? bestTime) => TimeScore(bestTime) is > 0 and var score ? score : null;
}
