using Engine.Logging;
using Engine.Time;

namespace Engine.Prefs;

/// <summary>
/// The desktop store: <c>prefs.json</c> in the data folder, with the previous good copy kept as <c>prefs.json.bak</c>.
/// <para>
/// A save writes <c>prefs.json.tmp</c> next to it, flushes it to disk, links the current file as the backup and
/// renames the temp file over it, so a crash at any point leaves a whole file behind. Loading is tolerant: a damaged
/// or unreadable file is logged and set aside (renamed, never deleted), the backup is tried next, and failing that
/// the store starts empty, as on a first launch. Neither the constructor nor <see cref="Save"/> throws.
/// </para>
/// </summary>
public sealed class FilePreferences : IPreferences
{
    public const string FileName = "prefs.json";

    private readonly PreferenceEntries entries = new();
    private readonly ILog log;
    private readonly IDateTimeSource clock;

    // True while prefs.json is a file we read or wrote whole; only then may it become the backup.
    private bool mainIsGood;

    public FilePreferences(string folder, ILog log, IDateTimeSource? clock = null)
    {
        this.log = log;
        this.clock = clock ?? new SystemDateTimeSource();
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        try
        {
            Load();
        }
        catch (Exception error)
        {
            entries.Clear();
            mainIsGood = false;
            log.Error($"prefs: {FilePath} could not be loaded, starting empty: {error.Message}");
        }
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    public string TempPath { get; }

    /// <summary>
    /// Test seam: when set, <see cref="Save"/> stops once the temp file is on disk, as a process killed at that moment
    /// would: no rename, no clean-up, no log line.
    /// </summary>
    internal bool CrashBeforeRename { get; set; }

    public int GetInt(string key) => entries.GetInt(key);

    public void SetInt(string key, int value) => entries.SetInt(key, value);

    public string GetString(string key) => entries.GetString(key);

    public void SetString(string key, string value) => entries.SetString(key, value);

    public bool HasKey(string key) => entries.HasKey(key);

    /// <summary>Forgets every entry; the file follows at the next <see cref="Save"/>.</summary>
    public void DeleteAll() => entries.Clear();

    public string? SaveProblem { get; private set; }

    /// <summary>
    /// Writes the entries safely. A failure is logged once, shows in <see cref="SaveProblem"/> until a save succeeds
    /// again, and leaves the last good file as it was; the values stay in memory for the next try.
    /// </summary>
    public void Save()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            ClearObstacle(TempPath);
            byte[] data = PreferenceFile.Write(entries);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }

            if (CrashBeforeRename)
            {
                return;
            }

            ClearObstacle(FilePath);
            ClearObstacle(BackupPath);
            if (mainIsGood && File.Exists(FilePath))
            {
                File.Replace(TempPath, FilePath, BackupPath, ignoreMetadataErrors: true);
            }
            else
            {
                // Whatever sits there now was not written by us: keep it aside rather than make it the backup.
                if (File.Exists(FilePath))
                {
                    SetAside(FilePath);
                }

                File.Move(TempPath, FilePath, overwrite: true);
            }

            mainIsGood = true;
            if (SaveProblem is not null)
            {
                SaveProblem = null;
                log.Info($"prefs: {FilePath} is saved again");
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(TempPath);
            if (SaveProblem is null)
            {
                log.Error($"prefs: saving {FilePath} failed, the values are kept in memory and each save tries again: {error.Message}");
            }

            SaveProblem = SaveFailure.Describe(error);
        }
    }

    private void Load()
    {
        ClearObstacle(FilePath);
        ClearObstacle(TempPath);
        ClearObstacle(BackupPath);
        if (File.Exists(TempPath))
        {
            if (!File.Exists(FilePath) && IsWhole(TempPath))
            {
                // The save had its new file written whole and was putting it in place: finish the job.
                File.Move(TempPath, FilePath);
                log.Info($"prefs: an interrupted save was completed from {TempPath}");
            }
            else
            {
                // An interrupted save; the last whole file wins.
                log.Info($"prefs: an unfinished save {TempPath} was found and removed");
                TryDelete(TempPath);
            }
        }

        if (TryLoad(FilePath))
        {
            mainIsGood = true;
            return;
        }

        if (TryLoad(BackupPath))
        {
            log.Info($"prefs: the previous copy {BackupPath} is used");
        }
    }

    private static bool IsWhole(string path)
    {
        try
        {
            return new FileInfo(path).Length <= PreferenceFile.MaxBytes
                && PreferenceFile.TryRead(File.ReadAllBytes(path), new PreferenceEntries(), out _);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private bool TryLoad(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        string problem;
        try
        {
            long length = new FileInfo(path).Length;
            problem = length > PreferenceFile.MaxBytes
                ? $"{length} bytes is too large"
                : PreferenceFile.TryRead(File.ReadAllBytes(path), entries, out string reason) ? "" : reason;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read (" + error.Message + ")";
        }

        if (problem.Length == 0)
        {
            return true;
        }

        entries.Clear();
        log.Error($"prefs: {path} is damaged: {problem}");
        try
        {
            string aside = SetAside(path);
            log.Info($"prefs: the damaged file was kept as {aside}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"prefs: {path} could not be set aside: {error.Message}");
        }

        return false;
    }

    /// <summary>
    /// A folder (or anything else that is not a file) where one of the store's files belongs would make every save fail:
    /// it is set aside like a damaged file. If it cannot be moved, the save that needs the name fails and says so.
    /// </summary>
    private void ClearObstacle(string path)
    {
        if (!Directory.Exists(path))
        {
            return;
        }

        try
        {
            string aside = SetAside(path);
            log.Error($"prefs: a folder stood where {path} belongs; it was moved to {aside}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"prefs: a folder stands where {path} belongs and could not be moved: {error.Message}");
        }
    }

    /// <summary>Renames a file or folder to a free name beside it; an earlier set-aside one is never replaced.</summary>
    private string SetAside(string path)
    {
        string stem = $"{path}.damaged-{clock.Now:yyyyMMdd-HHmmss}";
        for (int attempt = 1; attempt < 10000; attempt++)
        {
            string target = attempt == 1 ? stem : $"{stem}-{attempt}";
            if (File.Exists(target) || Directory.Exists(target))
            {
                continue;
            }

            try
            {
                if (Directory.Exists(path))
                {
                    Directory.Move(path, target);
                }
                else
                {
                    File.Move(path, target, overwrite: false);
                }

                return target;
            }
            catch (IOException) when (File.Exists(target) || Directory.Exists(target))
            {
                // Taken between the check and the move; try the next name.
            }
        }

        throw new IOException($"no free name to set {path} aside");
    }

    private void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"prefs: {path} could not be removed: {error.Message}");
        }
    }
}
