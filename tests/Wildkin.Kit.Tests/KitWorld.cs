using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Scenes;

namespace Wildkin.Kit.Tests;

/// <summary>A headless runtime with one scene built by the test, stepped at 60 frames a second unless it says otherwise.</summary>
public static class KitWorld
{
    public static HeadlessHost Start(Action<Scene> build, int seed = 1, int framesPerSecond = 60)
    {
        var host = new HeadlessHost(new Runtime(new RuntimeOptions { Seed = seed }), 1f / framesPerSecond);
        host.LoadScene("test", build);
        return host;
    }
}
