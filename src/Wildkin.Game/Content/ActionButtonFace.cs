namespace Wildkin.Game.Content;

/// <summary>
/// What one on-screen action button shows besides its word: a picture, the key of its action (as the
/// player bound it), and whether the right mouse button does it too.
/// </summary>
public sealed record ActionButtonFace(PlayerAction Action, string Picture, bool RightMouse = false)
{
    /// <summary>The touch button it dresses: the one its action's keys press.</summary>
    public string Button => Action.Binding;
}
