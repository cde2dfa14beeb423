using Wildkin.Engine.Hosting;
using Wildkin.Engine.Scenes;

namespace Wildkin.Engine.Tests.Core;

/// <summary>A headless runtime with one scene built by the test.</summary>
public static class TestWorld
{
    public static HeadlessHost Start(Action<Scene> build)
    {
        var host = new HeadlessHost();
        host.LoadScene("test", build);
        return host;
    }
}
