using Wildkin.Kit.Controls;

namespace Wildkin.Game.Tests.Player;

public sealed class JoystickHubTests
{
    // Creating the hub's holder wakes the rest of the level first; a listener among them must not make a second hub.
    [Fact]
    public void EveryListenerOfTheBuiltLevelHearsTheOneHub()
    {
        using var game = new GameFixture();
        game.Start();
        game.Run(0.5f);
        var roots = game.Runtime.Scenes.Persistent.Roots;
        int hubs = roots.Count(r => !r.IsDestroyed && r.GetComponent<JoystickEvents>() is not null);
        int holders = roots.Count(r => !r.IsDestroyed && r.Name == JoystickEvents.ObjectName);
        Assert.Equal((1, 1), (hubs, holders));
    }
}
