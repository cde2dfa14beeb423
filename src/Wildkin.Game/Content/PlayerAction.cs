using Wildkin.Game.State;

namespace Wildkin.Game.Content;

/// <summary>
/// One thing the player does with a key: its name (the options row is named after it), its label, the
/// stored keys, the input button or axis side those keys drive, and what the mouse offers for it. The
/// gamepad's side is the input binding's own (see <see cref="PadNames.For"/>); neither is the player's to rebind.
/// </summary>
public sealed record PlayerAction(string Name, string Label, BindingKey Stored, string Binding, bool Negative, string Mouse = "");
