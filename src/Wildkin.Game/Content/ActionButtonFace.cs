using Wildkin.Engine.Input;

namespace Wildkin.Game.Content;

/// <summary>
/// What one on-screen action button shows besides its word: a picture, the key that does the same,
/// and whether the right mouse button does it too.
/// </summary>
public sealed record ActionButtonFace(string Button, string Picture, Key Key, bool RightMouse = false);
