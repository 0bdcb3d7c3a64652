/*
 * Exercises the loading of score settings from a JSON file with an environment lookup laid over
 * it. Each loading test writes or names a file in a fresh temporary directory, and passes the
 * lookup and the warning sink as delegates, so the real environment is not read. Warnings are
 * collected in a list, which lets a test tell a missing file, which is silent, from a malformed
 * one, which is reported.
 */
using NightLatch.Platform;

namespace NightLatch.Tests.Desktop;

public class ScoreSettingsFileTests
{
    [Fact]
    public void TheEnvironmentOverridesTheFileKeyByKey()
    {
        string dir = Directory.CreateTempSubdirectory("score").FullName;
        string path = Path.Combine(dir, "score.json");
        File.WriteAllText(path, """{ "host": "scores.example.net", "password": "fromfile123" }""");
        var warnings = new List<string>();
        var env = new Dictionary<string, string?> { [ScoreSettingsFile.PasswordVariable] = "fromenv4567" };

        // The host has no entry in the dictionary, so its lookup gives null and the file's value
        // stands.
        var settings = ScoreSettingsFile.Load(path, k => env.GetValueOrDefault(k), warnings.Add);
        Assert.Equal("scores.example.net", settings.Host);
        Assert.Equal("fromenv4567", settings.Password);
        Assert.Empty(warnings);

        // An absent file is a normal case: both settings are null and nothing is added to the
        // warnings.
        Assert.Equal(new(null, null), ScoreSettingsFile.Load(Path.Combine(dir, "none.json"), _ => null, warnings.Add));
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData("/tmp/other/prefs.json", "/tmp/other/score.json")]
    [InlineData("/home/p/.config/nightlatch/prefs.json", "/home/p/.config/nightlatch/score.json")]
    public void TheFileLiesBesideThePreferenceFileInUse(string prefs, string expected) =>
        Assert.Equal(expected, ScoreSettingsFile.PathBeside(prefs));

    [Fact]
    public void AnUnreadableFileIsSaidOnceWithoutItsContents()
    {
        string path = Path.Combine(Directory.CreateTempSubdirectory("score").FullName, "score.json");
        // The JSON breaks off inside the password string, so parsing fails with the secret already
        // in the text.
        File.WriteAllText(path, """{ "host": "x", "password": "secret99 """);
        var warnings = new List<string>();
        var settings = ScoreSettingsFile.Load(path, _ => null, warnings.Add);
        Assert.Null(settings.Password);
        var line = Assert.Single(warnings);
        Assert.DoesNotContain("secret99", line);
    }
}
