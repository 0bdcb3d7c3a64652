/*
 * Plays message routines in a room from InteractionRoom and reads the line back from room.Info as
 * the host moves time on. Messages start either through room.Gc.StartRoutine or through InfoChest,
 * and RunFor then carries them towards their two-second end. A fresh room per test keeps one
 * test's message from blocking another's.
 */
using NightLatch.Engine.Scene;
using NightLatch.Game.Menu;

namespace NightLatch.Tests.Game.Interactions;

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
        // 1.9 s after the key message began, just inside its two seconds; the next 0.2 s passes
        // them. Had the wrench message restarted the wait, the line would last until 3.0 s and the
        // final assertion would fail.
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
        // Time scale zero makes these five seconds count for nothing: 1.0 s before the pause and
        // 1.1 s after it add up to the 2.1 s that clear the line.
        room.Host.RunFor(5.0);
        Assert.Equal("The crossbar is too far away", room.Info);
        room.World.Time.TimeScale = 1f;
        room.Host.RunFor(1.1);
        Assert.Equal("", room.Info);
    }
}
