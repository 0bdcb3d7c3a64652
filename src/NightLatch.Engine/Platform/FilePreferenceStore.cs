using System.Globalization;

namespace NightLatch.Engine.Platform;

/// <summary>
/// The preference store of the desktop game: the table in memory, persisted to a JSON file
/// (see <see cref="PreferenceFileFormat"/>). Writes are visible at once; the file follows within
/// <see cref="FlushDelaySeconds"/> through <see cref="Tick"/>, on <see cref="Save"/> and on <see cref="Dispose"/>.
/// </summary>
/// <remarks>
/// The file is only ever replaced whole: the new content goes to <c>&lt;file&gt;.tmp</c> in the same folder, is
/// flushed to disk, then renamed over the file, so a crash leaves the old file or the new one. A leftover temp file
/// is deleted on open. A file that cannot be read or understood never stops the game: it is moved aside as
/// <c>&lt;file&gt;.corrupt-yyyyMMddTHHmmssZ</c> (UTC, never overwriting an earlier one), one line says so on the
/// log, and the store starts on defaults. A failed save is reported once on the log and retried a second later.
/// Single-threaded: no timers, no threads.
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
    // False when a bad file could not be moved aside: writing would destroy it, so this session stays in memory.
    private readonly bool canWrite = true;

    /// <param name="path">The preference file; null for <see cref="DefaultPath()"/>.</param>
    /// <param name="log">Where problems are reported, one line each; standard error by default.</param>
    /// <param name="utcNow">The clock that names a corrupt file moved aside; the system clock by default.</param>
    public FilePreferenceStore(string? path = null, TextWriter? log = null, Func<DateTime>? utcNow = null)
    {
        FilePath = Path.GetFullPath(path ?? DefaultPath());
        this.log = log ?? Console.Error;
        TempPath = FilePath + ".tmp";
        DeleteLeftoverTemp();
        canWrite = Open(utcNow ?? (() => DateTime.UtcNow));
    }

    /// <summary>The absolute path of the preference file.</summary>
    public string FilePath { get; }

    /// <summary>True while a write has not reached the file.</summary>
    public bool IsDirty => dirty;

    private string TempPath { get; }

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
        if (!dirty || !canWrite)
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

    /// <summary>Saves pending changes. The store stays usable afterwards.</summary>
    public void Dispose() => Save();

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

    /// <summary>Loads the file if there is one. False when a bad file had to stay where it is.</summary>
    private bool Open(Func<DateTime> utcNow)
    {
        if (!File.Exists(FilePath))
            return true;
        string problem;
        try
        {
            var loaded = new Dictionary<string, object>(StringComparer.Ordinal);
            format = PreferenceFileFormat.Parse(File.ReadAllBytes(FilePath), loaded);
            Load(loaded);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            problem = e.Message;
        }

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

    private void DeleteLeftoverTemp()
    {
        // A temp file is only ever complete once renamed: one still here is from a save that did not finish.
        if (File.Exists(TempPath))
            TryDelete(TempPath);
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
