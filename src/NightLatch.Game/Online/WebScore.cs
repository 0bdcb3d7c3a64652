using NightLatch.Game.Menu;

namespace NightLatch.Game.Online;

/// <summary>
/// The score service's client, a world service the desktop program provides: it builds a won run's report, sends
/// it as one GET with a time limit and writes the service's answer to the log. The address it sends to carries the
/// password and is never logged; neither is the password.
/// </summary>
public sealed class WebScore : IDisposable
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>A longer answer is dropped (logged as empty): the game only logs it.</summary>
    public const int MaxAnswerBytes = 64 * 1024;

    private readonly HttpClient client;
    private readonly Uri? baseAddress;
    private readonly string? problem;
    private readonly string password;
    private readonly Action<string> log;
    private bool toldNotConfigured;

    public WebScore(ScoreSettings settings, ScorePlayer player, Action<string> log)
    {
        Player = player;
        this.log = log;
        password = settings.Password ?? "";
        baseAddress = ScoreAddress.Base(settings.Host, out problem);
        if (baseAddress != null && password.Length == 0)
        {
            baseAddress = null;
            problem = "no score password is set";
        }
        client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false })
        {
            Timeout = Timeout,
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
    }

    public ScorePlayer Player { get; }

    /// <summary>A host and a password are set, so wins can be reported.</summary>
    public bool Configured => baseAddress != null;

    public void Log(string line) => log(line);

    /// <summary>Says once per session why nothing is sent.</summary>
    public void TellNotConfigured()
    {
        if (toldNotConfigured) return;
        toldNotConfigured = true;
        log($"scores are not configured ({problem}); nothing is sent");
    }

    /// <summary>
    /// The score to report after a win: the better (smaller) of the best time stored before this run and this run's
    /// time, which is what the menu is about to store; null when neither is a time.
    /// </summary>
    public static long? ScoreToSend(string? bestTime, string? runTime)
    {
        double best = SizeBG.GetSeconds(bestTime), run = SizeBG.GetSeconds(runTime);
        if (double.IsPositiveInfinity(best) && double.IsPositiveInfinity(run)) return null;
        return SizeBG.TimeScore(run <= best ? runTime : bestTime);
    }

    /// <summary>Starts sending one report; the request answers with the body as text, empty on any failure.</summary>
    public ScoreRequest Send(long score)
    {
        if (baseAddress == null) throw new InvalidOperationException("The score service is not configured.");
        var address = ScoreAddress.Build(baseAddress, Player.Name, Player.Id, password, score);
        return new ScoreRequest(client, address);
    }

    public void Dispose() => client.Dispose();
}
