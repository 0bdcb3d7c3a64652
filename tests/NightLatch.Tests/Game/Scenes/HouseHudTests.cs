/*
 * Plays the opening of a run on an empty preference file: the cover lifts, the start values are
 * stored, the player walks and sprints, and the pause is switched on and off. The stages share one
 * host and depend on their order, because the controls stay hidden until the cover is gone and the
 * timer check counts on little time having passed.
 */
using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Input;
using NightLatch.Engine.Platform;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenes;

namespace NightLatch.Tests.Game.Scenes;

public class HouseHudTests : IDisposable
{
    /// <summary>
    /// The flag is static and would carry over into later tests; xUnit calls this after the test
    /// whether it passed or failed.
    /// </summary>
    public void Dispose() => GameController.isRun = false;

    [Fact]
    public void ARunStartedStraightIntoTheHouseOnAFreshFileSprintsFasterThanItWalks()
    {
        string dir = Directory.CreateTempSubdirectory("nightlatch-hud").FullName;
        try
        {
            // Declared inside the try block, the store is disposed before the finally block
            // deletes its directory.
            using var prefs = new FilePreferenceStore(Path.Combine(dir, "prefs.json"));
            var host = new HeadlessHost(GameScenes.CreateRegistry(), prefs: prefs) { FrameTime = 0.02f };
            host.LoadScene(SceneIndex.House);
            HouseHosts.PastTheHint(host);
            host.Step();
            var buttons = host.Get("Canvas").GetComponent<Buttons>()!;
            Assert.False(host.Get("Joystick").ActiveSelf); // hidden under the cover
            // The pattern also matches null, so the wait ends whether the cover was destroyed or
            // its reference cleared.
            Assert.True(host.RunUntil(() => buttons.bg is not { IsAlive: true }, 10), "the cover lifts");
            Assert.True(host.Get("Joystick").ActiveSelf && host.Get("Run").ActiveSelf);
            Assert.Equal(1, prefs.GetInt(PrefKeys.Music)); // the start values, not a flipped absent key
            Assert.Equal(10, prefs.GetInt(PrefKeys.Speed));
            var gc = host.Get("GameController").GetComponent<GameController>()!;
            Assert.NotNull(buttons.screen);
            Assert.Same(gc.screen, buttons.screen); // the laptop's screen keeps the pause key and the focus away

            var body = host.Get("Player");
            // Returns the distance covered in plan over 0.3 seconds, 15 frames of 0.02, plus the
            // step after the key is released. Height is left out so that settling on the floor
            // does not count. Shift is tapped, not held, so the sprint has to last after the key
            // is up.
            float Walk(bool sprint)
            {
                if (sprint) host.TapKey(Key.LeftShift);
                var from = body.Position;
                host.KeyDown(Key.A);
                host.RunFor(0.3);
                host.KeyUp(Key.A);
                host.Step();
                var d = body.Position - from;
                return new Vector2(d.X, d.Z).Length();
            }
            float walking = Walk(false);
            float sprinting = Walk(true);
            Assert.True(walking > 0.4f, $"walks {walking}");
            Assert.True(sprinting > walking * 1.5f, $"sprints {sprinting} against {walking}");
            Assert.StartsWith("00:0", buttons.timer!.Text);

            // The pause takes the hand button, the hide button and the aiming images away, and gives them back.
            var hand = host.Get("Hand").GetComponent<NightLatch.Engine.UI.Button>()!;
            // The same call pauses and resumes. The first check fails if even one of the four is
            // still enabled, the second if even one stays disabled.
            buttons.Pause();
            Assert.False(hand.Enabled || buttons.goToCar!.Enabled || buttons.centerPoint!.Enabled || buttons.dot_1!.Enabled);
            buttons.Pause();
            Assert.True(hand.Enabled && buttons.goToCar!.Enabled && buttons.centerPoint!.Enabled && buttons.dot_1!.Enabled);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
