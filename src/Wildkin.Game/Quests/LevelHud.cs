using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Quests;

/// <summary>The HUD objects the quest manager shows, hides and writes, handed in by the level's wiring.</summary>
/// <param name="TouchControls">The on-screen touch buttons.</param>
/// <param name="TargetIcons">Target icons, each named exactly like its target and holding a child text for the count.</param>
public sealed record LevelHud(
    Canvas Canvas,
    Canvas MapCanvas,
    GameObject TouchControls,
    GameObject InfoButton,
    GameObject PauseButton,
    GameObject Status,
    VirtualJoystick Joystick,
    Image TargetsPanel,
    IReadOnlyList<GameObject> TargetIcons,
    GameObject ObjectPoints,
    Text ObjectScore,
    GameObject FoodButton,
    GameObject DrinkButton,
    GameObject ChildPanel,
    Image GameOverPanel,
    Text TimerLabel,
    Text TimerText,
    Text PlayerName,
    Text Score);
