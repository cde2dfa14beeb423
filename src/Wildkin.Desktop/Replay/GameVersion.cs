using System.Reflection;

namespace Wildkin.Desktop.Replay;

/// <summary>The version of this build, with the commit it was built from where the build knew it: a replay plays only on its own.</summary>
public static class GameVersion
{
    public static string Current { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString() ?? "unknown";
}
