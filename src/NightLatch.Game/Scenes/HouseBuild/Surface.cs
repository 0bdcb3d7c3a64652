namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>The look of a floor, wall or ceiling in the floor plan.</summary>
public enum Surface
{
    WoodFloor, BathTiles, KitchenTiles, Concrete, Brick, Plaster, KitchenWall, LabPanel,
    GreenWallpaper, RedWallpaper, BeigeWallpaper, BlueWallpaper,
}
