using Wildkin.Engine.UI;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>The home pop-up with its sleep and leave buttons.</summary>
internal sealed record HomeParts(
    Image PopUp,
    Button SleepButton,
    Button LeaveCallButton);
