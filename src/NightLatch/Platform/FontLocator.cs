using System.ComponentModel;
using System.Diagnostics;

namespace NightLatch.Platform;

/// <summary>
/// Finds the TrueType font the game draws its text with: the <c>--font</c> path, else the setting
/// <see cref="EnvironmentVariable"/>, else fontconfig's file for DejaVu Sans, else the usual Debian location.
/// </summary>
internal static class FontLocator
{
    public const string EnvironmentVariable = "NIGHTLATCH_FONT";
    public const string Family = "DejaVu Sans";

    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    ];

    /// <summary>The font file to load, or null when none was found (the caller falls back to raylib's own).</summary>
    public static string? Locate(string? commandLinePath)
    {
        if (!string.IsNullOrEmpty(commandLinePath)) return commandLinePath;
        string? setting = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(setting)) return setting;
        if (FromFontconfig() is { } matched) return matched;
        foreach (var p in KnownPaths)
            if (File.Exists(p)) return p;
        return null;
    }

    /// <summary>Asks fc-match for the family's file; run directly (no shell), with a time limit.</summary>
    internal static string? FromFontconfig()
    {
        var psi = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        psi.ArgumentList.Add("-f");
        psi.ArgumentList.Add("%{file}");
        psi.ArgumentList.Add(Family);
        try
        {
            using var p = Process.Start(psi);
            if (p == null) return null;
            string output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(3000))
            {
                p.Kill();
                return null;
            }
            string path = output.Trim();
            // fontconfig answers with its best match even when the family is missing; only an outline font will do.
            bool outline = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ||
                           path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return p.ExitCode == 0 && outline && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
