namespace NightLatch.Game.Core;

/// <summary>The doors the hand swings, by their index in the controller's door list.</summary>
public enum HouseDoor : byte
{
    Door1,
    Door2,
    Door3,
    WardrobeLeft,
    WardrobeRight,
}
