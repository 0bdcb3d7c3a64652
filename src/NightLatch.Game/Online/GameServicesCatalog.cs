namespace NightLatch.Game.Online;

/// <summary>What the local game services offer: one leaderboard of times and the achievements, by identifier.</summary>
public sealed record GameServicesCatalog(string LeaderboardId, IReadOnlyList<ServicesAchievement> Achievements)
{
    public ServicesAchievement? Achievement(string id) => Achievements.FirstOrDefault(a => a.Id == id);
}
