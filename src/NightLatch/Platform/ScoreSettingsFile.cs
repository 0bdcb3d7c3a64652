using System.Text.Json;
using NightLatch.Engine.Platform;
using NightLatch.Game.Online;

namespace NightLatch.Platform;

/// <summary>
/// The score service's settings for this machine: NIGHTLATCH_SCORE_HOST and NIGHTLATCH_SCORE_PASSWORD, else the
/// "host" and "password" of score.json beside the preference file in use. Nothing of either is ever printed.
/// </summary>
internal static class ScoreSettingsFile
{
    public const string HostVariable = "NIGHTLATCH_SCORE_HOST", PasswordVariable = "NIGHTLATCH_SCORE_PASSWORD";

    /// <summary>score.json in the folder of the preference file in use (the default one, or the one --prefs names).</summary>
    public static string PathBeside(string prefsPath) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(prefsPath)) ?? ".", "score.json");

    /// <summary>Each setting from its variable when set, else from the file; a missing file means none.</summary>
    public static ScoreSettings Load(string path, Func<string, string?> environment, Action<string> warn)
    {
        string? host = null, password = null;
        if (File.Exists(path))
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(path));
                host = Text(doc.RootElement, "host");
                password = Text(doc.RootElement, "password");
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                warn($"the score settings in {path} could not be read ({e.GetType().Name}); scores are not sent");
            }
        }
        host = Pick(environment(HostVariable), host);
        password = Pick(environment(PasswordVariable), password);
        return new ScoreSettings(host, password);
    }

    private static string? Pick(string? variable, string? file) => string.IsNullOrEmpty(variable) ? file : variable;

    private static string? Text(JsonElement root, string key) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
