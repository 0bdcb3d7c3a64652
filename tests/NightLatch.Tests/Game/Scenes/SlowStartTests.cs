using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Platform;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenes;

namespace NightLatch.Tests.Game.Scenes;

/// <summary>
/// "Play" on a starved machine: four frames a second in a 1080p window, where the start-up probe keeps the loading
/// overlay and the cover up for several seconds while the house runs under them.
/// </summary>
public class SlowStartTests
{
    [Fact]
    public void UnderTheStartUpCoverHeCannotCatchAndTheDefeatIsNeverHiddenByTheLoadingOverlay()
    {
        var prefs = new MemoryPreferenceStore();
        var host = new HeadlessHost(GameScenes.CreateRegistry(), seed: 5, prefs: prefs) { FrameTime = 0.25f };
        host.LoadScene(SceneIndex.Menu);
        host.Step();
        host.World.FindAll<MainBut>().Single(b => b.Owner.Name == "Play").Click();
        Assert.True(host.RunUntil(() => host.World.ActiveSceneIndex == SceneIndex.House, 10), "the house loads");
        var buttons = host.World.FindAll<Buttons>().Single();
        var enemy = host.Get("Enemy").GetComponent<Enemy>()!;
        var player = host.Get("Player");

        // Wherever he walks, the player stands a step in front of him while the cover is up.
        double t = 0;
        for (; t < 200 && buttons.bg is { IsAlive: true }; t += host.FrameTime)
        {
            Vector3 ahead = enemy.Owner.Forward with { Y = 0 };
            if (ahead.LengthSquared() > 0.5f)
                player.Position = enemy.Position + Vector3.Normalize(ahead) * 1.2f + new Vector3(0, 1f, 0);
            host.Step();
            Assert.False(enemy.IsAttacking, $"caught under the cover {t:F1} s into the house");
        }
        // The probe gives up on such a machine at once instead of walking the render size down for a minute.
        Assert.True(t < 20, $"the cover stayed up for {t:F1} s");
        Assert.Equal(0.5f, host.World.Screen.RenderScale, 0.01f);

        // The first-run hint holds the run: he stands as still as the player. Once the player has read it and can
        // move, the catch is his again, and its screen is what the player sees.
        host.Step(20);
        Assert.False(enemy.IsAttacking, "caught while the hint holds the run");
        HouseHosts.PastTheHint(host);
        Assert.True(host.RunUntil(() => enemy.IsAttacking, 10), "he catches a player standing before him");
        Assert.True(host.RunUntil(() => enemy.lostCanvas!.ActiveSelf, 5), "the defeat screen shows");
        Assert.Null(host.Find("CanvasLoading"));
        Assert.Equal(1, prefs.GetInt(PrefKeys.Deaths));
    }
}
