/*
 * Tests the status line's messages: how long they stay, what happens when they overlap, and which
 * language they use. Info is a routine started on the controller, and its text is there as soon as
 * it starts, so several checks need no frame in between. The host's clock is then run to just
 * before or just after the two-second limit. The last test compares the message table with a list
 * of keys kept here.
 */
using NightLatch.Game.Core;
using NightLatch.Game.Menu;

namespace NightLatch.Tests.Game.Core;

public class MessageTests
{
    [Fact]
    public void AMessageDuringAnotherIsDroppedAndTheFirstStaysItsTwoSeconds()
    {
        var room = InteractionRoom.Build();
        room.Gc.StartRoutine(room.Gc.Info("key"));
        room.Host.RunFor(1.0);
        room.Gc.StartRoutine(room.Gc.Info("wrench"));
        Assert.Equal("I don't have a key", room.Info);
        // At 1.9 seconds the first message is still up, and at 2.1 it is gone. Had the second
        // message restarted the wait, the line would have stayed until 3.0.
        room.Host.RunFor(0.9);
        Assert.Equal("I don't have a key", room.Info);
        room.Host.RunFor(0.2);
        Assert.Equal("", room.Info);
    }

    [Fact]
    public void AMessageAfterTheLineClearedIsShown()
    {
        var room = InteractionRoom.Build();
        room.Gc.StartRoutine(room.Gc.Info("key"));
        room.Host.RunFor(2.1);
        room.Gc.StartRoutine(room.Gc.Info("wrench"));
        Assert.Equal("I don't have a wrench", room.Info);
    }

    [Fact]
    public void LanguageIsReadWhenAMessageStarts()
    {
        var room = InteractionRoom.Build();
        room.World.Prefs.SetInt(PrefKeys.Language, 1);
        room.Gc.InfoChest();
        Assert.Equal("В сундуке не хватает места", room.Info);
        // Changing the language while a message is up leaves its text alone. The line must clear
        // before the next call, as a message raised during another is dropped.
        room.World.Prefs.SetInt(PrefKeys.Language, 0);
        Assert.Equal("В сундуке не хватает места", room.Info);
        room.Host.RunFor(2.1);
        room.Gc.InfoChest();
        Assert.Equal("There is not enough space in the chest", room.Info);
    }

    [Fact]
    public void PausedGameKeepsTheMessageUntilItsTwoSecondsOfPlayHavePassed()
    {
        var room = InteractionRoom.Build();
        room.Gc.StartRoutine(room.Gc.Info("far"));
        room.Host.RunFor(1.0);
        room.World.Time.TimeScale = 0f;
        // With the time scale at 0 these five seconds add nothing to the message's wait. It stands
        // at 1.0 until play resumes, and the 1.1 below takes it past 2.
        room.Host.RunFor(5.0);
        Assert.Equal("The crossbar is too far away", room.Info);
        room.World.Time.TimeScale = 1f;
        room.Host.RunFor(1.1);
        Assert.Equal("", room.Info);
    }

    [Fact]
    public void EveryMessageHasBothLanguages()
    {
        string[] raised = ["pistol", "gasoline", "wardrobe", "far2", "not enough space", "crowbar", "key", "enough",
            "wrench", "electricity", "far", "bullet", "rust_key", "not enough", "cartridges"];
        // Both sides are sorted, so order does not matter but a missing or extra key fails. A new
        // message must be added to this list too.
        Assert.Equal(raised.Order(), Messages.Keys.Order());
        Assert.All(raised, k =>
        {
            Assert.False(string.IsNullOrEmpty(Messages.Text(k, false)));
            Assert.False(string.IsNullOrEmpty(Messages.Text(k, true)));
        });
        Assert.Equal("The building is de-energized", Messages.Text("electricity", false));
        Assert.Equal("Здание обесточено", Messages.Text("electricity", true));
        // An unknown key gives null, which sets it apart from a message with empty text.
        Assert.Null(Messages.Text("nonsense", true));
    }
}
