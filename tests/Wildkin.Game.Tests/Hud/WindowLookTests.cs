using System.Numerics;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Hud;

public sealed class WindowLookTests
{
    // A first-time player meets the tutorial panel, a returning one the quest box; both wait on a click.
    [Theory]
    [InlineData(0, MainSceneNames.TSkip)]
    [InlineData(1, MainSceneNames.InfoBoxOk)]
    public void TheMouseReachingForTheOpeningWindowsButtonDoesNotTurnTheCamera(int quest, string button)
    {
        using var game = new GameFixture();
        StoredKeys.Quest.Write(game.Store, quest);
        game.Start();
        // Past the opening cut-scene, with the window and its button up.
        game.Run(6f);
        Assert.True(game.Runtime.Application.PointerLocked);
        var lens = game.Runtime.Cameras.Main!.Transform;

        float before = lens.EulerAngles.Y;
        Mouse(game, 300f);
        Assert.Equal(0f, MathX.DeltaAngle(before, lens.EulerAngles.Y), 1);

        game.Object(button).GetComponent<Button>()!.OnClick.Invoke();
        // The quest box's OK refreshes the camera for a moment.
        game.Run(1f);
        before = lens.EulerAngles.Y;
        Mouse(game, 300f);
        Assert.True(MathF.Abs(MathX.DeltaAngle(before, lens.EulerAngles.Y)) > 20f, $"yaw {before} -> {lens.EulerAngles.Y}");
    }

    private static void Mouse(GameFixture game, float dx)
    {
        game.Runtime.Input.AddPointerMotion(new Vector2(dx, 0f));
        game.Host.Step();
    }
}
