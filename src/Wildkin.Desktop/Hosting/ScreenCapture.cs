using Raylib_cs;

namespace Wildkin.Desktop.Hosting;

/// <summary>Saves the frame on screen as a PNG at an exact path (raylib's own screenshot call drops folders).</summary>
public static class ScreenCapture
{
    /// <summary>Call after everything is drawn and before the frame ends, so the read-back sees the finished frame.</summary>
    public static bool Save(string path, Action<string> log)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // Geometry still waiting in raylib's batch is not in the framebuffer yet.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            log(ok ? $"Screenshot saved to {path}" : $"Could not save the screenshot to {path}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log($"Could not save the screenshot to {path}: {e.Message}");
            return false;
        }
    }

    public static string NextPath(string dataFolder) =>
        Path.Combine(dataFolder, "screenshots", $"wildkin-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
