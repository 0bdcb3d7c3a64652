/*
 * Runs the game-services provider that keeps scores and achievement progress in a local records
 * file. A call is answered through its callback in the next host frame, so the helpers make the
 * call, step the host once and only then look at the result. SignedIn builds a new provider over
 * the same file, which lets a test act out a restart or a second running copy of the game.
 */
using NightLatch.Engine.Hosting;
using NightLatch.Game.Online;

namespace NightLatch.Tests.Game.Online;

public sealed class LocalGameServicesTests : IDisposable
{
    private readonly ServicesFiles files = new();
    private readonly HeadlessHost host = ServicesFiles.EmptyHost();

    public void Dispose() => files.Dispose();

    /// <summary>
    /// The order matters: without Initialize the sign-in fails, and without the step its answer has
    /// not arrived. The answer itself is ignored here, so a test that cares has to check
    /// IsAuthenticated.
    /// </summary>
    private LocalGameServices SignedIn(string name = "ann", string id = "id-ann", string? path = null)
    {
        var services = files.Provider(host.World, name, id, path);
        services.Initialize();
        services.Activate().Authenticate(_ => { });
        host.Step();
        return services;
    }

    /// <summary>Reports and runs the frame that answers it.</summary>
    private bool Score(LocalGameServices services, long score, string board = PlayGames.LeaderboardId)
    {
        // Null means no answer yet, which keeps a missing callback apart from a refusal.
        bool? answer = null;
        services.ReportScore(score, board, ok => answer = ok);
        host.Step();
        return answer ?? throw new InvalidOperationException("no answer");
    }

    [Fact]
    public void BoardKeepsEachPlayersBestSortedByTimeAcrossRestarts()
    {
        var ann = SignedIn();
        Assert.True(Score(ann, 250000));
        Assert.True(Score(ann, 207000));
        Assert.True(Score(ann, 300000)); // slower: accepted, the best stays
        var bob = SignedIn("bob", "id-bob");
        Assert.True(Score(bob, 190000));

        // A new provider knows only what reached the file. A lower score is a faster run, so bob's
        // 190000 comes before ann's 207000.
        var restarted = SignedIn("ann", "id-ann");
        Assert.Equal([("id-bob", "bob", 190000L), ("id-ann", "ann", 207000L)],
            restarted.Leaderboard.Select(e => (e.PlayerId, e.Name, e.Score)));
    }

    [Fact]
    public void TwoCopiesOfTheGameKeepEachOthersRecords()
    {
        var ann = SignedIn();
        // Both sign in before either reports, so neither has seen the other's record. Bob's write
        // must keep what ann saved after he signed in.
        var bob = SignedIn("bob", "id-bob");
        Assert.True(Score(ann, 207000));
        Assert.True(Score(bob, 190000));
        Assert.Equal(["id-bob", "id-ann"], SignedIn().Leaderboard.Select(e => e.PlayerId));
    }

    [Fact]
    public void AnswersArriveOnTheMainThreadInTheFrameAfterTheCall()
    {
        var services = SignedIn();
        int calls = 0, thread = -1;
        services.ReportScore(207000, PlayGames.LeaderboardId, ok =>
        {
            calls++;
            thread = Environment.CurrentManagedThreadId;
            Assert.True(ok);
        });
        Assert.Equal(0, calls);
        // Three frames rather than one, so an answer delivered twice would show in the count.
        host.Step(3);
        Assert.Equal(1, calls);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void NothingIsKeptWithoutASignedInPlayerOrForAnUnknownBoard()
    {
        var services = files.Provider(host.World);
        // Initialised and activated but never authenticated, so there is no player to keep the
        // score for.
        services.Initialize();
        services.Activate();
        Assert.False(Score(services, 207000));

        services = SignedIn();
        Assert.False(Score(services, 207000, "other_board"));
        bool? progress = null;
        services.ReportProgress("no_such_achievement", 100.0, ok => progress = ok);
        host.Step();
        Assert.False(progress);
        // Read through another provider, which shows that the refused reports did not reach the
        // file either.
        Assert.Empty(SignedIn().Leaderboard);
    }

    [Theory]
    [InlineData("not initialised")]
    [InlineData("records are a folder")]
    public void SignInFails(string why)
    {
        string? path = null;
        var services = files.Provider(host.World);
        // A folder in place of the records file makes reading it fail. The other case keeps the
        // first provider, on which Initialize is not called.
        if (why == "records are a folder")
        {
            path = Path.Combine(files.Dir, "folder");
            Directory.CreateDirectory(path);
            services = files.Provider(host.World, path: path);
            services.Initialize();
        }
        bool? answer = null;
        services.Activate().Authenticate(ok => answer = ok);
        host.Step();
        Assert.False(answer);
        Assert.False(services.IsAuthenticated);
        // A failed sign-in leaves the provider answering, but each score is refused.
        Assert.False(Score(services, 207000));
    }

    [Fact]
    public void RecordsThatCannotBeUnderstoodAreMovedAsideAndSignInStillWorks()
    {
        File.WriteAllText(files.FilePath, "{ \"boards\": [1, 2");
        var services = SignedIn();
        Assert.True(services.IsAuthenticated);
        Assert.Empty(services.Leaderboard);
        // The damaged text is kept unchanged beside the records, and the lines below show that a
        // new file takes its place and survives a restart.
        Assert.Equal("{ \"boards\": [1, 2", File.ReadAllText(files.FilePath + ".corrupt"));
        Assert.Contains(files.Log, l => l.Contains("moved aside"));
        Assert.True(Score(services, 207000));
        Assert.Equal(207000, SignedIn().Leaderboard.Single().Score);
    }

    [Fact]
    public void AchievementProgressIsKeptAndNeverGoesBack()
    {
        var services = SignedIn();
        // All three reports are made before a single frame runs. The 40 after the 100 must not
        // lower it, and 250 is cut to 100.
        services.ReportProgress("winner", 100.0, _ => { });
        services.ReportProgress("winner", 40.0, _ => { });
        services.ReportProgress("pro", 250.0, _ => { });
        host.Step();
        var restarted = SignedIn();
        Assert.Equal(100.0, restarted.Progress("winner"));
        Assert.Equal(100.0, restarted.Progress("pro"));
        // An achievement that was never reported reads 0, and so does one that only another player
        // has earned.
        Assert.Equal(0.0, restarted.Progress("hacker"));
        Assert.Equal(0.0, SignedIn("bob", "id-bob").Progress("winner"));
    }
}
