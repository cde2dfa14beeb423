using Wildkin.Engine.Core;
using Wildkin.Engine.UI;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>
/// The HUD, minimap canvas, touch controls and message panel, for the components' fields and the
/// buttons' wiring: what <see cref="HudCanvas"/> builds, each group as its own builder made it.
/// </summary>
/// <param name="HudRoot">The HUD's outer canvas, never hidden; <paramref name="Canvas"/> inside it is the HUD that cut-scenes hide.</param>
internal sealed record HudParts(
    Canvas HudRoot,
    Canvas Canvas,
    Canvas MapCanvas,
    GameObject TouchControls,
    TargetsParts Targets,
    StatusParts Status,
    CornerParts Corner,
    GameObject ObjectPoints,
    Text ObjectScore,
    MealParts Meal,
    HomeParts Home,
    GameObject ChildPanel,
    RaceHudParts Race,
    Image SideNotifier,
    Image BiteImage,
    GameObject Notifier,
    TutorialParts Tutorial,
    MessageParts Message);
