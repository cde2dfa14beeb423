using Wildkin.Engine.Core;
using Wildkin.Engine.UI;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>The tutorial panel with its skip button, and the onboarding: its outer holder, its panels' holder, the two panels it moves between and its last button.</summary>
internal sealed record TutorialParts(
    GameObject TutorialPanel,
    Button TutorialSkip,
    GameObject OnBoarding,
    GameObject OnBoardingPanel,
    GameObject FirstPanel,
    GameObject SecPanel,
    Button OnBoardingDone);
