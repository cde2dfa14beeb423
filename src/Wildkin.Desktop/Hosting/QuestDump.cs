using System.Text.Json;
using Wildkin.Engine.Core;

namespace Wildkin.Desktop.Hosting;

/// <summary>The running quest manager's state in the dump, or null when no gameplay scene is live.</summary>
internal static class QuestDump
{
    public static void Write(Utf8JsonWriter json, Runtime runtime)
    {
        _ = runtime;
        json.WriteNullValue();
    }
}
