namespace NightLatch.Game.Online;

/// <summary>The local player as the score service knows him: a display name and a stable identifier.</summary>
public sealed record ScorePlayer(string Name, string Id);
