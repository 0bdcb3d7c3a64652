/*
 * Holds the binding table to its promises: the README prints the same controls, no key serves two
 * actions, and each action has a key, a unique name and a meaning in both languages. The README is
 * read from the source tree, so the tests must run from somewhere below the solution's folder.
 */
using NightLatch.Engine.Input;
using NightLatch.Game.Controls;

namespace NightLatch.Tests.Game.Controls;

public class BindingsTests
{
    /// <summary>The README's controls table, from its header row to the first line that is not a row.</summary>
    private static List<string> ReadmeControls()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "NightLatch.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var lines = File.ReadAllLines(Path.Combine(dir.FullName, "README.md"));
        // The header must match this text exactly; a changed space or capital makes the search
        // return -1.
        int start = Array.IndexOf(lines, "| key | action |");
        Assert.True(start >= 0, "the README has a controls table");
        return lines.Skip(start).TakeWhile(l => l.StartsWith('|')).ToList();
    }

    [Fact]
    public void ReadmeControlsAreTheBindingTable() =>
        Assert.Equal(string.Join("\n", Bindings.ControlsTable()), string.Join("\n", ReadmeControls()));

    [Fact]
    public void NoKeyIsBoundToTwoActions()
    {
        // Flattens the table to key and action pairs and groups them by key, so a failure lists
        // the key with the actions that share it.
        var twice = Bindings.Table.SelectMany(a => a.Keys.Select(k => (k, a.Name)))
            .GroupBy(b => b.k).Where(g => g.Count() > 1)
            .Select(g => $"{g.Key}: {string.Join(", ", g.Select(b => b.Name))}");
        Assert.Empty(twice);
    }

    [Fact]
    public void EveryActionHasAKeyAndAName()
    {
        Assert.All(Bindings.Table, a =>
        {
            Assert.NotEmpty(a.Keys);
            Assert.DoesNotContain(Key.None, a.Keys);
            Assert.False(string.IsNullOrWhiteSpace(a.Meaning));
            Assert.Matches("\\p{IsCyrillic}", Bindings.Meaning(a, ru: true));
        });
        // The two texts are joined because an input's name may need no Cyrillic letters; one of
        // the pair must have some.
        Assert.All(Bindings.PointerControls, c => Assert.Matches("\\p{IsCyrillic}", c.inputRu + c.meaningRu));
        Assert.Equal(Bindings.Table.Count, Bindings.Table.Select(a => a.Name).Distinct().Count());
    }
}
