namespace NightLatch.Engine.Platform;

/// <summary>
/// What the desktop program tells the game, from its command line and its device, as a world service
/// (<c>world.GetService&lt;DesktopOptions&gt;()</c>); absent in headless runs.
/// </summary>
public sealed record DesktopOptions
{
    /// <summary>"ru" or "en" from <c>--lang</c>: the language to store on the first start; null when not given.</summary>
    public string? FirstStartLanguage { get; init; }

    /// <summary>The device's system language as a two-letter code ("ru", "en", ...); null when unknown.</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>The device's number format as a culture name ("ru-RU", "en-US", ...); null when unknown.</summary>
    public string? NumberCulture { get; init; }
}
