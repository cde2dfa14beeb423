using Wildkin.Engine.Core;

namespace Wildkin.Game.Options;

/// <summary>
/// One line of an options page as the keyboard and the gamepad reach it: the highlight shown while it
/// has the focus, what left and right do (a step of -1 or +1), what confirming does, and the help line.
/// </summary>
internal sealed record OptionsRow(GameObject Highlight, Action<int>? Step, Action? Activate, string Help);
