using Wildkin.Engine.Input;
using Wildkin.Game.State;

namespace Wildkin.Game.Content;

/// <summary>
/// A key the window or the game keeps for itself, what it does, and the one player action, if any,
/// whose default it is and which alone may keep it.
/// </summary>
public sealed record ReservedKey(Key Key, string Use, BindingKey? Owner = null);
