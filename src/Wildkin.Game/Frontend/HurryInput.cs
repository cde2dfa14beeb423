using Wildkin.Engine.Input;

namespace Wildkin.Game.Frontend;

/// <summary>What hurries a screen that would otherwise wait for its time: a click, Submit (Enter, the pad's south button) or Space.</summary>
internal static class HurryInput
{
    public static bool Pressed(InputState input) =>
        input.GetPointerButtonDown(PointerButton.Left) || input.GetButtonDown(DefaultBindings.Submit) || input.GetKeyDown(Key.Space);
}
