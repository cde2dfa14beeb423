/*
 * Gives a test its own directory under the system temp path, made unique by a GUID, and deletes it
 * recursively on disposal, after stores on its file are closed.
 */
using Wildkin.Engine.Storage;

namespace Wildkin.Engine.Tests.Storage;

/// <summary>A fresh folder per test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "wildkin-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string SettingsFile => DataFolder.SettingsPath(Path);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
