namespace NightLatch.Game.Online;

/// <summary>
/// Where won runs are reported: the score service's host (a name with an optional port, or an https base address)
/// and its password. Both are deployment settings that the desktop program reads; neither is ever logged.
/// </summary>
public sealed record ScoreSettings(string? Host, string? Password)
{
    public static readonly ScoreSettings None = new(null, null);

    /// <summary>The password stays out of any text made from the settings.</summary>
    public override string ToString() => $"ScoreSettings {{ Host = {Host}, Password = {(string.IsNullOrEmpty(Password) ? "(none)" : "(set)")} }}";
}
