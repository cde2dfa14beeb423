using Wildkin.Engine.Core;
using Wildkin.Engine.Scenes;

namespace Wildkin.Desktop.Tests.Render;

/// <summary>A headless runtime with one scene built by the test, stepped once so every component has started.</summary>
internal static class RenderWorld
{
    public static Runtime Start(Action<Scene> build)
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("Test", build);
        runtime.Scenes.LoadScene("Test");
        runtime.Step(1f / 60f);
        return runtime;
    }
}
