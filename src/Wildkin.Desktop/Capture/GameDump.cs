/*
 * Writes one JSON object in a single forward pass, straight from the live runtime and the two
 * lists passed in, so nothing is gathered into a model first. Simple sections are written inline,
 * while the quest, player and camera values come from helpers that share the same writer. Each
 * helper must therefore leave the writer at the depth where it found it.
 */
using System.Text.Json;
using Wildkin.Engine.Core;

namespace Wildkin.Desktop.Capture;

/// <summary>
/// The end state of an automated run as JSON: scene, the scenes it went through, frame, every stored key, the running quest,
/// the player and the active camera, analytics events, log lines and every active object with its tag and world position.
/// </summary>
public static class GameDump
{
    public static void Write(string path, Runtime runtime, IReadOnlyList<AnalyticsRecord> analytics, IReadOnlyList<string> scenes)
    {
        // GetFullPath comes first so that a bare file name such as "dump.json" resolves to the
        // current directory instead of an empty folder.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Replaces an existing file. The writer is declared after the stream, so it is disposed
        // first and flushes its buffered JSON before the stream closes.
        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("scene", runtime.Scenes.Active.Name);
        json.WriteStartArray("scenes");
        foreach (string scene in scenes) json.WriteStringValue(scene);
        json.WriteEndArray();
        json.WriteNumber("frame", runtime.Time.FrameCount);

        json.WriteStartObject("store");
        foreach (var (key, value) in runtime.Store.Snapshot())
        {
            // Only int values stay JSON numbers; a float 1.5 becomes a string.
            if (value is int n) json.WriteNumber(key, n);
            else json.WriteString(key, value.ToString());
        }
        json.WriteEndObject();

        // The name must come first: BodyDump writes a bare value, either an object or null, which
        // the writer rejects inside an object without a name.
        json.WritePropertyName("quest");
        QuestDump.Write(json, runtime);
        json.WritePropertyName("player");
        BodyDump.WritePlayer(json, runtime);
        json.WritePropertyName("camera");
        BodyDump.WriteCamera(json, runtime);

        json.WriteStartArray("analytics");
        foreach (var e in analytics)
        {
            json.WriteStartObject();
            json.WriteString("name", e.Name);
            json.WriteStartObject("parameters");
            // An event without a parameter name gets an empty "parameters" object, and its Value
            // is left out.
            if (e.Parameter is not null) json.WriteNumber(e.Parameter, e.Value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        json.WriteEndArray();

        json.WriteStartArray("log");
        foreach (string line in runtime.Log.Lines) json.WriteStringValue(line);
        json.WriteEndArray();

        json.WriteStartArray("objects");
        var objects = new List<GameObject>();
        runtime.AllObjects(objects);
        foreach (var obj in objects)
        {
            if (!obj.ActiveInHierarchy) continue;
            var p = obj.Transform.Position;
            json.WriteStartObject();
            json.WriteString("name", obj.Name);
            json.WriteString("tag", obj.Tag);
            json.WriteStartArray("position");
            // Rounds to three decimals, so 1.23456 is written as 1.235. The writer throws on NaN
            // or infinity, which would abort the dump.
            json.WriteNumberValue(MathF.Round(p.X, 3));
            json.WriteNumberValue(MathF.Round(p.Y, 3));
            json.WriteNumberValue(MathF.Round(p.Z, 3));
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
