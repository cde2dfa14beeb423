using Wildkin.Engine.Input;

namespace Wildkin.Engine.UI;

/// <summary>
/// A shortcut that gives a key or a pad button a meaning of its own in a scene (Left and Right, or
/// the d-pad's, choosing a character, say). While it claims one, the focus does not move on it, so
/// one press does one thing.
/// </summary>
public interface IInputClaim
{
    bool Claims(Key key);

    bool Claims(PadButton button);
}
