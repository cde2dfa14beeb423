/*
 * Takes `DataFolderLock` on temporary folders and checks its three outcomes: a held lock, null
 * while another taker holds the folder, and an unheld lock where the folder cannot be written.
 * Each test passes a list as the log, so it can also check whether taking the lock reported
 * anything. The two read-only tests are skipped where `ReadOnlyPlace.Make` is not called or gives
 * no place.
 */
using Wildkin.Engine.Storage;

namespace Wildkin.Engine.Tests.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_folder_is_held_by_one_taker_until_it_lets_go()
    {
        using var folder = new TempFolder();
        var log = new List<string>();
        var first = DataFolderLock.Take(folder.Path, log.Add);

        Assert.True(first is { IsHeld: true });
        Assert.Null(DataFolderLock.Take(folder.Path, log.Add));
        // Disposed by hand rather than with `using`, because the next take must come after this
        // release.
        first!.Dispose();
        using var next = DataFolderLock.Take(folder.Path, log.Add);
        Assert.True(next is { IsHeld: true });
        Assert.Empty(log);
    }

    [SkippableFact]
    public void A_folder_made_read_only_after_a_run_is_still_locked_through_its_lock_file()
    {
        using var folder = new TempFolder();
        // Takes and releases the lock while the folder is still writable, which plays the part of
        // the earlier run.
        DataFolderLock.Take(folder.Path, _ => { })!.Dispose();
        using var place = OperatingSystem.IsLinux() ? ReadOnlyPlace.Make(folder.Path, Path.Combine(folder.Path, DataFolderLock.FileName)) : null;
        Skip.If(place is null, "no folder here can be made read-only for this process");
        var log = new List<string>();

        using var taken = DataFolderLock.Take(folder.Path, log.Add);

        Assert.True(taken is { IsHeld: true });
        Assert.Null(DataFolderLock.Take(folder.Path, log.Add));
        Assert.Empty(log);
    }

    [SkippableFact]
    public void A_folder_that_cannot_be_written_is_used_without_a_lock_and_the_log_says_so()
    {
        using var folder = new TempFolder();
        using var place = OperatingSystem.IsLinux() ? ReadOnlyPlace.Make(folder.Path) : null;
        Skip.If(place is null, "no folder here can be made read-only for this process");
        var log = new List<string>();

        using var taken = DataFolderLock.Take(folder.Path, log.Add);

        Assert.True(taken is { IsHeld: false });
        Assert.Single(log, l => l.Contains(DataFolderLock.FileName));
    }
}
