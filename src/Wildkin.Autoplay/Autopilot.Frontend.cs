using System.Collections;
using Wildkin.Game.Content;
using Wildkin.Autoplay.Reporting;
using Wildkin.Engine.Core;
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
                    Say(CareerReport.Table(_results));
                    if (!Loop) yield break;
                    // Each career's table and count are its own; a looping bot would otherwise grow the list for ever.
                    _results.Clear();
                    complete = false;
                    yield return ResetCareer();
                    break;
                case SceneNames.MainMenu:
                    yield return MainMenu();
                    break;
                case SceneNames.Modes:
                    yield return ClickWhenShown(N.PlayCareerMode);
                    for (int i = 0; i < 30 && Scene == SceneNames.Modes; i++) yield return null;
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
        else if (Shown(N.PlayLevel))
        {
            Caption = "Main menu: play";
            yield return ClickWhenShown(N.PlayLevel);
        }
        else
        {
            // The overlay's bar fills and hands over to the menu by itself.
            Caption = "Waiting for the main menu";
            yield return null;
        }
        // A click that did not take is tried again on the next round.
        for (int i = 0; i < 30 && Scene == SceneNames.MainMenu; i++) yield return null;
    }

    private IEnumerator PickCharacter()
    {
        Caption = $"Choosing character {Character}";
        // The selection starts at the first character every time the scene opens.
        while (gameplay.count < Character && Scene == SceneNames.CharacterSelect)
        {
            int before = gameplay.count;
            yield return ClickWhenShown(N.NextPlayer);
            for (int i = 0; i < 30 && gameplay.count == before; i++) yield return null;
        }
        yield return ClickWhenShown(N.PlayCharacter);
        // The selection moves on a second after the press; a press that did not take is tried again.
        for (int i = 0; i < 120 && Scene == SceneNames.CharacterSelect; i++) yield return null;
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
        while (Scene == scene)
        {
            if (_runtime.Find(control) is { } shown && Acting.Eyes.TryControl(_runtime, shown, out _))
            {
                yield return Click(shown);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Frames between a control showing and the bot's click on it: a person's moment to see it.</summary>
    private const int ReactionFrames = 8;

    /// <summary>
    /// A click on a shown control: the pointer lets go of any drag, the bot takes a moment to see the
    /// control, then presses and releases on its middle, if it is still there.
    /// </summary>
    private IEnumerator Click(GameObject control)
    {
        _walker?.Stop();
        _hands.Press(false);
        for (int i = 0; i < ReactionFrames; i++) yield return null;
        if (!Acting.Eyes.TryControl(_runtime, control, out var at)) yield break;
        _hands.Click(at);
        yield return null;
        yield return null;
    }
}
