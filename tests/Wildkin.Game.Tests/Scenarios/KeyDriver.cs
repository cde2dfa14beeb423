using System.Numerics;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;

namespace Wildkin.Game.Tests.Scenarios;

/// <summary>
/// Walks an animal to a place with the keys a player would use on the movement joystick: A and D
/// turn it towards the place, W walks while it roughly faces it. Like a person it starts turning
/// only once it is clearly off course and then turns until it faces the place, so each key is held
/// in a few long presses. It sets the keys before each frame and lets go of them all when it stops.
/// With <c>pad</c> it plays the same presses on the gamepad's left stick instead: pushed fully
/// left or right to turn, and most of the way forward to walk.
/// </summary>
public sealed class KeyDriver
{
    private const float StartTurning = 12f;
    private const float StopTurning = 3f;
    private const float WalkWithin = 35f;
    /// <summary>The stick's push forward for a walk, short of the rim where the animal would sprint.</summary>
    public const float PadWalk = 0.7f;
    private readonly HeadlessHost _host;
    private readonly bool _pad;

    public KeyDriver(HeadlessHost host, bool pad = false)
    {
        _host = host;
        _pad = pad;
    }

    /// <summary>Every key the driver pressed, with the frames it held it: the walk, written out.</summary>
    public List<(Key Key, long First, long Last)> Log { get; } = new();

    /// <summary>Steers the body until it stands within <paramref name="reach"/> of the place or the condition holds; answers whether it got there.</summary>
    public bool WalkTo(Func<Vector3> body, Func<float> heading, Vector2 place, float reach, Func<bool> arrived, float maxSeconds)
    {
        var held = new Dictionary<Key, long>();
        bool Done()
        {
            var at = body();
            return arrived() || Vector2.Distance(new Vector2(at.X, at.Z), place) < reach;
        }
        int frames = (int)(maxSeconds * 60);
        for (int i = 0; i < frames && !Done(); i++)
        {
            var at = body();
            float wanted = MathF.Atan2(place.X - at.X, place.Y - at.Z) * 180f / MathF.PI;
            float error = (wanted - heading() + 540f) % 360f - 180f;
            Set(held, Key.D, error > (held.ContainsKey(Key.D) ? StopTurning : StartTurning));
            Set(held, Key.A, error < -(held.ContainsKey(Key.A) ? StopTurning : StartTurning));
            Set(held, Key.W, MathF.Abs(error) < WalkWithin);
            Write(held);
            _host.Step();
        }
        foreach (var key in held.Keys.ToList()) Set(held, key, false);
        Write(held);
        _host.Step();
        return Done();
    }

    /// <summary>The walk as command-line flags: the keys held, or the pad's stick as the pad reports it (y -1 forward).</summary>
    public string Flags() => string.Join(" ", Log.Select(k => _pad
        ? $"--hold Pad.{(k.Key == Key.W ? "LeftY" : "LeftX")}={(k.Key == Key.W ? -PadWalk : k.Key == Key.D ? 1 : -1)}@{k.First}-{k.Last}"
        : $"--hold {k.Key}@{k.First}-{k.Last}"));

    private void Write(Dictionary<Key, long> held)
    {
        var input = _host.Runtime.Input;
        if (!_pad)
        {
            foreach (var key in (Key[])[Key.W, Key.A, Key.D]) input.SetKey(key, held.ContainsKey(key));
            return;
        }
        input.SetGamepadAxis(PadAxis.LeftX, (held.ContainsKey(Key.D) ? 1f : 0f) - (held.ContainsKey(Key.A) ? 1f : 0f));
        input.SetGamepadAxis(PadAxis.LeftY, held.ContainsKey(Key.W) ? PadWalk : 0f);
    }

    private void Set(Dictionary<Key, long> held, Key key, bool down)
    {
        long next = _host.Frame + 1;
        if (down && !held.ContainsKey(key)) held[key] = next;
        else if (!down && held.Remove(key, out long first)) Log.Add((key, first, next - 1));
    }
}
