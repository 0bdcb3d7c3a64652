namespace NightLatch.Game.Menu;

/// <summary>
/// The address of the game's page that the menu's link opens, a deployment setting (a world service). Only an
/// absolute http or https address counts; without one the link and its caption are hidden.
/// </summary>
public sealed class GamePage
{
    public GamePage(string? url) => Url = IsWebAddress(url) ? url!.Trim() : null;

    public string? Url { get; }

    public bool IsSet => Url != null;

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.Host.Length > 0;
}
