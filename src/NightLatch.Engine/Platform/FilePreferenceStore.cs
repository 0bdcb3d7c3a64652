using System.Globalization;

namespace NightLatch.Engine.Platform;

/// <summary>
/// The preference store of the desktop game: the table in memory, persisted to a JSON file
/// (see <see cref="PreferenceFileFormat"/>). Writes are visible at once; the file follows within
/// <see cref="FlushDelaySeconds"/> through <see cref="Tick"/>, on <see cref="Save"/> and on <see cref="Dispose"/>.
/// </summary>
/// <remarks>
/// The file is only ever replaced whole: the new content goes to a temp file of this store's own in the same folder
/// (<c>&lt;file&gt;.&lt;pid&gt;-&lt;n&gt;.tmp</c>), is flushed to disk, then renamed over the file, so a crash
/// leaves the old file or the new one and a reader never sees a partial one. One store at a time writes a file: it
/// holds a lock on <c>&lt;file&gt;.lock</c> (released with the process, so a crash leaves no stale lock), and a
/// second copy of the game reads the file but saves nothing, saying so once. Leftover temp files are deleted by the
/// store that holds the lock. Only a regular file is read, moved aside or replaced: anything else at the path (a
/// device, a pipe, a folder) gets one line and the store runs in memory. A file that cannot be read for want of
/// permission is left where it is, and the store runs in memory. A file that cannot be understood never stops the
/// game: it is moved aside as <c>&lt;file&gt;.corrupt-yyyyMMddTHHmmssZ</c> (UTC, never overwriting an earlier one),
/// one line says so on the log, and the store starts on defaults. A failed save is reported once on the log and
/// retried a second later. Single-threaded: no timers, no threads.
/// </remarks>
public sealed class FilePreferenceStore : MemoryPreferenceStore, IDisposable
{
    /// <summary>Seconds of real time between the first unsaved write and the save that <see cref="Tick"/> makes.</summary>
    public const double FlushDelaySeconds = 1.0;

    private readonly TextWriter log;
    private PreferenceFileFormat format = new();
    private bool dirty;
    private double unsavedSeconds;
    private bool saveFailureReported;
    // False when the file is not ours to write (another copy holds it, it is not a regular file, it cannot be read,
    // or a bad one could not be moved aside): this session stays in memory.
    private readonly bool canWrite = true;
    private FileStream? lockStream;
    private static int tempCounter;

    /// <param name="path">The preference file; null for <see cref="DefaultPath()"/>.</param>
    /// <param name="log">Where problems are reported, one line each; standard error by default.</param>
    /// <param name="utcNow">The clock that names a corrupt file moved aside; the system clock by default.</param>
    public FilePreferenceStore(string? path = null, TextWriter? log = null, Func<DateTime>? utcNow = null)
    {
        FilePath = Path.GetFullPath(path ?? DefaultPath());
        this.log = log ?? Console.Error;
        TempPath = FormattableString.Invariant($"{FilePath}.{Environment.ProcessId}-{Interlocked.Increment(ref tempCounter)}.tmp");
        canWrite = Open(utcNow ?? (() => DateTime.UtcNow));
    }

    /// <summary>The absolute path of the preference file.</summary>
    public string FilePath { get; }

    /// <summary>True while a write has not reached the file.</summary>
    public bool IsDirty => dirty;

    /// <summary>False when this store only reads the file (see the remarks); its changes stay in memory.</summary>
    public bool CanWrite => canWrite;

    /// <summary>This store's own temp file, renamed over the file by each save.</summary>
    internal string TempPath { get; }

    /// <summary>
    /// <c>$XDG_CONFIG_HOME/nightlatch/prefs.json</c> when that variable holds an absolute path, else
    /// <c>~/.config/nightlatch/prefs.json</c>.
    /// </summary>
    public static string DefaultPath() =>
        DefaultPath(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"),
                    Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string DefaultPath(string? xdgConfigHome, string home)
    {
        // A relative XDG_CONFIG_HOME is invalid and ignored.
        string config = !string.IsNullOrEmpty(xdgConfigHome) && Path.IsPathRooted(xdgConfigHome)
            ? xdgConfigHome
            : Path.Combine(string.IsNullOrEmpty(home) ? Environment.CurrentDirectory : home, ".config");
        return Path.Combine(config, "nightlatch", "prefs.json");
    }

    /// <summary>
    /// Called by the engine once per frame with the frame's unscaled duration in seconds. Saves once
    /// <see cref="FlushDelaySeconds"/> have passed since the first write not yet saved.
    /// </summary>
    public void Tick(double realSeconds)
    {
        if (!dirty)
            return;
        if (double.IsFinite(realSeconds) && realSeconds > 0)
            unsavedSeconds += realSeconds;
        if (unsavedSeconds >= FlushDelaySeconds)
            Save();
    }

    /// <summary>Writes pending changes to the file now. Failures are logged and retried by the next ticks.</summary>
    public override void Save()
    {
        if (!dirty || !canWrite || lockStream == null)
            return;
        unsavedSeconds = 0;
        try
        {
            WriteFile(format.Write(Values));
            dirty = false;
            saveFailureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!saveFailureReported)
                Report($"could not save preferences to '{FilePath}' ({e.Message}); will retry");
            saveFailureReported = true;
            TryDelete(TempPath);
        }
    }

