/*
 * Follows one laptop session from start to end: refused without power, opened with power and the
 * stick in hand, cracked, then closed with Escape. The key-reading behaviours are collected before
 * the screen opens, so the same instances can be checked as disabled while it is up and as enabled
 * again afterwards.
 */
using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Laptop;

namespace NightLatch.Tests.Game.Scenes;

public class HouseLaptopTests
{
    [Fact]
    public void WithPowerAndTheStickTheLaptopCracksAndEscapeGivesTheControlsBack()
    {
        var v = HouseVisit.Load();
        v.Host.RunFor(3); // the start-up cover lifts
        var screen = v.Gc.screen!;
        var notebook = screen.GetComponent<NotebookController>()!;
        var desktop = v.World.Objects.Select(o => o.GetComponent<DesktopControls>()).First(d => d != null)!;
        var keyReaders = v.World.Objects.SelectMany(o => o.GetComponents<Behaviour>())
            .Where(b => LaptopControls.KeyReaders.Contains(b.GetType())).ToList();
        // The four types must be among those found, though more may be. Without this check the
        // Assert.All calls below would pass on an empty list.
        Assert.Superset(new HashSet<Type> { typeof(DesktopControls), typeof(InteractionKeys), typeof(AbilityKeys), typeof(EscapeKeys) },
            keyReaders.Select(b => b.GetType()).ToHashSet());

        Assert.True(v.Aim(v.House["Notebook"]));
        v.Gc.Hand();
        Assert.False(screen.ActiveSelf);
        Assert.Equal("The building is de-energized", v.Info);

        v.PowerOn();
        v.Hold((int)Item.USB);
        Assert.True(v.Aim(v.House["Notebook"]));
        v.Gc.Hand();
        Assert.True(screen.ActiveSelf);
        Assert.True(notebook.isUSB);
        v.Host.Step();
        Assert.All(keyReaders, b => Assert.False(b.Enabled, b.GetType().Name));
        Assert.False(desktop.Captured);
        // The screen is on top: a press on the HUD's buttons lands on the laptop instead.
        foreach (var button in new[] { v.Gc.hand!.Owner, v.Gc.inventory!.Owner })
        {
            // Casts at the middle of the button's own rectangle; the topmost hit has to be the
            // laptop's screen or a direct child of it.
            var hit = v.World.Ui.Raycast(button.GetComponent<RectTransform>()!.ScreenRect.Center)!.Owner;
            Assert.True(hit == screen || hit.Parent == screen, $"{button.Name} is covered");
        }

        // The crack runs by itself while the host steps, and has 15 seconds to finish.
        Assert.True(v.Host.RunUntil(() => notebook.IsAllGood, 15));
        v.Host.TapKey(Key.Escape);
        Assert.False(screen.ActiveSelf);
        Assert.All(keyReaders, b => Assert.True(b.Enabled, b.GetType().Name));
        Assert.True(desktop.Captured);
    }
}
