using System.ComponentModel;
using System.Diagnostics;

namespace Wildkin.Desktop.Text;

/// <summary>
/// The fonts of this machine that may draw what the game's own font cannot: a player's name in any
/// script. The DejaVu and Noto families come first, so a fallback glyph looks like its neighbours.
/// A file's character map is read only when a character is asked for that the fonts before it lack,
/// and a file whole only when its glyphs are drawn; the answers are kept, so a name costs the look-up once.
/// </summary>
internal sealed class FallbackFonts
{
    private static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(2);
    private static readonly string[] FontDirectories = ["/usr/share/fonts", "/usr/local/share/fonts"];

    private readonly IReadOnlyList<string> _paths;
    private readonly Dictionary<string, FontCoverage?> _coverage = [];
    private readonly Dictionary<string, byte[]> _files = [];
    private readonly Dictionary<int, string?> _found = [];

    public FallbackFonts(IReadOnlyList<string> paths) => _paths = paths;

    /// <summary>The machine's TrueType and OpenType files, best first; none where neither fontconfig nor the usual folders answer.</summary>
    public static FallbackFonts OfSystem() => new([.. Ranked(List())]);

    /// <summary>The file that draws the character, the preferred one when it does, or null when none on the machine does.</summary>
    public string? FileFor(int codepoint, string? preferred)
    {
        if (preferred is not null && Covers(preferred, codepoint)) return preferred;
        if (_found.TryGetValue(codepoint, out var known)) return known;
        string? found = null;
        foreach (var path in _paths)
        {
            if (!Covers(path, codepoint)) continue;
            found = path;
            break;
        }
        _found[codepoint] = found;
        return found;
    }

    public bool Covers(string path, int codepoint)
    {
        if (!_coverage.TryGetValue(path, out var coverage))
        {
            coverage = ReadCoverage(path);
            _coverage[path] = coverage;
        }
        return coverage is not null && coverage.Has(codepoint);
    }

    /// <summary>The bytes of a file <see cref="FileFor"/> named; kept, since its glyphs are rasterised one by one.</summary>
    public byte[]? Read(string path)
    {
        if (_files.TryGetValue(path, out var file)) return file;
        file = TryRead(path);
        if (file is not null) _files[path] = file;
        return file;
    }

    private static FontCoverage? ReadCoverage(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return FontCoverage.Read(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static byte[]? TryRead(string path)
    {
        try
        {
            return FontCollection.Single(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Sans faces of DejaVu, then of Noto, then the rest of both families, then any other font.
    internal static IEnumerable<string> Ranked(IEnumerable<string> paths) =>
        paths.Distinct().OrderBy(Rank).ThenBy(p => p, StringComparer.Ordinal);

    private static int Rank(string path)
    {
        string name = Path.GetFileName(path);
        bool plain = !name.Contains("Mono", StringComparison.Ordinal) && !name.Contains("Serif", StringComparison.Ordinal);
        if (name.StartsWith("DejaVuSans", StringComparison.Ordinal) && plain) return 0;
        if (name.StartsWith("NotoSans", StringComparison.Ordinal) && plain) return 1;
        if (name.StartsWith("Noto", StringComparison.Ordinal) || name.StartsWith("DejaVu", StringComparison.Ordinal)) return 2;
        return 3;
    }

    private static IEnumerable<string> List()
    {
        var listed = AskFontconfig();
        if (listed.Count > 0) return listed;
        return FontDirectories.Where(Directory.Exists).SelectMany(d => Directory.EnumerateFiles(d, "*", SearchOption.AllDirectories)).Where(IsOutlineFile);
    }

    private static bool IsOutlineFile(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)
        || path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);

    private static List<string> AskFontconfig()
    {
        var start = new ProcessStartInfo("fc-list")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}\n");
        try
        {
            using var process = Process.Start(start);
            if (process is null) return [];
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(LookupTimeout))
            {
                process.Kill();
                return [];
            }
            return [.. output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(IsOutlineFile).Where(File.Exists)];
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return [];
        }
    }
}
