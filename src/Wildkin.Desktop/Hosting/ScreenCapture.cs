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

    /// <summary>
    /// The raylib build captures the screen on F12 by itself, into the working directory it saw when
    /// the window opened. The host makes that directory the screenshots folder, so after such a frame
    /// it only has to give the capture a name that the next one will not overwrite.
    /// </summary>
    public static void ClaimBuiltIn(string dataFolder, Action<string> log)
    {
        string folder = Path.GetDirectoryName(NextPath(dataFolder))!;
        try
        {
            foreach (string capture in Directory.GetFiles(folder, "screenshot*.png"))
            {
                string target = NextPath(dataFolder);
                // Two captures within one millisecond must not collide either.
                for (int n = 2; File.Exists(target); n++) target = Path.ChangeExtension(NextPath(dataFolder), null) + $"-{n}.png";
                File.Move(capture, target);
                log($"Screenshot saved to {target}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Could not name the screenshot in {folder}: {e.Message}");
        }
    }

    /// <summary>Makes the screenshots folder the working directory, for the built-in capture; returns false if it cannot be made.</summary>
    public static bool UseAsWorkingDirectory(string dataFolder, Action<string> log)
    {
        string folder = Path.GetDirectoryName(NextPath(dataFolder))!;
        try
        {
            Directory.CreateDirectory(folder);
            Directory.SetCurrentDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Screenshots will land in {Directory.GetCurrentDirectory()}: {e.Message}");
            return false;
        }
    }
}
