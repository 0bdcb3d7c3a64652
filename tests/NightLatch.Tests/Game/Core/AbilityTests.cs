/*
 * Checks the sprint and ghost abilities and the climb over crossbars. Abilities are started by
 * clicking their buttons, by keys or by calling GameController directly; simulated time then runs
 * across each expected deadline, with checks just before and just after it. The ability flags and
 * Joystick.isClick are static, so Dispose clears them to keep one test's state out of the next.
 */
using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using NightLatch.Tests.Game.Controls;
using NightLatch.Tests.Game.Maniac;

namespace NightLatch.Tests.Game.Core;

public class AbilityTests : IDisposable
{
    public void Dispose()
    {
        GameController.isGhost = false;
        GameController.isRun = false;
        Joystick.isClick = false;
    }

    /// <summary>
    /// The charges and ghost time are stored before the room is built, and Started brings the room
    /// to the point where the abilities can be used.
    /// </summary>
    private static HudRoom Room(int ghosts = 3, int ghostTime = 30)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Ghost, ghosts);
        prefs.SetInt(PrefKeys.GhostTime, ghostTime);
        return new HudRoom(prefs: prefs, frameTime: 0.02f).Started();
    }

    /// <summary>
    /// The checks place the end of the sprint between 2.8 and 2.9 s after the tap, and the button's
    /// return between 31.3 and 31.6 s. The recharge therefore takes about 28.6 s, ten times as long
    /// as the sprint.
    /// </summary>
    [Fact]
    public void SprintLastsAbout286SecondsAndIsBackAbout286SecondsLater()
    {
        var room = Room();
        var gc = room.Gc;
        var look = gc.RunButton!.GetComponent<AbilityLook>()!;
        Assert.True(gc.RunButton!.Click());
        Assert.True(GameController.isRun);
        Assert.True(gc.run!.GetComponent<Outline>()!.Enabled);
        Assert.False(gc.RunButton.Click()); // no second tap during the cycle

        room.Run(2.8);
        Assert.True(GameController.isRun);
        Assert.False(look.IsSpent); // the power is on: bright, outlined
        room.Run(0.1);
        Assert.False(GameController.isRun);
        Assert.False(gc.run.GetComponent<Outline>()!.Enabled);
        Assert.True(look.IsSpent); // recharging: dimmed
        Assert.Equal(AbilityLook.Spent, gc.run.CanvasTint);

        room.Run(28.4);
        Assert.False(gc.RunButton.Interactable);
        room.Run(0.3);
        Assert.True(gc.RunButton.Interactable);
        Assert.Equal(1f, gc.run.FillAmount);
        Assert.False(look.IsSpent);
        Assert.Equal(Color.White, gc.run.CanvasTint);
    }

    [Theory]
    [InlineData(30, 3.0)]
    [InlineData(55, 5.5)]
    public void GhostLastsGhostTimeTenthsOfASecond(int ghostTime, double seconds)
    {
        var room = Room(ghostTime: ghostTime);
        room.Gc.OnGhostClick();
        Assert.True(GameController.isGhost);
        // With frames of 0.02 s this stops three frames short of the end, and the next 0.1 s goes
        // two frames past it.
        room.Run(seconds - 0.06);
        Assert.True(GameController.isGhost);
        room.Run(0.1);
        Assert.False(GameController.isGhost);
        room.Run(0.7); // the refill takes two thirds of a second
        Assert.True(room.Gc.GhostButton!.Interactable);
        // One of the room's three default charges has been used.
        Assert.Equal("2", room.Gc.numberGhost!.Text);
    }

    [Fact]
    public void TheLastChargeLeavesTheGhostButtonDisabled()
    {
        var room = Room(ghosts: 1);
        Assert.True(room.Gc.GhostButton!.Click());
        // The charge is taken from both the label and the store at the click, not when the ghost
        // ends.
        Assert.Equal("0", room.Gc.numberGhost!.Text);
        Assert.Equal(0, room.Prefs.GetInt(PrefKeys.Ghost));
        // Four seconds cover the 3 s of ghost time and the refill of about 0.67 s, so the ring is
        // full again.
        room.Run(4);
        Assert.False(GameController.isGhost);
        Assert.Equal(1f, room.Gc.ghost!.FillAmount);
        Assert.False(room.Gc.GhostButton.Interactable);
        // A full ring that cannot be used must not look ready.
        Assert.True(room.Gc.GhostButton.GetComponent<AbilityLook>()!.IsSpent);
        Assert.Equal(AbilityLook.Spent, room.Gc.numberGhost.CanvasTint);
        // The key goes through the button, so a disabled button blocks it too.
        room.Host.TapKey(Key.F);
        Assert.False(GameController.isGhost);
    }

    [Fact]
    public void TheKeysTapTheButtons()
    {
        var room = Room();
        room.Host.TapKey(Key.LeftShift);
        Assert.True(GameController.isRun);
        room.Host.TapKey(Key.F);
        Assert.True(GameController.isGhost);
    }

    [Fact]
    public void GhostDuringAChaseTurnsItIntoASearch()
    {
        GameController? gc = null;
        var room = new ManiacRoom(1, extra: (_, w) =>
        {
            var o = w.Create("Abilities");
            gc = o.AddComponent<GameController>();
            AbilityButtons.Build(w.Create("AbilityCanvas"), gc);
        });
        // The enemy exists only once the room is built, so it is linked here and not in the build
        // callback.
        gc!.enemy = room.Enemy;
        room.World.Prefs.SetInt(PrefKeys.Ghost, 2);
        room.World.Prefs.SetInt(PrefKeys.GhostTime, 30);
        room.Freeze();
        room.Player.Position = ManiacRoom.Feet(new Vector3(0, 0, 6));
        room.Step();
        Assert.True(room.Enemy.IsRoutineRunning("Chase"));

        gc.OnGhostClick();
        // No frame is stepped after the click, so the change from chase to search must happen
        // within the call itself.
        Assert.False(room.Enemy.IsRoutineRunning("Chase"));
        Assert.True(room.Enemy.IsRoutineRunning("SearchPlayer"));
    }

    [Fact]
    public void TheClimbReachesItsStepAndTheStickCancelsIt()
    {
        var room = InteractionRoom.Build((r, w) =>
        {
            var bars = w.Create("crossbars", r.Interactive);
            bars.Layer = Layers.Interactive;
            bars.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.1f);
        });
        var bars = room.World.FindAny("crossbars")!;
        room.Ahead(bars, 0.5f);
        var body = room.Mover.Owner;
        var start = body.Position;
        // A frame must pass after the bars are placed so that the hand can find them before it is
        // used.
        room.Host.Step();
        room.Gc.Hand();
        room.Host.RunFor(1);
        // The climb ends once the body is within ClimbArrival of its target, not exactly on it;
        // the extra 1e-4 only absorbs rounding.
        Assert.True(Vector3.Distance(start + AbilityRules.ClimbStep, body.Position) <= AbilityRules.ClimbArrival + 1e-4f,
            body.Position.ToString());

        var second = body.Position;
        room.Ahead(bars, 0.5f);
        room.Host.Step();
        room.Gc.Hand();
        var moved = body.Position;
        Assert.NotEqual(second, moved);
        // Setting the static flag stands for a finger on the stick, and it is set before the next
        // frame so the climb is cancelled from its start.
        Joystick.isClick = true;
        room.Host.RunFor(0.5);
        // The climb stops where it was; the room's stick lets the body fall back to the floor from there.
        Assert.False(room.Gc.IsRoutineRunning("PlayerMove"));
        // Only X and Z are compared, since the fall changes Y.
        Assert.Equal(moved.X, body.Position.X, 3);
        Assert.Equal(moved.Z, body.Position.Z, 3);
    }

    /// <summary>
    /// Both limits must hold on their own: 0.6 away passes with a side offset of 0.1 but fails with
    /// 0.3, and 0.76 away fails even with no offset.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.3f, false)] // close but off to the side
    [InlineData(0.6f, 0.1f, true)]
    [InlineData(0.76f, 0f, false)]
    public void CrossbarsNeedTheirFront(float distance, float side, bool ok) =>
        Assert.Equal(ok, AbilityRules.CrossbarsInReach(distance, 5f + side, 5f));
}
