namespace NightLatch.Engine.Animation;

/// <summary>
/// Misuse that the game survives (a clip name that does not exist, a one-shot without a clip) is written to stderr
/// once per distinct message, so a scene mistake is visible without flooding the log every frame.
/// </summary>
internal static class EngineWarnings
{
    private static readonly HashSet<string> seen = new();

    public static void Once(string message)
    {
        lock (seen)
        {
            if (!seen.Add(message)) return;
        }
        Console.Error.WriteLine("nightlatch: " + message);
    }
}
