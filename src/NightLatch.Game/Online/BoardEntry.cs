namespace NightLatch.Game.Online;

/// <summary>One player's best score on a local leaderboard.</summary>
public sealed record BoardEntry(string PlayerId, string Name, long Score);
