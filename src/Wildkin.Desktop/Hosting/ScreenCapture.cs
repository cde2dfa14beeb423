using Raylib_cs;

namespace Wildkin.Desktop.Hosting;

/// <summary>Saves the frame on screen as a PNG at an exact path (raylib's own screenshot call drops folders).</summary>
public static class ScreenCapture
{
    public static bool Save(string path, Action<string> log)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            log(ok ? $"Screenshot saved to {path}" : $"Could not save the screenshot to {path}");
            return ok;
        }
        catch (Exception e)
        {
            log($"Could not save the screenshot to {path}: {e.Message}");
            return false;
        }
    }

    public static string NextPath(string dataFolder) =>
        Path.Combine(dataFolder, "screenshots", $"wildkin-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