    /// <summary>Saves pending changes and gives the file up to other copies. The store stays readable afterwards.</summary>
    public void Dispose()
    {
        Save();
        lockStream?.Dispose();
        lockStream = null;
    }

    private protected override void OnWritten(string key)
    {
        format.Replaced(key);
        MarkDirty();
    }

    private protected override void OnDeleted(string? key, bool removedValue)
    {
        bool droppedKept = key is null ? format.DeletedAll() : format.Deleted(key);
        if (removedValue || droppedKept)
            MarkDirty();
    }

    private void MarkDirty()
    {
        if (!dirty)
            unsavedSeconds = 0;
        dirty = true;
    }

    /// <summary>Takes the file's lock and loads the file if there is one. False when this store must not write it.</summary>
    private bool Open(Func<DateTime> utcNow)
    {
        var kind = PathKinds.Of(FilePath);
        if (kind is not (PathKind.Missing or PathKind.Regular))
        {
            Report($"preferences path '{FilePath}' is not a regular file ({PathKinds.Describe(kind)}); "
                   + "left it alone, and settings will not be saved this session");
            return false;
        }
        bool locked = TryLock();
        if (!locked)
            Report($"preferences file '{FilePath}' is in use by another copy of the game; this one reads it, and its settings will not be saved");
        else
            DeleteLeftoverTemps();
        if (kind == PathKind.Missing)
            return locked;

        string problem;
        try
        {
            var loaded = new Dictionary<string, object>(StringComparer.Ordinal);
            format = PreferenceFileFormat.Parse(File.ReadAllBytes(FilePath), loaded);
            Load(loaded);
            return locked;
        }
        catch (UnauthorizedAccessException e)
        {
            Report($"cannot read the preferences file '{FilePath}' ({e.Message}); left it where it is, started on defaults, "
                   + "and settings will not be saved this session");
            return false;
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            problem = e.Message;
        }
        if (!locked)
            return false; // the copy that holds the file decides what happens to it

        string stamp = utcNow().ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        try
        {
            string aside = MoveAside(FilePath + ".corrupt-" + stamp);
            Report($"preferences file '{FilePath}' is unreadable ({problem}); moved it to '{aside}' and started on defaults");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"preferences file '{FilePath}' is unreadable ({problem}) and could not be moved aside ({e.Message}); "
                   + "started on defaults, and settings will not be saved this session");
            return false;
        }
    }

    /// <summary>Takes the lock beside the file; false when another store (in this process or another) holds it.</summary>
    private bool TryLock()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            // FileShare.None is an exclusive advisory lock on Unix, dropped by the system when the process ends.
            lockStream = new FileStream(FilePath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lockStream = null;
            return false;
        }
    }

    private string MoveAside(string asideBase)
    {
        string aside = asideBase;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = asideBase + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(FilePath, aside, overwrite: false);
        return aside;
    }

    private void WriteFile(byte[] content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(TempPath, FilePath, overwrite: true);
    }

    private void DeleteLeftoverTemps()
    {
        // Only the store holding the lock writes: a temp file still here is from a save that never finished.
        string folder = Path.GetDirectoryName(FilePath)!, name = Path.GetFileName(FilePath);
        if (!Directory.Exists(folder))
            return;
        foreach (var temp in Directory.EnumerateFiles(folder, name + ".*tmp"))
            if (temp == FilePath + ".tmp" || temp.EndsWith(".tmp", StringComparison.Ordinal))
                TryDelete(temp);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next save truncates it.
        }
    }

    private void Report(string message) =>
        log.WriteLine("nightlatch: " + message.ReplaceLineEndings(" "));
}
