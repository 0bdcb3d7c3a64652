namespace NightLatch.Game.Core;

/// <summary>What the status line calls the carried items, in English and Russian, and the line a refusing lock shows.</summary>
public static class ItemTexts
{
    private static readonly Dictionary<Item, (string En, string Ru)> names = new()
    {
        [Item.RustKey] = ("Rusty chest key", "Ржавый ключ от сундука"),
        [Item.Key] = ("Padlock key", "Ключ от навесного замка"),
        [Item.USB] = ("USB stick", "Флешка"),
        [Item.Gasoline] = ("Canister", "Канистра"),
        [Item.Wrench] = ("Wrench", "Гаечный ключ"),
        [Item.Crowbar] = ("Crowbar", "Лом"),
        [Item.MeeseeksBox] = ("Portal box", "Коробка портала"),
        [Item.Paper] = ("Note", "Записка"),
    };

    /// <summary>The item's name, shown when it is picked up.</summary>
    public static string Name(Item item, bool russian) => russian ? names[item].Ru : names[item].En;

    /// <summary>What a lock says to an item it does not take.</summary>
    public static string DoesNotFit(Item item, bool russian) =>
        russian ? $"{names[item].Ru}: не подходит" : $"{names[item].En}: it does not fit";
}
