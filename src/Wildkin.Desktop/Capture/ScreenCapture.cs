using Raylib_cs;

namespace Wildkin.Desktop.Capture;

/// <summary>
/// Saves pictures of the frame on screen: at an exact path (raylib's own screenshot call drops folders),
/// or into the screenshots folder (see <see cref="ScreenshotFolder"/>), named by the clock so that none overwrites another.
/// </summary>
public sealed class ScreenCapture
{
    private readonly TimeProvider clock;
    private readonly Action<string> log;

    /// <param name="environment">Where the pictures folder is looked up when the data folder cannot take pictures.</param>
    public ScreenCapture(string dataFolder, TimeProvider clock, Action<string> log, Func<string, string?>? environment = null)
    {
        this.clock = clock;
        this.log = log;
        (Folder, FellBack) = ScreenshotFolder.Choose(dataFolder, environment ?? Environment.GetEnvironmentVariable);
        if (FellBack) log($"The data folder cannot take screenshots; they go to {Folder}");
    }

    public string Folder { get; }

    /// <summary>True when the pictures go somewhere other than the data folder, which the player is told on screen.</summary>
    public bool FellBack { get; }

    /// <summary>Call after everything is drawn and before the frame ends, so the read-back sees the finished frame.</summary>
    public bool Save(string path)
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

    /// <summary>Saves the frame into the screenshots folder under the next free name; the same timing rule as <see cref="Save"/>.</summary>
    public bool SaveNext() => Save(NextPath());

    /// <summary>
    /// The raylib build captures the screen on F12 by itself, into the working directory it saw when
    /// the window opened. The host makes that directory the screenshots folder, so after such a frame
    /// it only has to give the capture a name that the next one will not overwrite.
    /// </summary>
    public void ClaimBuiltIn()
    {
        try
        {
            foreach (string capture in Directory.GetFiles(Folder, "screenshot*.png"))
            {
                string target = NextPath();
                File.Move(capture, target);
                log($"Screenshot saved to {target}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Could not name the screenshot in {Folder}: {e.Message}");
        }
    }

    /// <summary>Throws away the built-in capture of an F12 that is not the player's screenshot key.</summary>
    public void DiscardBuiltIn()
    {
        try
        {
            foreach (string capture in Directory.GetFiles(Folder, "screenshot*.png")) File.Delete(capture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Could not remove the capture in {Folder}: {e.Message}");
        }
    }

    /// <summary>Makes the screenshots folder the working directory, for the built-in capture; returns false if it cannot be made.</summary>
    public bool UseAsWorkingDirectory()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            Directory.SetCurrentDirectory(Folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Screenshots will land in {Directory.GetCurrentDirectory()}: {e.Message}");
            return false;
        }
    }

    /// <summary>A name from the clock to the millisecond; captures within one millisecond are numbered on.</summary>
    private string NextPath()
    {
        string stem = Path.Combine(Folder, $"wildkin-{clock.GetLocalNow():yyyyMMdd-HHmmss-fff}");
        string path = stem + ".png";
        for (int n = 2; File.Exists(path); n++) path = $"{stem}-{n}.png";
        return path;
    }
}
