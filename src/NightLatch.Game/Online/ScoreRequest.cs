namespace NightLatch.Game.Online;

/// <summary>One report in flight. Polled from the main thread; disposing it abandons the transfer.</summary>
public sealed class ScoreRequest : IDisposable
{
    private readonly CancellationTokenSource cancel = new();
    private readonly Task<string> body;

    internal ScoreRequest(HttpClient client, Uri address) => body = Fetch(client, address, cancel.Token);

    public bool IsDone => body.IsCompleted;

    /// <summary>The answer's body once done; empty when the transfer failed, timed out or was too long.</summary>
    public string Body => body.IsCompletedSuccessfully ? body.Result : "";

    private static async Task<string> Fetch(HttpClient client, Uri address, CancellationToken token)
    {
        try
        {
            using var answer = await client.GetAsync(address, HttpCompletionOption.ResponseContentRead, token).ConfigureAwait(false);
            return await answer.Content.ReadAsStringAsync(token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or IOException or InvalidOperationException)
        {
            // The status and transport errors are not examined; a failed report simply answers nothing.
            return "";
        }
    }

    public void Dispose()
    {
        cancel.Cancel();
        cancel.Dispose();
    }
}
