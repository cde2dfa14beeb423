using System.Numerics;

namespace Wildkin.Kit.Controls;

/// <summary>
/// One joystick report: which joystick, its axis (x right, y forward, each in [-1, 1]) and what that
/// asks of a body (x degrees per second of turn, y metres per second forward).
/// </summary>
public readonly record struct JoystickMove(string JoystickName, Vector2 Axis, Vector2 Value);
