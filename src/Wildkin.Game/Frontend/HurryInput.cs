using Wildkin.Engine.Input;

namespace Wildkin.Game.Frontend;

/// <summary>What hurries a screen that would otherwise wait for its time: a click, Enter or Space.</summary>
internal static class HurryInput
{
    public static bool Pressed(InputState input) =>
        input.GetPointerButtonDown(PointerButton.Left) || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space);
}
