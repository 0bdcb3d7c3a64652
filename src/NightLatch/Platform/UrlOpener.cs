using System.Diagnostics;
using NightLatch.Engine.Platform;
using NightLatch.Game.Menu;

namespace NightLatch.Platform;

/// <summary>
/// Opens a web address with the desktop's opener (xdg-open; open on macOS), the address passed as one argument
/// and no shell, so nothing in it is ever run as a command. Only http and https addresses are handed over.
/// </summary>
internal sealed class UrlOpener : IUrlOpener
{
    /// <summary>The setting that holds the game's page.</summary>
    public const string Variable = "NIGHTLATCH_GAME_PAGE";

    public bool Open(string url)
    {
        if (!GamePage.IsWebAddress(url)) return false;
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url.Trim());
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine($"nightlatch: the game's page could not be opened ({e.Message})");
            return false;
        }
    }
}
