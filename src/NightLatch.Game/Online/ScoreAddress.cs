using System.Globalization;
using System.Text;

namespace NightLatch.Game.Online;

/// <summary>The score service's address for one report.</summary>
public static class ScoreAddress
{
    public const string Path = "/scores/add";

    /// <summary>The game's name as the service files its scores.</summary>
    public const string GameName = "com.dimhollow.nightlatch";

    /// <summary>
    /// The service's base address from the host setting: "host[:port]" means https; a full address must be https,
    /// or plain http to this machine only (the password must not cross a network in the clear). Null when unusable.
    /// </summary>
    public static Uri? Base(string? host, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(host))
        {
            problem = "no score host is set";
            return null;
        }
        string text = host.Trim();
        if (!text.Contains("://", StringComparison.Ordinal)) text = "https://" + text;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Host.Length == 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            problem = "the score host is not a valid address";
            return null;
        }
        bool secure = uri.Scheme == Uri.UriSchemeHttps;
        bool local = uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback;
        if (!secure && !local)
        {
            problem = "the score host must be an https address";
            return null;
        }
        return uri;
    }

    /// <summary>The report's address: the five query keys in order, every value percent-encoded.</summary>
    public static Uri Build(Uri baseAddress, string userName, string userId, string password, long newScore)
    {
        var sb = new StringBuilder(baseAddress.GetLeftPart(UriPartial.Path).TrimEnd('/'));
        sb.Append(Path);
        sb.Append("?username=").Append(Uri.EscapeDataString(userName));
        sb.Append("&userID=").Append(Uri.EscapeDataString(userId));
        sb.Append("&password=").Append(Uri.EscapeDataString(password));
        sb.Append("&gameName=").Append(Uri.EscapeDataString(GameName));
        sb.Append('&').Append("newScore=").Append(newScore.ToString(CultureInfo.InvariantCulture));
        return new Uri(sb.ToString());
    }
}
