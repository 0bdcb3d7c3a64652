using System.Globalization;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Menu;

/// <summary>What the shop's buttons show: the short-of-bats notice and the debit with the new balance.</summary>
public static class ShopNotice
{
    /// <summary>Hides the other notice and restarts the short-of-bats one from its beginning.</summary>
    public static void ShortOfBats(SceneObject?[] panelPush)
    {
        panelPush[0]?.SetActive(false);
        if (panelPush[1] is not { } notice) return;
        notice.SetActive(false);
        notice.SetActive(true);
    }

    /// <summary>Shows the new balance and restarts the floating amount, e.g. "-2".</summary>
    public static void Debit(World world, TextElement? money, SceneObject? debiting, string amount)
    {
        if (money != null) money.Text = StoredValues.Int(world.Prefs, PrefKeys.Money).ToString(CultureInfo.InvariantCulture);
        if (debiting == null) return;
        debiting.SetActive(false);
        debiting.SetActive(true);
        if (debiting.GetComponentInChildren<TextElement>() is { } text) text.Text = amount;
    }
}
