using System.Security.Cryptography;
using System.Text;
using NightLatch.Game.Online;

namespace NightLatch.Platform;

/// <summary>
/// The local player of this machine, for the game services and the web score: the OS user's name and an id stable
/// on this machine; and where the game services keep their records (beside the preference file).
/// </summary>
internal static class LocalProfile
{
    public const string RecordsFile = "services.json";

    public static ScorePlayer Read()
    {
        string name = string.IsNullOrWhiteSpace(Environment.UserName) ? "Player" : Environment.UserName;
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName + "/" + name));
        return new ScorePlayer(name, Convert.ToHexStringLower(hash, 0, 8));
    }

    public static string RecordsPath(string prefsPath) => Path.Combine(Path.GetDirectoryName(prefsPath)!, RecordsFile);
}
