/*
 * Takes write access to given paths away for the length of a test and gives it back on disposal.
 * Make records the modes, removes the write bits and then tries real writes; if one still
 * succeeds, it sets the immutable attribute through chattr and tries again. When that fails too,
 * it undoes its changes and returns null, so callers must handle null.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Wildkin.Engine.Tests.Storage;

/// <summary>
/// Files and folders this process cannot write until disposed. A user is stopped by the permission
/// bits; root passes those, so for root the immutable attribute does it.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class ReadOnlyPlace : IDisposable
{
    /// <summary>
    /// The modes from before the change; the keys also serve as the list of paths.
    /// </summary>
    private readonly Dictionary<string, UnixFileMode> modes;
    private bool immutable;

    private ReadOnlyPlace(Dictionary<string, UnixFileMode> modes) => this.modes = modes;

    /// <summary>Makes the paths read-only, or returns null when this process can still write to them.</summary>
    public static ReadOnlyPlace? Make(params string[] paths)
    {
        // Reads all modes before changing any. The paths must exist and be distinct, or this
        // throws.
        var place = new ReadOnlyPlace(paths.ToDictionary(path => path, File.GetUnixFileMode));
        foreach (var path in paths)
        {
            // A folder keeps its execute bit, without which the files inside could not be reached
            // for reading.
            File.SetUnixFileMode(path, Directory.Exists(path)
                ? UnixFileMode.UserRead | UnixFileMode.UserExecute
                : UnixFileMode.UserRead);
        }

        if (!place.Writable())
        {
            return place;
        }

        place.immutable = Attribute("+i", paths);
        // A successful exit of chattr is not taken as proof; the write is tried again.
        if (place.immutable && !place.Writable())
        {
            return place;
        }

        place.Dispose();
        return null;
    }

    public void Dispose()
    {
        // The attribute has to go first, because an immutable file refuses a change of mode.
        if (immutable)
        {
            Attribute("-i", [.. modes.Keys]);
            immutable = false;
        }

        foreach (var (path, mode) in modes)
        {
            File.SetUnixFileMode(path, mode);
        }
    }

    /// <summary>
    /// One writable path is enough to spoil the whole place.
    /// </summary>
    private bool Writable() => modes.Keys.Any(path => Directory.Exists(path) ? CanCreateIn(path) : CanOpenForWriting(path));

    private static bool CanCreateIn(string folder)
    {
        var probe = Path.Combine(folder, "write-probe");
        try
        {
            // Creating an entry is what a folder's write permission governs; the probe is deleted
            // at once to leave no trace.
            File.Create(probe).Dispose();
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool CanOpenForWriting(string file)
    {
        try
        {
            // Opening is enough to test the permission, and as nothing is written the content
            // stays as it was.
            new FileStream(file, FileMode.Open, FileAccess.Write).Dispose();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Attribute(string change, string[] paths)
    {
        var start = new ProcessStartInfo("chattr") { RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(change);
        foreach (var path in paths)
        {
            start.ArgumentList.Add(path);
        }

        try
        {
            using var chattr = Process.Start(start)!;
            // Read to the end before waiting, so chattr cannot block on a full pipe.
            chattr.StandardError.ReadToEnd();
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No chattr on this machine.
            return false;
        }
    }
}
