using NightLatch.Engine.Hosting;
using NightLatch.Engine.Platform;
using NightLatch.Game.Core;
using NightLatch.Game.Controls;
using NightLatch.Game.Maniac;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenes;

namespace NightLatch.Tests.Game.Menu;

public class StoredValuesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("nightlatch-stored-").FullName;
    private readonly StringWriter log = new();
    private readonly TextWriter oldLog = StoredValues.Log;

    public StoredValuesTests() => StoredValues.Log = log;

    public void Dispose()
    {
        StoredValues.Log = oldLog;
        Directory.Delete(dir, recursive: true);
    }

    [Theory]
    [InlineData(PrefKeys.Difficulty, 4, 4)]
    [InlineData(PrefKeys.Difficulty, 5, 0)]
    [InlineData(PrefKeys.Difficulty, -1, 0)]
    [InlineData(PrefKeys.Speed, 20, 20)]
    [InlineData(PrefKeys.Speed, 21, 10)]  // the start value, as for an absent key
    [InlineData(PrefKeys.Speed, 9, 10)]
    [InlineData(PrefKeys.Deaths, int.MinValue, 0)]
    [InlineData(PrefKeys.Language, 2, 0)]
    public void AnIntegerOutsideItsRangeReadsAsAbsent(string key, int stored, int read)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(key, stored);
        Assert.Equal(read, StoredValues.Int(prefs, key));
        Assert.Equal(stored, prefs.GetInt(key)); // left in the store
    }

    // A file holding bad values next to good ones: the run starts on the defaults for the bad ones (the maniac at
    // the easy pace instead of frozen, the look at its default instead of black), keeps every other value and
    // the file, and says so once per value.
    [Theory]
    [InlineData("\"Difficulty\": { \"int\": 9 }", "Difficulty")]
    [InlineData("\"Difficulty\": { \"int\": -3 }", "Difficulty")]
    [InlineData("\"Sensitivity\": { \"float\": \"NaN\" }", "Sensitivity")]
    [InlineData("\"Sensitivity\": { \"float\": \"Infinity\" }", "Sensitivity")]
    [InlineData("\"Sensitivity\": { \"float\": 3e38 }", "Sensitivity")]
    public void ARunOnAFileWithABadValueUsesTheDefaultAndKeepsTheRest(string entry, string key)
    {
        string path = Path.Combine(dir, "prefs.json");
        File.WriteAllText(path, $$"""{ "entries": { "Money": { "int": 42 }, {{entry}} } }""");
        using var prefs = new FilePreferenceStore(path, log);
        var host = new HeadlessHost(GameScenes.CreateRegistry(), prefs: prefs);
        host.LoadScene(SceneIndex.House);
        host.Step(5);

        var enemy = host.Get("Enemy").GetComponent<Enemy>()!;
        Assert.True(enemy.IsAlive);
        Assert.Equal(ManiacRules.SpeedFor(0), enemy.SpeedDifficulty);
        Assert.Equal(CoreSetup.DefaultSensitivity, CameraRotation.sensitivity);
        Assert.Equal(42, prefs.GetInt(PrefKeys.Money));
        Assert.True(prefs.HasKey(key));
        Assert.Empty(Directory.GetFiles(dir, "*.corrupt-*"));
        Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains($"\"{key}\""));
    }
}
