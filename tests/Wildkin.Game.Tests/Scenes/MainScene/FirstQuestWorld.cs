namespace Wildkin.Game.Tests.Scenes.MainScene;

/// <summary>One shared world, the first character in the first quest, for tests that only look at it or walk in it.</summary>
public sealed class FirstQuestWorld : MainSceneWorld;
