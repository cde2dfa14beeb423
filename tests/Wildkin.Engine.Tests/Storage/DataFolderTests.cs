/*
 * Checks how the data folder is chosen from an override, the environment and the home folder, and
 * how the override is read from the command line. Resolve takes its variable lookup as a function,
 * so the tests never change the real environment of the process.
 */
using Wildkin.Engine.Storage;

namespace Wildkin.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// An empty value counts as unset, and so does a relative XDG path. The override is used as it
    /// stands, while the other two get "wildkin" appended.
    /// </summary>
    [Theory]
    [InlineData("/custom/dir", "/xdg", "/home/u", "/custom/dir")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/wildkin")]
    [InlineData("", "/xdg", "/home/u", "/xdg/wildkin")]
    [InlineData(null, null, "/home/u", "/home/u/.local/share/wildkin")]
    [InlineData(null, "", "/home/u", "/home/u/.local/share/wildkin")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/wildkin")]
    public void Resolve_prefers_the_override_then_xdg_then_home(string? overrideDirectory, string? xdg, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.Resolve(overrideDirectory, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_relative_override_is_taken_from_the_working_directory()
    {
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), DataFolder.Resolve("saves", _ => null));
    }

    /// <summary>
    /// The last flag wins, a flag without a value gives null, and a longer flag that merely begins
    /// the same must not match.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--bench" }, null)]
    [InlineData(new[] { "--data-dir", "/a" }, "/a")]
    [InlineData(new[] { "--bench", "--data-dir=/b", "--windowed" }, "/b")]
    [InlineData(new[] { "--data-dir", "/a", "--data-dir=/b" }, "/b")]
    [InlineData(new[] { "--data-dir" }, null)]
    [InlineData(new[] { "--data-dir=" }, null)]
    [InlineData(new[] { "--data-directory", "/a" }, null)]
    public void OverrideFrom_reads_the_flag_in_both_spellings(string[] args, string? expected)
    {
        Assert.Equal(expected, DataFolder.OverrideFrom(args));
    }
}
