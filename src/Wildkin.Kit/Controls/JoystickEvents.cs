using Wildkin.Engine.Core;

namespace Wildkin.Kit.Controls;

/// <summary>
/// The joystick package's events for one runtime: every <see cref="VirtualJoystick"/> reports here,
/// so a listener subscribes once and tells the joysticks apart by name. The hub lives on a
/// persistent object that <see cref="In"/> finds or makes; listeners unsubscribe when they go.
/// </summary>
public sealed class JoystickEvents : Component
{
    public const string ObjectName = "JoystickEvents";

    /// <summary>Raised every frame in which a joystick is pushed off centre.</summary>
    public event Action<JoystickMove>? Move;

    /// <summary>Raised once when a pushed joystick comes back to centre (or is switched off while pushed).</summary>
    public event Action<JoystickMove>? MoveEnd;

    /// <summary>The hub is a root of the persistent scene, so it is looked for there, not through a level of thousands of objects.</summary>
    public static JoystickEvents In(Runtime runtime)
    {
        var roots = runtime.Scenes.Persistent.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (!roots[i].IsDestroyed && roots[i].GetComponent<JoystickEvents>() is { } hub) return hub;
        return runtime.Scenes.Persistent.Create<JoystickEvents>(ObjectName);
    }

    internal void RaiseMove(in JoystickMove move) => Move?.Invoke(move);

    internal void RaiseMoveEnd(in JoystickMove move) => MoveEnd?.Invoke(move);
}
