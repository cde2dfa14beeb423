using Wildkin.Engine.Input;

namespace Wildkin.Engine.UI;

/// <summary>
/// A shortcut that gives a key a meaning of its own in a scene (Left and Right choosing a character,
/// say). While it claims a key, the focus does not move on that key, so one press does one thing.
/// </summary>
public interface IKeyClaim
{
    bool Claims(Key key);
}
