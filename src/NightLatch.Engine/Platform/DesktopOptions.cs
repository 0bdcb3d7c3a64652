namespace NightLatch.Engine.Platform;

/// <summary>
/// What the player asked for on the desktop program's command line, for the game to read as a world service
/// (<c>world.GetService&lt;DesktopOptions&gt;()</c>); absent in headless runs.
/// </summary>
public sealed record DesktopOptions
{
    /// <summary>"ru" or "en" from <c>--lang</c>: the language to store on the first start; null when not given.</summary>
    public string? FirstStartLanguage { get; init; }

    /// <summary>The device's system language as a two-letter code ("ru", "en", ...); null when unknown.</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>The seed of the world's random source from <c>--seed</c>; null for a fresh one each run.</summary>
    public int? Seed { get; init; }

    /// <summary>The scene the program started in.</summary>
    public int StartScene { get; init; }
}
