using System.Collections;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Online;

/// <summary>The won run's report to the score service: sent once, never awaited, its answer only logged.</summary>
public partial class BluePortal
{
    private ScoreRequest? inFlight;

    private IEnumerator updateScoreGaMeap()
    {
        var web = World.GetService<WebScore>();
        if (web == null) yield break;
        if (!web.Configured)
        {
            web.TellNotConfigured();
            yield break;
        }
        if (WebScore.ScoreToSend(Prefs.GetString(PrefKeys.BestTime), Prefs.GetString(PrefKeys.Time)) is not long score) yield break;
        web.Log("SENDING...");
        inFlight = web.Send(score);
        while (!inFlight.IsDone) yield return null;
        web.Log("DONE");
        web.Log(inFlight.Body);
        Release();
    }

    /// <summary>A report still in flight when the portal goes with the house is abandoned; a late answer is not logged.</summary>
    protected override void OnDestroy() => Release();

    private void Release()
    {
        inFlight?.Dispose();
        inFlight = null;
    }
}
