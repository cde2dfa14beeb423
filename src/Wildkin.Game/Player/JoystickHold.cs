using Wildkin.Engine.Core;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Player;

/// <summary>
/// The on-screen movement joysticks that drive one body, and letting go of them for a while
/// (a roll, a freeze) without switching back on one that something else had switched off.
/// </summary>
internal sealed class JoystickHold
{
    private readonly List<VirtualJoystick> _bound = new();
    private readonly List<VirtualJoystick> _held = new();

    /// <summary>Some joystick, shown or hidden, moves this body.</summary>
    public bool Drives => _bound.Count > 0;

    public void Bind(Runtime runtime, GameObject body)
    {
        _bound.Clear();
        var all = new List<GameObject>();
        runtime.AllObjects(all);
        foreach (var obj in all)
        {
            var joystick = obj.GetComponent<VirtualJoystick>();
            if (joystick is not null && joystick.Body == body) _bound.Add(joystick);
        }
    }

    public void Hold(bool hold)
    {
        if (hold)
        {
            foreach (var joystick in _bound)
            {
                if (!joystick.Enabled || joystick.IsDestroyed) continue;
                joystick.Enabled = false;
                _held.Add(joystick);
            }
            return;
        }
        foreach (var joystick in _held)
            if (!joystick.IsDestroyed) joystick.Enabled = true;
        _held.Clear();
    }
}
