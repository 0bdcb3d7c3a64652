namespace NightLatch.Game.Core;

/// <summary>
/// The eight carried items by their index in the controller's item list (<see cref="GameController.ActiveThing"/>
/// holds one of these as an int); each name is its object's name in the house.
/// </summary>
public enum Item
{
    RustKey,
    Key,
    USB,
    Gasoline,
    Wrench,
    Crowbar,
    MeeseeksBox,
    Paper,
}
