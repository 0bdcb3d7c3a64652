using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Online;

/// <summary>
/// The game services of the desktop: the local player is the OS user the desktop program names (with a stable id),
/// and the leaderboard and achievements live in a <see cref="LocalServicesStore"/> on disk. Sign-in reads the
/// records and fails when they cannot be read, or when the client was not initialised and activated first. Answers
/// reach their callbacks through the world's main-thread queue.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    private readonly World world;
    private readonly LocalServicesStore store;
    private bool initialized;

    public LocalGameServices(World world, LocalServicesStore store, GameServicesCatalog catalog, string userName, string userId)
    {
        this.world = world;
        this.store = store;
        Catalog = catalog;
        LocalUserName = userName;
        LocalUserId = userId;
    }

    public GameServicesCatalog Catalog { get; }
    public string LocalUserName { get; }
    public string LocalUserId { get; }
    public bool IsActive { get; private set; }
    public bool IsAuthenticated { get; private set; }

    public void Initialize() => initialized = true;

    public IGameServices Activate()
    {
        IsActive = true;
        return this;
    }

    public void Authenticate(Action<bool> callback)
    {
        IsAuthenticated = initialized && IsActive && LocalUserId.Length > 0 && store.Load();
        Answer(callback, IsAuthenticated);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> callback) =>
        Answer(callback, IsAuthenticated && leaderboardId == Catalog.LeaderboardId
            && store.Submit(leaderboardId, LocalUserId, LocalUserName, score));

    public void ReportProgress(string achievementId, double progress, Action<bool> callback) =>
        Answer(callback, IsAuthenticated && Catalog.Achievement(achievementId) != null
            && store.SetProgress(LocalUserId, achievementId, progress));

    /// <summary>The board, best first.</summary>
    public IReadOnlyList<BoardEntry> Leaderboard => store.Board(Catalog.LeaderboardId);

    /// <summary>The local player's progress on an achievement in percent.</summary>
    public double Progress(string achievementId) => store.Progress(LocalUserId, achievementId);

    public void ShowLeaderboardUI()
    {
        if (IsAuthenticated) ServicesScreen.Of(world).ShowLeaderboard(Leaderboard, LocalUserId);
    }

    public void ShowAchievementsUI()
    {
        if (IsAuthenticated) ServicesScreen.Of(world).ShowAchievements(Catalog.Achievements.Select(a => (a, Progress(a.Id))).ToList());
    }

    private void Answer(Action<bool> callback, bool success) => world.MainThread.Post(() => callback(success));
}
