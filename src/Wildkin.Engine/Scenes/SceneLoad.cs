namespace Wildkin.Engine.Scenes;

/// <summary>An asynchronous scene load: its progress rises over several frames, then the scene switches.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName, int frames)
    {
        SceneName = sceneName;
        FramesNeeded = frames;
    }

    public string SceneName { get; }
    internal int FramesNeeded { get; }
    internal int FramesDone { get; set; }

    /// <summary>From 0 to 1; it reaches 1 in the frame the new scene is live.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
}
