/*
 * Runs the in-memory and file preference stores through their contract: typed reads with defaults,
 * delayed saves, restarts, crash leftovers, corrupt or unreadable files and two stores on one
 * path. Each test works in its own temp folder under a fixed clock, so names built from the time
 * can be predicted. Open builds the store under test and sends its messages to the shared log.
 * Relaunch builds a second, silent store on the same path, so an assertion on it speaks of what
 * reached the disk and not of what the first store holds in memory.
 */
using System.Text;
using System.Text.Json.Nodes;
using NightLatch.Engine.Platform;

namespace NightLatch.Tests.Engine.Platform;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The store receives this instant as its clock. NowStamp is the same instant as it appears in
    /// the name of a corrupt copy, so the two must be changed together.
    /// </summary>
    private static readonly DateTime Now = new(2025, 3, 4, 12, 30, 5, DateTimeKind.Utc);
    private const string NowStamp = "20250304T123005Z";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, theory rows included, so the
    /// Guid gives each case a folder to itself and parallel runs do not meet.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "nightlatch-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter log = new();

    public PreferenceStoreTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
    }

    private string FilePath => Path.Combine(dir, "prefs.json");
    private string TempPath => FilePath + ".tmp";
    private string AsidePath => FilePath + ".corrupt-" + NowStamp;
    /// <summary>
    /// Each message ends in a newline, so a plain split would add an empty last item. Dropping
    /// empty items lets Assert.Single mean exactly one message.
    /// </summary>
    private string[] LogLines => log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Every store opened here writes to the same log, so a test that opens two counts the messages
    /// of both. The clock is passed as a function that returns Now.
    /// </summary>
    private FilePreferenceStore Open(string? path = null) => new(path ?? FilePath, log, () => Now);

    /// <summary>What a fresh launch would read from the file now.</summary>
    private FilePreferenceStore Relaunch() => new(FilePath, TextWriter.Null, () => Now);

    /// <summary>
    /// Returns the interface, so the theories below can use only what both stores share. The file
    /// store is new for each row and finds no file, which makes it start as empty as the memory
    /// one.
    /// </summary>
    private IPreferenceStore Make(string kind) => kind == "memory" ? new MemoryPreferenceStore() : Open();

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void AbsentKeysReadDefaults(string kind)
    {
        var prefs = Make(kind);
        Assert.Equal(0, prefs.GetInt("Money"));
        Assert.Equal(0f, prefs.GetFloat("Sensitivity"));
        Assert.Equal("", prefs.GetString("BestTime"));
        Assert.False(prefs.HasKey("Money"));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void WritesAreVisibleToTheNextReadAtOnce(string kind)
    {
        var prefs = Make(kind);
        // Each line reads the value the line before has set: 0 + 1 = 1, then 1 + 1 = 2. A store
        // that showed writes only after a save would end on 1.
        prefs.SetInt("Wins", prefs.GetInt("Wins") + 1);
        prefs.SetInt("Wins", prefs.GetInt("Wins") + 1);
        prefs.SetFloat("Sensitivity", 0.35f);
        prefs.SetString("Time", "03:27:451");

        Assert.Equal(2, prefs.GetInt("Wins"));
        Assert.Equal(0.35f, prefs.GetFloat("Sensitivity"));
        Assert.Equal("03:27:451", prefs.GetString("Time"));
        Assert.False(prefs.HasKey("wins")); // keys are case-sensitive
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void KeyHoldsOneValueOfOneType(string kind)
    {
        var prefs = Make(kind);
        prefs.SetInt("K", 5);
        // The stored 5 is not converted to 5f or "5"; a read of another type gets that type's
        // default.
        Assert.Equal(0f, prefs.GetFloat("K"));
        Assert.Equal("", prefs.GetString("K"));

        // The write changes the type of the key as well as its value, so the int is gone and reads
        // 0 from here on.
        prefs.SetString("K", "x");
        Assert.Equal(0, prefs.GetInt("K"));
        Assert.Equal("x", prefs.GetString("K"));
        Assert.True(prefs.HasKey("K"));

        prefs.DeleteKey("K");
        Assert.False(prefs.HasKey("K"));
        Assert.Equal("", prefs.GetString("K"));

        // Presence counts, whatever the value.
        prefs.SetInt("Achievement", 0);
        prefs.SetString("Empty", "");
        Assert.True(prefs.HasKey("Achievement"));
        Assert.True(prefs.HasKey("Empty"));

        prefs.DeleteAll();
        Assert.False(prefs.HasKey("Achievement"));
        Assert.False(prefs.HasKey("Empty"));
    }

    [Fact]
    public void ValuesSurviveARestart()
    {
        // Every value here is one that text storage easily loses: the int limits, the smallest
        // float, a float with no exact decimal form, quotes and line breaks that JSON must escape,
        // and NaN and the infinities, for which JSON has no number.
        using (var prefs = Open())
        {
            prefs.SetInt("Max", int.MaxValue);
            prefs.SetInt("Min", int.MinValue);
            prefs.SetInt("Achievement", 0);
            prefs.SetFloat("Tenth", 0.1f);
            prefs.SetFloat("Tiny", float.Epsilon);
            prefs.SetFloat("NaN", float.NaN);
            prefs.SetFloat("Inf", float.PositiveInfinity);
            prefs.SetFloat("NegInf", float.NegativeInfinity);
            prefs.SetString("Text", "Лучшее \"время\"\n\\ 03:27:451");
            prefs.SetString("Empty", "");
            prefs.SetInt("Gone", 1);
            // Saves while Gone still exists, so the delete that follows is an unsaved change. Only
            // the save in Dispose can take the key out of the file, which the last HasKey below
            // checks.
            prefs.Save();
            prefs.DeleteKey("Gone");
        }

        var again = Relaunch();
        Assert.Equal(int.MaxValue, again.GetInt("Max"));
        Assert.Equal(int.MinValue, again.GetInt("Min"));
        Assert.True(again.HasKey("Achievement"));
        Assert.Equal(0.1f, again.GetFloat("Tenth"));
        Assert.Equal(float.Epsilon, again.GetFloat("Tiny"));
        Assert.True(float.IsNaN(again.GetFloat("NaN")));
        Assert.Equal(float.PositiveInfinity, again.GetFloat("Inf"));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("NegInf"));
        Assert.Equal("Лучшее \"время\"\n\\ 03:27:451", again.GetString("Text"));
        Assert.True(again.HasKey("Empty"));
        Assert.False(again.HasKey("Gone"));
        // Covers the writing store only, since Relaunch logs to TextWriter.Null.
        Assert.Empty(log.ToString());
    }

    [Fact]
    public void TickSavesOneSecondAfterTheFirstUnsavedWrite()
    {
        var prefs = Open();
        prefs.Tick(0.5); // nothing to save yet: the second starts at the write
        prefs.SetInt("Wins", 1);
        prefs.Tick(0.5);
        prefs.SetInt("Wins", 2); // a later write does not push the save back
        // The time since the first write is now 0.5 + 0.375 = 0.875 s. All steps are binary
        // fractions, so the sum reaches exactly 1.0 with the next 0.125 and rounding cannot shift
        // the save by a tick.
        prefs.Tick(0.375);
        Assert.False(File.Exists(FilePath));
        Assert.True(prefs.IsDirty);

        prefs.Tick(0.125); // 1.0 s since the first write
        Assert.False(prefs.IsDirty);
        // The first store is still open here. Reading through a second one works because only
        // writing is reserved to the first.
        Assert.Equal(2, Relaunch().GetInt("Wins"));

        // The count starts again from zero with the first write after a save: 0.875 s is too
        // early, 0.875 + 0.125 = 1.0 s saves.
        prefs.SetInt("Kills", 1);
        prefs.Tick(0.875);
        Assert.Equal(0, Relaunch().GetInt("Kills"));
        prefs.Tick(0.125);
        Assert.Equal(1, Relaunch().GetInt("Kills"));
    }

    [Fact]
    public void UnchangedStoreNeverWrites()
    {
        var prefs = Open();
        prefs.Tick(5);
        prefs.Save();
        // Deleting a key that is not there changes nothing, so it must not mark the store dirty.
        prefs.DeleteKey("Absent");
        Assert.False(prefs.IsDirty);
        Assert.False(File.Exists(FilePath));

        prefs.SetInt("Music", 1);
        prefs.Save();
        // Setting the value a key already holds is no change either. Code that writes its settings
        // every frame therefore causes no disk traffic.
        prefs.SetInt("Music", 1);
        Assert.False(prefs.IsDirty);
    }

    [Fact]
    public void DisposeSavesAndMissingFoldersAreCreated()
    {
        // Neither a nor b exists yet; the store has to create both before it can write.
        string nested = Path.Combine(dir, "a", "b", "prefs.json");
        using (var prefs = Open(nested))
            prefs.SetInt("Money", 7);

        Assert.Equal(7, new FilePreferenceStore(nested, TextWriter.Null).GetInt("Money"));
    }

    [Theory]
    [InlineData("{\"entries\":{\"Money\":{\"int\":99}}}")] // complete, but never renamed: not committed
    [InlineData("{\"entries\":{\"Money\":{\"in")] // cut off mid-write
    public void LeftoverTempFromACrashIsIgnoredAndRemoved(string temp)
    {
        using (var prefs = Open())
            prefs.SetInt("Money", 5);
        File.WriteAllText(TempPath, temp);

        var reopened = Open();

        // A 99 here would mean the temp file had been taken over. The rename is what commits a
        // save, so even a complete temp file loses to the older prefs.json.
        Assert.Equal(5, reopened.GetInt("Money"));
        // Opening alone removes the leftover; no save has happened since.
        Assert.False(File.Exists(TempPath));
        Assert.Empty(log.ToString());
    }

    [Fact]
    public void LeftoverTempWithoutAFileStartsOnDefaults()
    {
        File.WriteAllText(TempPath, "{\"entries\":");

        Assert.False(Open().HasKey("Money"));
        Assert.False(File.Exists(TempPath));
        // A missing prefs.json is an ordinary first start and is not worth a message, even with a
        // broken temp file beside it.
        Assert.Empty(log.ToString());
    }

    [Fact]
    public void FailedSaveKeepsTheOldFileAndRetries()
    {
        using (var prefs = Open())
            prefs.SetInt("Money", 5);
        // The seeding store is disposed first, so this one gets the right to write and its failure
        // comes from the blocked temp path alone.
        var store = Open();
        Directory.CreateDirectory(store.TempPath); // the temp file cannot be created

        store.SetInt("Money", 6);
        store.Save();
        // The second failure in a row adds no message, which is why a single log line is expected
        // below. Otherwise a full disk would bring one line per retry.
        store.Save();

        Assert.True(store.IsDirty);
        Assert.Equal(5, Relaunch().GetInt("Money"));
        Assert.Single(LogLines);
        Assert.Contains("could not save", LogLines[0]);

        // Clears the obstacle. Tick must then retry by itself: nothing is set again, so the 6
        // reaches the file only because the store stayed dirty after the failure.
        Directory.Delete(store.TempPath);
        store.Tick(0.5);
        Assert.True(store.IsDirty); // the retry waits a second after the failure
        store.Tick(0.5);
        Assert.False(store.IsDirty);
        Assert.Equal(6, Relaunch().GetInt("Money"));
    }

    /// <summary>
    /// Broken syntax, an empty file, and valid JSON of the wrong shape at the root or under entries
    /// all count as corrupt. The rows are bytes and not strings so that the copy moved aside can be
    /// compared exactly.
    /// </summary>
    public static TheoryData<byte[]> CorruptFiles => new()
    {
        Encoding.UTF8.GetBytes("{ \"entries\": { \"Money\": "),
        Encoding.UTF8.GetBytes(""),
        Encoding.UTF8.GetBytes("[1, 2]"),
        Encoding.UTF8.GetBytes("{\"entries\": 3}"),
        new byte[] { 0x7B, 0x22, 0xFF, 0xFE, 0x22, 0x3A, 0x31, 0x7D },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void CorruptFileIsMovedAsideAndTheGameStartsOnDefaults(byte[] content)
    {
        File.WriteAllBytes(FilePath, content);

        var prefs = Open();

        Assert.False(prefs.HasKey("Money"));
        // The bad file is moved, not copied, and no new one is written until there is something to
        // save.
        Assert.False(File.Exists(FilePath));
        Assert.Equal(content, File.ReadAllBytes(AsidePath));
        Assert.Single(LogLines);
        Assert.Contains(FilePath, LogLines[0]);
        Assert.Contains(AsidePath, LogLines[0]);

        // The store stays usable after the move: the save makes a fresh file at the old path and
        // leaves the copy as it was.
        prefs.SetInt("Money", 3);
        prefs.Save();
        Assert.Equal(3, Relaunch().GetInt("Money"));
        Assert.Equal(content, File.ReadAllBytes(AsidePath));
    }

    [Fact]
    public void EarlierCorruptCopyIsNeverOverwritten()
    {
        // The clock stands still, so the second corrupt file would get the name the first already
        // has. The store must notice this and add -2.
        File.WriteAllText(AsidePath, "first");
        File.WriteAllText(FilePath, "second");

        Open();

        Assert.Equal("first", File.ReadAllText(AsidePath));
        Assert.Equal("second", File.ReadAllText(AsidePath + "-2"));
    }

    [Fact]
    public void EntriesNotUnderstoodAreKeptOnRewrite()
    {
        // As a text editor would leave it: a byte order mark, a trailing comma.
        File.WriteAllText(FilePath, """
            {
              "entries": {
                "Language": { "int": 1 },
                "Sensitivity": { "float": 0.5, "note": "set by hand" },
                "Future": { "bool": true },
                "Wide": { "int": 1e20 },
                "Both": { "int": 1, "string": "1" },
                "Plain": 7,
              },
              "schema": { "by": "a newer build" }
            }
            """, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // Only entries with exactly one known type and a fitting value are readable. Wide is
        // beyond the int limit of 2147483647, Both names two types, Plain is no object and bool is
        // not a known type; each reads as absent but stays in the file.
        var prefs = Open();
        Assert.Equal(1, prefs.GetInt("Language"));
        Assert.Equal(0.5f, prefs.GetFloat("Sensitivity"));
        Assert.False(prefs.HasKey("Future"));
        Assert.False(prefs.HasKey("Wide"));
        Assert.False(prefs.HasKey("Both"));
        Assert.False(prefs.HasKey("Plain"));

        prefs.SetInt("Money", 3);
        // This entry was understood, so only its float is replaced and the note beside it
        // survives. Future was not, so its whole object gives way to {"int":2}.
        prefs.SetFloat("Sensitivity", 0.75f);
        prefs.SetInt("Future", 2); // the game's write replaces what it did not understand
        prefs.DeleteKey("Plain");
        prefs.Save();

        // JsonNode.Parse refuses trailing commas by default, so this also shows that the rewrite
        // is strict JSON although the input was not.
        var root = JsonNode.Parse(File.ReadAllText(FilePath))!;
        var entries = root["entries"]!;
        Assert.Equal("a newer build", (string?)root["schema"]!["by"]);
        Assert.Equal(1e20, (double)entries["Wide"]!["int"]!);
        Assert.Equal("1", (string?)entries["Both"]!["string"]);
        Assert.Equal(0.75f, (float)entries["Sensitivity"]!["float"]!);
        Assert.Equal("set by hand", (string?)entries["Sensitivity"]!["note"]);
        Assert.Equal("""{"int":2}""", entries["Future"]!.ToJsonString());
        // DeleteKey reaches entries that HasKey reports as absent; otherwise Plain would have been
        // carried over with the others.
        Assert.Null(entries["Plain"]);
        Assert.Equal(3, Relaunch().GetInt("Money"));
        Assert.Empty(log.ToString());
    }

    /// <summary>
    /// Only an absolute XDG_CONFIG_HOME counts. Unset, empty and relative values all fall back to
    /// .config under the home folder. Both values are passed in, so the test does not depend on the
    /// machine's environment.
    /// </summary>
    [Theory]
    [InlineData("/x/conf", "/home/p", "/x/conf/nightlatch/prefs.json")]
    [InlineData(null, "/home/p", "/home/p/.config/nightlatch/prefs.json")]
    [InlineData("", "/home/p", "/home/p/.config/nightlatch/prefs.json")]
    [InlineData("relative/conf", "/home/p", "/home/p/.config/nightlatch/prefs.json")]
    public void DefaultPathFollowsXdg(string? xdgConfigHome, string home, string expected) =>
        Assert.Equal(expected, FilePreferenceStore.DefaultPath(xdgConfigHome, home));

    /// <summary>
    /// Turns a non-zero exit into a skipped test, since making a device node usually needs rights
    /// that an ordinary user lacks.
    /// </summary>
    private static void Run(string program, params string[] args)
    {
        var psi = new System.Diagnostics.ProcessStartInfo(program) { RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = System.Diagnostics.Process.Start(psi)!;
        p.WaitForExit();
        if (p.ExitCode != 0) Assert.Skip($"{program} failed here: {p.StandardError.ReadToEnd()}");
    }

    // Only a regular file is read, moved aside or replaced. Anything else at the path gets one line, is left as it
    // is, and the game runs on in memory; a pipe does not hold up the start.
    [Theory]
    [InlineData("pipe")]
    [InlineData("device")]
    [InlineData("folder")]
    public async Task SomethingOtherThanAFileIsLeftAloneAndTheStoreRunsInMemory(string kind)
    {
        switch (kind)
        {
            case "pipe": Run("mkfifo", FilePath); break;
            case "device": Run("mknod", FilePath, "c", "1", "3"); break; // what /dev/null is
            default: Directory.CreateDirectory(FilePath); break;
        }
        // Opening a pipe for reading can block until someone writes to it, and nobody does here.
        // The store is therefore opened on another thread, and a hang becomes a failed assertion
        // after ten seconds.
        var opening = Task.Run(() => Open(), TestContext.Current.CancellationToken);
        Assert.True(opening == await Task.WhenAny(opening, Task.Delay(10_000, TestContext.Current.CancellationToken)), "the store waited on the path");
        var store = await opening;

        store.SetInt("Money", 3);
        store.Save();
        store.Dispose();

        // Values stay readable in memory even after Dispose, although nothing could be saved.
        Assert.Equal(3, store.GetInt("Money"));
        Assert.False(store.CanWrite);
        Assert.Single(LogLines);
        Assert.Contains("not a regular file", LogLines[0]);
        Assert.Equal(kind == "folder", Directory.Exists(FilePath));
        Assert.Equal([FilePath], Directory.GetFileSystemEntries(dir)); // nothing moved aside, written or replaced
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AFileThatMayNotBeReadIsNotCalledCorruptAndStaysWhereItIs()
    {
        File.WriteAllText(FilePath, "{\"entries\":{\"Money\":{\"int\":9}}}");
        File.SetUnixFileMode(FilePath, UnixFileMode.None);
        try
        {
            // Probes whether the permissions bind this user at all. The exception that Assert.Skip
            // throws is not an UnauthorizedAccessException, so it passes this catch and ends the
            // test as skipped.
            try
            {
                File.ReadAllBytes(FilePath);
                Assert.Skip("this user reads files whatever their permissions (root)");
            }
            catch (UnauthorizedAccessException)
            {
            }
            var store = Open();
            // Dispose would normally save this 1. The 9 read back below shows that a store which
            // could not read the file does not write over it.
            store.SetInt("Money", 1);
            store.Dispose();

            Assert.Single(LogLines);
            Assert.Contains("cannot read", LogLines[0]);
            Assert.DoesNotContain("corrupt", LogLines[0]);
            Assert.Empty(Directory.GetFiles(dir, "*.corrupt-*"));
            File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Assert.Equal(9, Relaunch().GetInt("Money"));
        }
        finally
        {
            File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    // Two copies of the game on one file: the first writes, the second reads it and says once that it saves
    // nothing. While the first saves as fast as it can, a reader never finds the file partial or empty, and
    // every change the first saved is in the file at the end.
    [Fact]
    public async Task ASecondCopyReadsTheFileInUseAndNoReaderSeesAPartialFile()
    {
        using (var seed = Open())
            seed.SetInt("Money", 1);
        var first = Open();
        // The second store gets its own log, so that its messages can be counted apart from those
        // of the first.
        var secondLog = new StringWriter();
        var second = new FilePreferenceStore(FilePath, secondLog, () => Now);
        Assert.True(first.CanWrite);
        Assert.False(second.CanWrite);
        Assert.Equal(1, second.GetInt("Money"));
        Assert.Contains("in use by another copy", secondLog.ToString());

        using var stop = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        int reads = 0;
        // Reads the file directly and without pause while the loop below replaces it. An exception
        // in here surfaces only at the await after the loop.
        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                byte[] bytes;
                try { bytes = File.ReadAllBytes(FilePath); }
                catch (FileNotFoundException) { throw new Xunit.Sdk.XunitException("the file was missing for a moment"); }
                var entries = JsonNode.Parse(bytes)!["entries"]!; // throws on a partial or empty file
                Assert.NotNull(entries["Money"]);
                reads++;
            }
        }, TestContext.Current.CancellationToken);
        for (int n = 2; n <= 400; n++)
        {
            first.SetInt("Money", n);
            // The length runs from 0 to 49 and starts over, so the file keeps growing and
            // shrinking. A save that wrote in place would sooner or later leave a cut-off or mixed
            // file for the reader to trip on.
            first.SetString("Note", new string('x', n % 50));
            first.Save();
            // The negative value marks the second store's writes. If one of them got through at
            // the end, the final read would give -400 instead of 400.
            second.SetInt("Money", -n);
            second.Save();
        }
        // The reader loops until this is cancelled, so it has to come before the await.
        stop.Cancel();
        await reader;
        first.Dispose();
        second.Dispose();

        // Guards against an empty success: with hardly any reads during the saves, the reader
        // would have proved nothing.
        Assert.True(reads > 10, $"{reads} reads");
        Assert.Equal(400, Relaunch().GetInt("Money"));
        // The second store was asked to save 399 times and still spoke only once.
        Assert.Single(secondLog.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
