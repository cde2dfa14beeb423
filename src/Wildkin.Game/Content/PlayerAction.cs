using Wildkin.Game.State;

namespace Wildkin.Game.Content;

/// <summary>
/// One thing the player does with a key: its name (the options row is named after it), its label, the
/// stored keys, the input button or axis side those keys drive, and what the gamepad and the mouse
/// offer for it, which the player cannot rebind.
/// </summary>
public sealed record PlayerAction(string Name, string Label, BindingKey Stored, string Binding, bool Negative, string Gamepad, string Mouse = "");
