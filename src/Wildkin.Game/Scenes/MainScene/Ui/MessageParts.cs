using Wildkin.Engine.UI;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>The big message panel with the fail panel's restart and home buttons.</summary>
internal sealed record MessageParts(
    Image GameOverPanel,
    Button FailRestart,
    Button Exit);
