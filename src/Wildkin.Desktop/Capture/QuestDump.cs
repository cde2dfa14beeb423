/*
 * Streams the quest state of one runtime into the caller's JSON writer as exactly one value, so
 * the writer must stand where a value is allowed, such as after a property name.
 */
using System.Text.Json;
using Wildkin.Engine.Core;
using Wildkin.Game.Quests;

namespace Wildkin.Desktop.Capture;

/// <summary>The running quest manager's state in the dump, or null when no gameplay scene is live.</summary>
internal static class QuestDump
{
    public static void Write(Utf8JsonWriter json, Runtime runtime)
    {
        var manager = QuestManager.instance;
        // The instance is static, so it is also checked for being destroyed or belonging to
        // another runtime.
        if (manager is null || manager.IsDestroyed || manager.Runtime != runtime)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        json.WriteNumber("questId", manager.questId);
        json.WriteBoolean("startQuest", manager.startQuest);
        json.WriteStartArray("target");
        // Both lists keep their own order and length; nothing here pairs them or checks that they
        // match.
        foreach (string t in manager.target) json.WriteStringValue(t);
        json.WriteEndArray();
        json.WriteStartArray("Amount");
        foreach (int a in manager.Amount) json.WriteNumberValue(a);
        json.WriteEndArray();
        json.WriteNumber("time", manager.time);
        json.WriteBoolean("celebrate", manager.celebrate);
        json.WriteBoolean("death", manager.death);
        json.WriteEndObject();
    }
}
