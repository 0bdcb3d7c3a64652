/*
 * Loads the house scene with a chosen seed, window size and preferences, runs one frame, and
 * inspects what the game controller has set up. The checks cover the camera, the code clue, item
 * placement, the enemy, the ghost button and the starting HUD. Static flags on GameController
 * outlive a host, so the set-up has to reset them, and the last test dirties one on purpose.
 */
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.UI;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenes;

namespace NightLatch.Tests.Game.Core;

/// <summary>The run's first-frame set-up in the real house.</summary>
public class RunSetupTests
{
    /// <summary>
    /// Preferences are written before the scene loads because the set-up reads them in that first
    /// frame. The returned controller has therefore already finished it.
    /// </summary>
    private static (HeadlessHost host, GameController gc) StartRun(int seed = 1, int width = 1920, int height = 1080,
        Action<IPreferenceStore>? prefs = null)
    {
        var store = new MemoryPreferenceStore();
        prefs?.Invoke(store);
        var host = new HeadlessHost(GameScenes.CreateRegistry(), seed, store, width, height);
        host.LoadScene(SceneIndex.House);
        host.Step();
        return (host, host.Get("GameController").GetComponent<GameController>()!);
    }

    /// <summary>
    /// Field of view times aspect ratio is about 89 in each row: 50.06 × 1920/1080, 41.07 ×
    /// 2340/1080 and 66.74 × 1024/768. A wider screen thus gets a smaller angle.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 50.06f)]
    [InlineData(1280, 720, 50.06f)]
    [InlineData(2340, 1080, 41.07f)]
    [InlineData(1024, 768, 66.74f)]
    public void FieldOfViewFitsTheScreenAndThePlayerRecordsIt(int w, int h, float fov)
    {
        var (host, gc) = StartRun(width: w, height: h);
        Assert.Equal(fov, gc.cam!.GetComponent<Camera>()!.FieldOfView, 0.01f);
        Assert.Equal(fov, host.Get("Player").GetComponent<Player>()!.SavedFieldOfView, 0.01f);
    }

    [Theory]
    [InlineData(0, "code: ")]
    [InlineData(1, "код: ")]
    public void TheCodeClueIsThePrefixAndTheFourDigitsDrawn(int language, string prefix)
    {
        var (_, gc) = StartRun(seed: 3, prefs: p => p.SetInt(PrefKeys.Language, language));
        // Concat joins the drawn digits without separators, so the clue must show them in the
        // order in which the code holds them.
        Assert.Equal(prefix + string.Concat(gc.Code), gc.code!.Text);
        Assert.Equal(4, gc.Code.Count);
    }

    [Fact]
    public void ItemsStandOnTheirSpawnPointsAndTheCrowbarIsGoneOnlyInLayoutD()
    {
        bool sawD = false;
        // Layouts depend on the seed, so seeds are tried in turn until one gives layout D, with 40
        // as the limit. Every seed on the way also has its items checked, and the assertion after
        // the loop keeps the test from passing without having met a D.
        for (int seed = 1; seed <= 40 && !sawD; seed++)
        {
            var (host, gc) = StartRun(seed);
            char layout = ItemPlacement.Classify(gc.Layout.ToArray());
            for (int item = 0; item < 6; item++)
            {
                // Layout maps an item's index to a spawn point's index, or to Removed when the
                // item is taken out of the run.
                int point = gc.Layout[item];
                var thing = gc.interactiveThing[item];
                if (point == ItemPlacement.Removed)
                {
                    Assert.Equal('D', layout);
                    Assert.False(thing.IsAlive);
                    sawD = true;
                }
                else
                {
                    Assert.True(thing.IsAlive);
                    // Half a unit of tolerance allows an item to rest slightly off its point.
                    Assert.True(System.Numerics.Vector3.Distance(gc.spawnPoint[point].Position, thing.Position) < 0.5f,
                        $"seed {seed}: {thing.Name} at {thing.Position}, point {point} at {gc.spawnPoint[point].Position}");
                }
            }
            if (layout != 'D') Assert.True(gc.interactiveThing[ItemPlacement.Crowbar].IsAlive);
        }
        Assert.True(sawD, "no layout D in 40 seeds");
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void PracticeDifficultyRemovesTheManiac(int difficulty, bool present)
    {
        var (host, _) = StartRun(prefs: p => p.SetInt(PrefKeys.Difficulty, difficulty));
        // A second frame runs before the lookup, so a removal requested during set-up has been
        // carried out by then.
        host.Step();
        Assert.Equal(present, host.Find("Enemy") != null);
    }

    [Theory]
    [InlineData(false, 0, "0", false)]
    [InlineData(true, 3, "3", true)]
    public void GhostChargesShowAndAnEmptyCountLocksTheButton(bool set, int charges, string shown, bool interactable)
    {
        // In the first row the key is never written, so the test covers a missing count as well,
        // which must read as 0.
        var (_, gc) = StartRun(prefs: p => { if (set) p.SetInt(PrefKeys.Ghost, charges); });
        Assert.Equal(shown, gc.numberGhost!.Text);
        // The button sits on the parent of the object that carries the ghost field's component.
        Assert.Equal(interactable, gc.ghost!.Owner.Parent!.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void KeypadKeysAreDimmedAndStreetAndGunHudHidden()
    {
        var (_, gc) = StartRun();
        // Only the first three key materials are looked at, and their alpha must be 0.2.
        Assert.All(gc.butMat.Take(3), m => Assert.Equal(0.2f, m.Color.A, 1e-4f));
        Assert.False(gc.setActiveObjects!.ActiveSelf);
        Assert.False(gc.gunUI!.GetChild(0).ActiveSelf);
        Assert.False(gc.gunUI.GetChild(1).ActiveSelf);
        Assert.False(GameController.isRun);
        Assert.False(GameController.isChestOpen);
    }

    [Fact]
    public void AGhostCutShortByTheEndOfTheLastRunDoesNotHideThePlayerFromTheNext()
    {
        GameController.isGhost = true; // the last run ended while the ghost was on: the portal, a restart from the pause
        try
        {
            StartRun();
            Assert.False(GameController.isGhost);
        }
        finally
        {
            // Restored even when the assertion fails, since the static flag would otherwise leak
            // into other tests.
            GameController.isGhost = false;
        }
    }
}
