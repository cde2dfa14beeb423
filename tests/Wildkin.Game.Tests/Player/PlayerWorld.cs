using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Scenes;

namespace Wildkin.Game.Tests.Player;

/// <summary>A headless runtime with one small scene built by the test.</summary>
public static class PlayerWorld
{
    public static HeadlessHost Start(Action<Scene> build)
    {
        var host = new HeadlessHost(new Runtime(new RuntimeOptions { Seed = 7 }));
        host.LoadScene("test", build);
        return host;
    }
}
