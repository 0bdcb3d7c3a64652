namespace NightLatch.Game.Core;

/// <summary>The status line's sentences by message key, each as an English and a Russian text.</summary>
public static class Messages
{
    private static readonly Dictionary<string, (string En, string Ru)> table = new()
    {
        ["pistol"] = ("Apparently, the gun is useless", "Видимо, пистолет бесполезен"),
        ["gasoline"] = ("I don't have a canister", "У меня нет канистры"),
        ["wardrobe"] = ("Locked", "Заперто"),
        ["far2"] = ("The hatch is too far away", "Люк слишком далеко"),
        ["not enough space"] = ("There is not enough space in the chest", "В сундуке не хватает места"),
        ["crowbar"] = ("I don't have a crowbar", "У меня нет лома"),
        ["key"] = ("I don't have a key", "У меня нет ключа"),
        ["enough"] = ("Enough petrol", "Достаточно бензина"),
        ["wrench"] = ("I don't have a wrench", "У меня нет гаечного ключа"),
        ["electricity"] = ("The building is de-energized", "Здание обесточено"),
        ["far"] = ("The crossbar is too far away", "Перекладина слишком далеко"),
        ["bullet"] = ("Bullets are collected", "Патроны собраны"),
        ["rust_key"] = ("I don't have the key to the chest", "У меня нет ключа от сундука"),
        ["not enough"] = ("I don't have enough gas", "У меня не хватает бензина"),
        ["cartridges"] = ("There are no more bullets", "Патронов больше нет"),
    };

    public static IReadOnlyCollection<string> Keys => table.Keys;

    /// <summary>The sentence for a key in the chosen language; null for a key that is not in the table.</summary>
    public static string? Text(string key, bool russian) =>
        table.TryGetValue(key, out var t) ? (russian ? t.Ru : t.En) : null;
}
