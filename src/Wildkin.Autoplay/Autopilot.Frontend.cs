using System.Collections;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.State;
using N = Wildkin.Game.Content.FrontendNames;

namespace Wildkin.Autoplay;

// The scenes before and between the levels: consent, the start-up overlay, the main menu, the mode
// and the character selection, and the loading screen.
public sealed partial class Autopilot
{
    private string Scene => _runtime.Scenes.Active?.Name ?? "";

    /// <summary>The whole career: each scene as the game shows it, until the main menu after the game-complete sequence.</summary>
    private IEnumerator Career()
    {
        Say("Autoplay: playing the career");
        bool complete = false;
        while (true)
        {
            switch (Scene)
            {
                case SceneNames.MainMenu when complete:
                    CareersFinished++;
                    Say(CareerReport.Table(_results));
                    if (!Loop) yield break;
                    complete = false;
                    yield return ResetCareer();
                    break;
                case SceneNames.MainMenu:
                    yield return MainMenu();
                    break;
                case SceneNames.Modes:
                    yield return ClickWhenShown(N.PlayCareerMode);
                    break;
                case SceneNames.CharacterSelect:
                    yield return PickCharacter();
                    break;
                case SceneNames.MainScene:
                    yield return Level();
                    complete = _gameComplete;
                    break;
                default:
                    // The start-up logo and the loading screen go on by themselves.
                    yield return null;
                    break;
            }
            if (Blocked is not null) yield break;
        }
    }

    private IEnumerator MainMenu()
    {
        if (Shown(N.AcceptPolicy))
        {
            Caption = "Accepting the privacy notice";
            yield return ClickWhenShown(N.AcceptPolicy);
        }
        // The overlay's bar fills and hands over to the menu by itself.
        Caption = "Waiting for the main menu";
        while (!Shown(N.PlayLevel))
        {
            if (Scene != SceneNames.MainMenu) yield break;
            yield return null;
        }
        Caption = "Main menu: play";
        yield return ClickWhenShown(N.PlayLevel);
        while (Scene == SceneNames.MainMenu) yield return null;
    }

    private IEnumerator PickCharacter()
    {
        Caption = $"Choosing character {Character}";
        // The selection starts at the first character every time the scene opens.
        while (gameplay.count < Character && Scene == SceneNames.CharacterSelect)
        {
            int before = gameplay.count;
            yield return ClickWhenShown(N.NextPlayer);
            while (gameplay.count == before && Scene == SceneNames.CharacterSelect) yield return null;
        }
        yield return ClickWhenShown(N.PlayCharacter);
        while (Scene == SceneNames.CharacterSelect) yield return null;
    }

    /// <summary>The main menu's reset, then the career from its first quest again.</summary>
    private IEnumerator ResetCareer()
    {
        Caption = "Main menu: reset the career";
        while (!Shown(N.Reset)) yield return null;
        yield return ClickWhenShown(N.Reset);
        yield return null;
        if (StoredKeys.Quest.Read(_runtime.Store) != 0) Block("the main menu's reset did not bring the career back to quest 0");
    }

    private bool Shown(string control) => Acting.Eyes.TryControl(_runtime, control, out _);

    /// <summary>Waits until the control shows, then clicks its middle with the pointer.</summary>
    private IEnumerator ClickWhenShown(string control)
    {
        string scene = Scene;
        while (true)
        {
            if (Scene != scene) yield break;
            if (Acting.Eyes.TryControl(_runtime, control, out var at))
            {
                yield return ClickAt(at);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>A click: the pointer goes up first if it was down (a drag on the stick), then down and up on the spot.</summary>
    private IEnumerator ClickAt(System.Numerics.Vector2 at)
    {
        _walker?.Stop();
        if (_hands.PointerDown)
        {
            _hands.Press(false);
            yield return null;
        }
        _hands.Click(at);
        yield return null;
        yield return null;
    }
}
