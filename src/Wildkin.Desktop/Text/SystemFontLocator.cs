using System.ComponentModel;
using System.Diagnostics;

namespace Wildkin.Desktop.Text;

/// <summary>Finds a TTF on this machine: fontconfig first, then the paths Debian installs DejaVu to.</summary>
internal static class SystemFontLocator
{
    private const string Family = "DejaVu Sans";
    private const string DejaVuDir = "/usr/share/fonts/truetype/dejavu/";
    private static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(2);

    public static string? Find(FontWeight weight)
    {
        string pattern = weight == FontWeight.Bold ? Family + ":bold" : Family;
        if (AskFontconfig(pattern) is { } found)
        {
            return found;
        }

        string[] known = weight == FontWeight.Bold
            ? [DejaVuDir + "DejaVuSans-Bold.ttf", DejaVuDir + "DejaVuSans.ttf"]
            : [DejaVuDir + "DejaVuSans.ttf", DejaVuDir + "DejaVuSans-Bold.ttf"];
        return known.FirstOrDefault(File.Exists);
    }

    private static string? AskFontconfig(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(LookupTimeout))
            {
                process.Kill();
                return null;
            }

            string path = output.Result.Trim();
            // fontconfig may answer with a bitmap or Type 1 face when no TTF is installed; raylib reads only TTF/OTF.
            bool usable = File.Exists(path)
                && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
            return usable ? path : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig on this system: fall through to the known paths.
            return null;
        }
    }
}
