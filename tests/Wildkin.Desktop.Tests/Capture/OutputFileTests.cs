using Wildkin.Desktop.Capture;
using Wildkin.Desktop.Hosting;

namespace Wildkin.Desktop.Tests.Capture;

public sealed class OutputFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("wildkin-output-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Each row: the flag and a path it cannot write, with {dir} for a folder that exists and {file} for a file.
    public static TheoryData<string, string> Unwritable => new()
    {
        { "--dump", "" },
        { "--dump", "{dir}" },                                   // a folder, not a file
        { "--dump", "{dir}/" + new string('d', 300) + ".json" },  // a name longer than the file system takes
        { "--dump", "{file}/dump.json" },                         // under something that is not a folder
        { "--screenshot", "" },
        { "--screenshot", "{dir}" },
        { "--screenshot", "{dir}/" + new string('s', 300) + ".png" },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_path_that_cannot_be_written_is_a_usage_error_before_the_run(string flag, string path)
    {
        string file = Path.Combine(_folder, "taken");
        File.WriteAllText(file, "kept");
        path = path.Replace("{dir}", _folder).Replace("{file}", file);

        Assert.Contains(flag, OutputFile.Problem(flag, path));
        Assert.Equal(ExitCodes.Usage, Program.Main(["--headless", "--frames", "1", flag, path, "--data-dir", _folder]));
        Assert.Equal("kept", File.ReadAllText(file));
    }

    [Fact]
    public void Checking_a_new_path_leaves_nothing_behind_and_an_old_file_untouched()
    {
        string fresh = Path.Combine(_folder, "shots", "last.png");
        string old = Path.Combine(_folder, "old.png");
        File.WriteAllText(old, "picture");

        Assert.Null(OutputFile.Problem("--screenshot", fresh));
        Assert.Null(OutputFile.Problem("--screenshot", old));

        Assert.False(Directory.Exists(Path.GetDirectoryName(fresh)), "the check made a folder and left it");
        Assert.Equal("picture", File.ReadAllText(old));
    }
}
