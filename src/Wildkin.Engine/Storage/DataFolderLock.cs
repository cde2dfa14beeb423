namespace Wildkin.Engine.Storage;

/// <summary>
/// Marks a data folder as in use for as long as the process runs: an exclusive lock on a file there,
/// which the system drops when the process ends however it ends, so a crash never leaves the folder
/// locked. Two copies of the game on one folder would share the progress and write over each other's
/// analytics; the second finds the lock taken and stops.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "wildkin.lock";

    // What the system answers for a lock another process holds: EWOULDBLOCK on Linux, the sharing and lock violations on Windows.
    private static readonly int[] HeldElsewhere = [11, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>False when no lock could be made (a folder that cannot be written): the folder is used without one.</summary>
    public bool IsHeld => _file is not null;

    public static string InUseMessage(string folder) =>
        $"Another copy of Wildkin is running on the data folder {folder}. Close it first, or give this one a folder of its own with {DataFolder.OverrideFlag} DIR.";

    /// <summary>Takes the folder's lock; null when another process holds it.</summary>
    public static DataFolderLock? Take(string folder, Action<string> log)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(Lock(path));
        }
        catch (IOException e) when (Array.IndexOf(HeldElsewhere, e.HResult) >= 0)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written keeps nothing a second copy could spoil.
            log($"settings: cannot lock {path} ({e.Message}); a second copy on this folder would not be noticed");
            return new DataFolderLock(null);
        }
    }

    /// <summary>
    /// .NET takes an exclusive advisory lock (flock on Unix) on a file opened without sharing. A lock file
    /// left by an earlier run in a folder made read-only since is locked through a handle that only reads.
    /// </summary>
    private static FileStream Lock(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    public void Dispose() => _file?.Dispose();
}
