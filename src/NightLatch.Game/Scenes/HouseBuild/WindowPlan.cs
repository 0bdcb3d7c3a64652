namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>A boarded window on a room's wall, centred <paramref name="Along"/> metres from the wall's west or south end.</summary>
public sealed record WindowPlan(string Room, Side Side, float Along, float Width, float SillHeight, float Height);
