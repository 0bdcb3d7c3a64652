using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Controls;

namespace NightLatch.Game.Menu;

public static partial class MenuSetup
{
    /// <summary>What the menu's keys walk: the open dialog's or panel's controls, else the menu's own.</summary>
    private sealed record KeyLayers(SceneObject Canvas, SizeBG SizeBG, IEnumerable<Behaviour> Main, PanelSettings Settings, MainBut SettingsButton,
        PanelShop Shop, IEnumerable<Behaviour> ShopControls, SceneObject Help, PanelAchievement Achievements, SceneObject Services);

    private static MenuKeys Keys(KeyLayers l)
    {
        var keys = l.SizeBG.Owner.AddComponent<MenuKeys>();
        keys.sizeBG = l.SizeBG;
        keys.focusFrame = KeyFocus.BuildFrame(l.Canvas);
        var exit = l.SizeBG.panelExit;
        Add(keys, () => exit is { ActiveSelf: true }, exit == null ? [] : [Click(exit, "Dialog/No"), Click(exit, "Dialog/Yes")]);
        // The services' window lies on a canvas of its own above the frame, and Esc closes it: the keys rest under it.
        Add(keys, () => l.Services.ActiveSelf, []);
        Add(keys, () => l.Help.ActiveSelf, [Click(l.Help, "Close")]);
        Add(keys, () => l.Shop.isPanel, l.ShopControls.Append(Click(l.Shop.Owner, "Close")));
        Add(keys, () => l.Achievements.isPanel, [Click(l.Achievements.Owner, "Close")]);
        var s = l.Settings;
        Add(keys, () => l.SettingsButton.isPanel, [s.dropdown!, s.fog!, s.fps!, s.vibration!.Owner.GetComponent<Button>()!, Click(s.Owner, "Close")]);
        Add(keys, () => true, l.Main);
        return keys;
    }

    private static void Add(MenuKeys keys, Func<bool> open, IEnumerable<Behaviour> controls)
    {
        var focus = new KeyFocus();
        focus.Controls.AddRange(controls);
        keys.layers.Add((open, focus));
    }

    private static Button Click(SceneObject parent, string path) => parent.FindChild(path)!.GetComponent<Button>()!;
}
