namespace NightLatch.Engine.Platform;

/// <summary>
/// The game-services client: sign-in of the local player, leaderboards, achievement progress and the services' own
/// leaderboard and achievements screens. Runs on the main thread. Every callback runs on the main thread too, in a
/// later frame than the call that asked for it and never inside that call, exactly once per call.
/// </summary>
public interface IGameServices
{
    /// <summary>Sets the client up with its default configuration; calling it again changes nothing.</summary>
    void Initialize();

    /// <summary>Makes this client the active platform for the calls below and returns it.</summary>
    IGameServices Activate();

    /// <summary>True once <see cref="Activate"/> was called.</summary>
    bool IsActive { get; }

    /// <summary>Signs the local player in; <paramref name="callback"/> gets true on success, false otherwise.</summary>
    void Authenticate(Action<bool> callback);

    /// <summary>True after a successful sign-in.</summary>
    bool IsAuthenticated { get; }

    /// <summary>The local player's display name, known whether or not he is signed in.</summary>
    string LocalUserName { get; }

    /// <summary>The local player's identifier, stable across sessions on this machine.</summary>
    string LocalUserId { get; }

    /// <summary>
    /// Reports <paramref name="score"/> to a leaderboard; <paramref name="callback"/> gets false when no player is
    /// signed in, the board is unknown or the score could not be kept.
    /// </summary>
    void ReportScore(long score, string leaderboardId, Action<bool> callback);

    /// <summary>Reports an achievement's progress in percent (0 to 100); same failures as a score.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> callback);

    /// <summary>Opens the services' leaderboard screen over the game.</summary>
    void ShowLeaderboardUI();

    /// <summary>Opens the services' achievements screen over the game.</summary>
    void ShowAchievementsUI();
}
