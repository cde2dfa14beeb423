using Wildkin.Engine.Core;
using Wildkin.Engine.UI;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>The race's buttons, its countdown in the order it shows, and its running hint with the hint's close button.</summary>
internal sealed record RaceHudParts(
    Button RaceLeft,
    Button RaceRight,
    Image RaceLeftKey,
    Image RaceRightKey,
    IReadOnlyList<GameObject> CountTexts,
    GameObject RunningTutorial,
    Button RunningTutorialClose);
