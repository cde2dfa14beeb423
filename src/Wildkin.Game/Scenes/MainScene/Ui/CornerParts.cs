using Wildkin.Engine.UI;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>The top-right corner: the pause and info buttons, the coins and the quest timer.</summary>
internal sealed record CornerParts(
    Button PauseButton,
    Button InfoButton,
    Text Score,
    Text TimerLabel,
    Text TimerText);
