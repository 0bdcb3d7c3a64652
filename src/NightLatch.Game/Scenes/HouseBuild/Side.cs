namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>A wall of a room by compass side: north is +z, east is +x.</summary>
public enum Side { North, South, East, West }
