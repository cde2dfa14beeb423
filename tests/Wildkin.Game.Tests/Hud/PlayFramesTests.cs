using Wildkin.Game.Content;
using Wildkin.Game.Hud;

namespace Wildkin.Game.Tests.Hud;

/// <summary>How the level's frames are sorted for the frame figures, along the way into the player's hands.</summary>
public sealed class PlayFramesTests
{
    [Fact]
    public void TheLevelIsACutSceneThenAMenuUntilTheInfoBoxClosesThenGameplayUntilPaused()
    {
        using var world = new MenuWorld();
        Assert.Equal(FrameKind.CutScene, PlayFrames.Of(world.Runtime));

        world.PastCutScene();
        // The motor is on under the info box, but the box stands between the player and the animal.
        Assert.Equal(FrameKind.Menu, PlayFrames.Of(world.Runtime));

        Assert.True(world.Host.RunUntil(() => world.Gui.infoBoxOk.GameObject.ActiveInHierarchy, 3 * 60));
        world.Click(MainSceneNames.InfoBoxOk);
        world.Host.Run(1);
        Assert.Equal(FrameKind.Gameplay, PlayFrames.Of(world.Runtime));

        world.Gui.OnOffMenu();
        Assert.Equal(FrameKind.Menu, PlayFrames.Of(world.Runtime));
        world.Click(MainSceneNames.Resume);
        Assert.Equal(FrameKind.Gameplay, PlayFrames.Of(world.Runtime));
    }

    [Fact]
    public void AFrozenLevelIsNoGameplay()
    {
        using var world = new MenuWorld();
        world.Play();
        world.Runtime.Time.TimeScale = 0f;
        Assert.Equal(FrameKind.Menu, PlayFrames.Of(world.Runtime));
    }
}
