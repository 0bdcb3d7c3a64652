using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using NightLatch.Game.Online;
using NightLatch.Game.Scenes;

namespace NightLatch.Tests.Game.Scenes;

/// <summary>
/// Whole runs from the first frame to the win, played through the HUD alone: the fuel, the power, the code from the
/// chest's note, the keypad, the portal box and the portal, in every item layout the set-up draws.
/// </summary>
public sealed class WinRunTests
{
    /// <summary>The set-up's nine layouts by name, from where the items lie (rust key, key, USB, canister, wrench, crowbar).</summary>
    public static string LayoutName(IReadOnlyList<int> at)
    {
        int rust = at[0], key = at[1], gas = at[3], wrench = at[4], crowbar = at[5];
        if (gas == 7)
            return key == 5 ? (wrench == 6 ? "B" : "A") : wrench == 6 ? "C" : crowbar == ItemPlacement.Removed ? "D" : "E";
        return rust is 7 or 8 ? (key == 3 ? "G" : "F") : key == 4 ? "I" : "H";
    }

    private static (HeadlessHost host, RunBot bot) Start(int seed, int difficulty)
    {
        var bot = RunBot.StartRun(seed, difficulty);
        return (bot.Host, bot);
    }

    /// <summary>Plays the run to the portal; returns what went wrong, or null.</summary>
    private static string? Escape(RunBot bot)
    {
        var house = bot.House;
        var gc = bot.Gc;
        var at = gc.Layout;
        SceneObject Item(int i) => gc.interactiveThing[i];
        bool Locked(int item) => at[item] is 7 or 8;
        string? Step(bool ok, string what) => ok ? null : $"{what}: {string.Join("; ", bot.Log)}";

        if (Locked(0) || Locked(3))
        {
            int opener = Locked(1) ? 5 : 1;
            if (Step(bot.Use(Item(opener)), "take the opener") is { } e1) return e1;
            if (Step(bot.Use(house["Padlock"]), "break the padlock") is { } e2) return e2;
            foreach (string leaf in new[] { "Wardrobe_Doors_L", "Wardrobe_Doors_R" })
            {
                if (Step(bot.Use(house[leaf]), "open " + leaf) is { } e3) return e3;
                bot.Host.RunFor(1.2);
            }
        }
        if (Step(bot.Use(Item(0)), "take the rust key") is { } e4) return e4;
        if (Step(bot.Use(house["Chest"]), "open the chest") is { } e5) return e5;
        bot.Host.RunFor(2);
        var code = gc.Code.ToArray();

        if (Step(bot.Use(Item(3)), "take the canister") is { } e6) return e6;
        if (Step(bot.Use(house["Barrel"]), "fill at the barrel") is { } e7) return e7;
        if (!bot.Host.RunUntil(() => gc.gasolineSlider!.Value >= 1f, 6)) return "the canister did not fill";
        if (Step(bot.Use(house["Valve"]), "pour at the valve") is { } e8) return e8;
        if (!bot.Host.RunUntil(() => gc.Gasoline > FuelRules.Needed && gc.ActiveThing == -1, 6)) return $"the pour stopped at {gc.Gasoline}";
        if (Step(bot.Use(house["Button"]), "start the generator") is { } e9) return e9;
        if (!bot.Host.RunUntil(() => gc.IsPower, 2)) return "no power";

        for (int i = 0; i < code.Length; i++)
        {
            var key = house[$"Key:{code[i]}"];
            bool ok = i == 0 ? bot.Use(key) : bot.AimAndTap(key, RunBot.Centre(key));
            if (!ok) return $"key {code[i]}: {string.Join("; ", bot.Log)}";
            bot.Host.Step(3);
        }
        if (!bot.AimAndTap(house["Key:Enter"], RunBot.Centre(house["Key:Enter"]))) return "enter";
        bot.Host.RunFor(2.5);

        if (Step(bot.Use(house["MeeseeksBoxButton"]), "tap the portal box") is { } e10) return e10;
        var portal = house["BluePortal"];
        if (!portal.ActiveSelf) return "the portal did not open";
        var ending = portal.GetComponent<BluePortal>()!;
        var foot = new Vector3(portal.Position.X, bot.Feet.Y, portal.Position.Z);
        if (!bot.World.Navigation.SamplePosition(foot, 1.2f, out var stand)) return "no floor before the portal";
        // Up to the wall, then straight into the portal.
        bot.WalkTo(stand, 0.3f);
        bot.Approach(portal.Position, () => ending.IsStarted, 4);
        return ending.IsStarted ? null : $"never entered the portal (feet {bot.Feet}, portal {portal.Position})";
    }

    /// <summary>A seed that draws each layout.</summary>
    public static readonly TheoryData<string, int> Layouts = new()
    {
        { "A", 6 }, { "B", 76 }, { "C", 17 }, { "D", 10 }, { "E", 1 }, { "F", 5 }, { "G", 9 }, { "H", 2 }, { "I", 11 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void APracticeRunIsWonThroughTheHudInEveryLayout(string layout, int seed)
    {
        var (host, bot) = Start(seed, difficulty: 4);
        Assert.Equal(layout, LayoutName(bot.Gc.Layout));
        Won(host, bot, 4);
    }

    [Fact]
    public void AnEasyRunIsWonWithTheManiacKeptOnTheStreet()
    {
        var (host, bot) = Start(seed: 2, difficulty: 0);
        // The street's floor has no way into the house: he cannot come, however loud the generator.
        var enemy = host.World.Find("Enemy")!;
        enemy.GetComponent<NightLatch.Engine.Navigation.NavAgent>()!.Warp(new Vector3(12f, 100f, 12f));
        Won(host, bot, 0);
        Assert.Equal(0, host.World.Prefs.GetInt(PrefKeys.Deaths));
    }

    private static void Won(HeadlessHost host, RunBot bot, int difficulty)
    {
        string layout = LayoutName(bot.Gc.Layout);
        string? why = Escape(bot);
        Assert.True(why == null, $"layout {layout}: {why}");
        host.RunFor(6.2);
        var prefs = host.World.Prefs;
        Assert.Equal(1, prefs.GetInt(PrefKeys.Wins));
        // The results stored the play timer's text as it stood at the entry (minutes, seconds, thousandths), and
        // the menu, loaded by now, has made it the first best time.
        Assert.Equal(SceneIndex.Menu, host.World.ActiveSceneIndex);
        Assert.False(prefs.HasKey(PrefKeys.Time));
        float seconds = SizeBG.GetSeconds(prefs.GetString(PrefKeys.BestTime));
        Assert.True(seconds > 10f && seconds < 3600f, $"the best time '{prefs.GetString(PrefKeys.BestTime)}'");
        Assert.Equal(RunRewards.For(difficulty)!.Value.Bats, prefs.GetInt(PrefKeys.Money));
    }
}
