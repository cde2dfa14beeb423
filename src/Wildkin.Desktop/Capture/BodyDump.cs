using System.Numerics;
using System.Text.Json;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;
using Wildkin.Game.Player;
using Wildkin.Kit.Characters;

namespace Wildkin.Desktop.Capture;

/// <summary>
/// The player and the active camera in the dump, each null when the scene has none. Angles are in
/// degrees: a heading or yaw turns clockwise from the world's +Z seen from above, as the animals'
/// own turn does; pitch is how far the camera looks below the horizon.
/// </summary>
internal static class BodyDump
{
    public static void WritePlayer(Utf8JsonWriter json, Runtime runtime)
    {
        var player = runtime.FindWithTag(WorldTags.Player);
        if (player is null)
        {
            json.WriteNullValue();
            return;
        }
        var controller = player.GetComponent<PlayerInputControllerC>();
        json.WriteStartObject();
        WritePosition(json, player.Transform.Position);
        json.WriteNumber("heading", Round(Yaw(player.Transform.Forward)));
        if (player.GetComponent<CharacterStats>() is { } stats) json.WriteNumber("health", stats.Health);
        else json.WriteNull("health");
        if (controller is null)
        {
            json.WriteNull("stamina");
            json.WriteNull("sprinting");
        }
        else
        {
            json.WriteNumber("stamina", Round(controller.stamina));
            json.WriteBoolean("sprinting", controller.sprint);
        }
        json.WriteBoolean("grounded", player.GetComponent<CharacterController>()?.IsGrounded ?? false);
        json.WriteEndObject();
    }

    public static void WriteCamera(Utf8JsonWriter json, Runtime runtime)
    {
        var camera = runtime.Cameras.Main;
        if (camera is null)
        {
            json.WriteNullValue();
            return;
        }
        var forward = camera.Transform.Forward;
        json.WriteStartObject();
        json.WriteString("name", camera.GameObject.Name);
        WritePosition(json, camera.Transform.Position);
        json.WriteNumber("yaw", Round(Yaw(forward)));
        json.WriteNumber("pitch", Round(-MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI));
        json.WriteEndObject();
    }

    private static void WritePosition(Utf8JsonWriter json, Vector3 p)
    {
        json.WriteStartArray("position");
        json.WriteNumberValue(Round(p.X));
        json.WriteNumberValue(Round(p.Y));
        json.WriteNumberValue(Round(p.Z));
        json.WriteEndArray();
    }

    private static float Yaw(Vector3 forward)
    {
        float degrees = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    private static float Round(float value) => MathF.Round(value, 3);
}
