namespace NightLatch.Game.Core;

/// <summary>
/// The game's scenes by index: 0 the main menu, 1 loading, 2 the house; higher ones are developer scenes. Any
/// feature may name a scene to go to; <c>Scenes.GameScenes</c> builds the registry that maps each to its builder.
/// </summary>
public static class SceneIndex
{
    public const int Menu = 0;
    public const int Loading = 1;
    public const int House = 2;
    public const int TestRoom = 10;
    public const int Demo = 11;
    public const int HouseTour = 12;
    public const int LaptopStage = 13;
}
