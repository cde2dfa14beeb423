using System.Numerics;

namespace Wildkin.Engine.Input;

/// <summary>One queued input event, as the immediate-mode GUI sees it. Pointer positions are in screen pixels, y down.</summary>
public readonly record struct InputEvent(InputEventType Type, Vector2 Position, PointerButton Button = PointerButton.Left, Key Key = Key.None, char Character = '\0');
