using System.Numerics;
using Wildkin.Autoplay.Acting;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Platform;
using Wildkin.Kit.Controls;

namespace Wildkin.Autoplay.Navigation;

/// <summary>
/// Walks the animal along planned paths by dragging the on-screen movement joystick, as a player
/// drags it with the pointer: sideways turns the animal, up sends it forward. It steers for the
/// next corner of the path, takes the corner as soon as the one after it is in a straight open
/// line, slows for sharp turns and for the goal, and when the animal stops getting anywhere (a
/// creature, a companion, a prop the map missed) it shuts the spot before it on the map, backs off
/// and plans round it.
/// </summary>
public sealed class Walker
{
    private const float CornerReach = 1.2f;
    private const float FullTurnDegrees = 35f;
    private const float TurnOnTheSpotDegrees = 75f;
    private const float StuckSeconds = 1.2f;
    private const float StuckDistance = 0.5f;
    private const float BackOffSeconds = 0.5f;
    private const float ReplanMoved = 2.5f;
    private const float StickReach = 0.96f;

    private readonly Runtime _runtime;
    private readonly Hands _hands;
    private readonly NavGrid _grid;
    private readonly PathPlanner _planner;
    private readonly List<Vector2> _path = new();
    private readonly Transform _body;
    private readonly VirtualJoystick _stick;
    private Vector2 _plannedFor;
    private int _corner;
    private bool _planned;
    private double _checkAt;
    private Vector2 _checkFrom;
    private double _backOffUntil;
    private bool _dragging;
    private long _pressedIn;

    public Walker(Runtime runtime, Hands hands, PathPlanner planner, Transform body, VirtualJoystick stick)
    {
        _runtime = runtime;
        _hands = hands;
        _grid = planner.Grid;
        _planner = planner;
        _body = body;
        _stick = stick;
    }

    public Vector2 Position => Flat(_body.Position);

    /// <summary>
    /// Steers one frame towards the goal; arrived once within <paramref name="reach"/> of it. With
    /// <paramref name="direct"/> the last stretch ignores the map: for goals inside what the map shuts
    /// (a trigger at a door, a crate to run into).
    /// </summary>
    public WalkState Step(Vector2 goal, float reach, float speed = 1f, bool direct = false)
    {
        var at = Position;
        float distance = Vector2.Distance(at, goal);
        if (distance <= reach) return WalkState.Arrived;
        double now = _runtime.Time.Time;
        if (!_planned || Vector2.Distance(goal, _plannedFor) > ReplanMoved)
        {
            if (!Replan(at, goal)) return WalkState.NoWay;
        }
        if (now < _backOffUntil)
        {
            Push(0f, -0.6f);
            return WalkState.Walking;
        }
        if (Stuck(at, now, goal) && !Replan(at, goal)) return WalkState.NoWay;

        // Corners passed, or already in a straight open line with the next one, are done.
        while (_corner < _path.Count - 1
               && (Vector2.Distance(at, _path[_corner]) < CornerReach || _grid.ClearLine(at, _path[_corner + 1])))
            _corner++;
        var aim = _corner >= _path.Count - 1 && (direct || distance < 3f) ? goal : _path[_corner];
        float wanted = MathF.Atan2(aim.X - at.X, aim.Y - at.Y) * 180f / MathF.PI;
        float error = MathX.DeltaAngle(_body.EulerAngles.Y, wanted);
        float turn = Math.Clamp(error / FullTurnDegrees, -1f, 1f);
        float forward = MathF.Abs(error) > TurnOnTheSpotDegrees ? 0f : speed * MathF.Pow(MathF.Cos(error * MathF.PI / 180f), 2f);
        forward = MathF.Min(forward, MathF.Max(0.25f, distance / 4f));
        Push(turn, forward);
        return WalkState.Walking;
    }

    /// <summary>Turns on the spot towards the point, whatever way the path there goes: to look at it.</summary>
    public void Face(Vector2 point)
    {
        var at = Position;
        float wanted = MathF.Atan2(point.X - at.X, point.Y - at.Y) * 180f / MathF.PI;
        Push(Math.Clamp(MathX.DeltaAngle(_body.EulerAngles.Y, wanted) / FullTurnDegrees, -1f, 1f), 0f);
    }

    /// <summary>Lets go of the stick; the next walk plans afresh.</summary>
    public void Stop()
    {
        _planned = false;
        if (!_dragging) return;
        _dragging = false;
        _hands.Press(false);
    }

    private bool Replan(Vector2 at, Vector2 goal)
    {
        _planned = _planner.Plan(at, goal, _path);
        // What was shut on the way may since wall the goal off (a herd moves on): the level's own map is tried before giving up.
        if (!_planned && _grid.Reopen()) _planned = _planner.Plan(at, goal, _path);
        _plannedFor = goal;
        _corner = 0;
        _checkAt = _runtime.Time.Time + StuckSeconds;
        _checkFrom = at;
        return _planned;
    }

    private bool Stuck(Vector2 at, double now, Vector2 goal)
    {
        if (now < _checkAt) return false;
        bool stuck = Vector2.Distance(at, _checkFrom) < StuckDistance && Vector2.Distance(at, goal) > 2f;
        _checkAt = now + StuckSeconds;
        _checkFrom = at;
        if (!stuck) return false;
        // What stands before the animal goes on the map, unless it is the goal itself.
        float yaw = _body.EulerAngles.Y * MathF.PI / 180f;
        var ahead = at + new Vector2(MathF.Sin(yaw), MathF.Cos(yaw)) * 1.4f;
        if (Vector2.Distance(ahead, goal) > 2.5f) _grid.ShutCircle(ahead, 0.9f);
        _backOffUntil = now + BackOffSeconds;
        return true;
    }

    /// <summary>Holds the stick's knob at that push: x turns, y goes forward, both within the rim.</summary>
    private void Push(float turn, float forward)
    {
        var axis = new Vector2(turn, forward);
        if (axis.Length() > 1f) axis = Vector2.Normalize(axis);
        var screen = _runtime.Screen;
        var scale = new Vector2((float)screen.Width / Screen.ReferenceWidth, (float)screen.Height / Screen.ReferenceHeight);
        var knob = _stick.Centre + new Vector2(axis.X, -axis.Y) * (_stick.BaseRadius * StickReach);
        var point = knob * scale;
        _hands.MovePointer(point);
        // A drag starts with a press on the stick; a stick switched off meanwhile dropped it, and
        // then the pointer goes up for a frame to press again.
        if (_dragging && _hands.PointerDown && !_stick.IsDragged && _runtime.Time.FrameCount > _pressedIn)
        {
            _hands.Press(false);
            _dragging = false;
            return;
        }
        if (!_hands.PointerDown) _pressedIn = _runtime.Time.FrameCount + 1;
        _dragging = true;
        _hands.Press(true);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
