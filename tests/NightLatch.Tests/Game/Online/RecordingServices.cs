/*
 * Forwards the whole game-services interface to a wrapped local provider, and for score and
 * progress reports first adds a line of text to a list. A test reads that list afterwards to see
 * which reports were made and in what order, while the provider still does its real work.
 */
using System.Globalization;
using NightLatch.Engine.Platform;
using NightLatch.Game.Online;

namespace NightLatch.Tests.Game.Online;

/// <summary>The real local provider, with the reports it was asked for written down in order.</summary>
internal sealed class RecordingServices(LocalGameServices inner) : IGameServices
{
    public LocalGameServices Inner { get; } = inner;
    public List<string> Calls { get; } = [];

    public void Initialize() => Inner.Initialize();
    public IGameServices Activate()
    {
        // The recorder returns itself and drops the inner result, so a caller that keeps the
        // returned services still reports through the recording methods.
        Inner.Activate();
        return this;
    }
    public bool IsActive => Inner.IsActive;
    public void Authenticate(Action<bool> callback) => Inner.Authenticate(callback);
    public bool IsAuthenticated => Inner.IsAuthenticated;
    public string LocalUserName => Inner.LocalUserName;
    public string LocalUserId => Inner.LocalUserId;

    public void ReportScore(long score, string leaderboardId, Action<bool> callback)
    {
        Calls.Add(string.Create(CultureInfo.InvariantCulture, $"score {score} {leaderboardId}"));
        Inner.ReportScore(score, leaderboardId, callback);
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> callback)
    {
        // The invariant culture writes a progress of 0.5 as "0.5" and not "0,5" on any machine.
        Calls.Add(string.Create(CultureInfo.InvariantCulture, $"progress {achievementId} {progress}"));
        Inner.ReportProgress(achievementId, progress, callback);
    }

    public void ShowLeaderboardUI() => Inner.ShowLeaderboardUI();
    public void ShowAchievementsUI() => Inner.ShowAchievementsUI();
}
