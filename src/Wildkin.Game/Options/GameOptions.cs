using Wildkin.Engine.Core;
using Wildkin.Game.Content;

namespace Wildkin.Game.Options;

/// <summary>
/// The player's options for one run: read from the store when the run starts, before any window
/// opens, and carried to the runtime's audio, screen and input at once; each change is stored as it
/// is made. It lives on a persistent object, so every scene and the options window share it.
/// </summary>
public sealed partial class GameOptions : Component
{
    public const string ObjectName = "GameOptions";

    /// <summary>The run's options, read from the store the first time they are asked for.</summary>
    public static GameOptions In(Runtime runtime)
    {
        var existing = runtime.FindObjectOfType<GameOptions>();
        if (existing is not null) return existing;
        var options = runtime.Scenes.Persistent.Create(ObjectName).AddComponent<GameOptions>();
        options.Load();
        return options;
    }

    private void Load()
    {
        LoadSound();
        LoadPicture();
        LoadPlay();
        LoadControls();
        LoadLook();
    }

    /// <summary>The window's own keys, full screen and the frame-time overlay, change the stored options too.</summary>
    protected override void Update()
    {
        if (Input.GetKeyDown(ReservedKeys.FullScreen.Key)) FullScreen = !FullScreen;
        if (Input.GetKeyDown(ReservedKeys.FrameOverlay.Key)) FrameOverlay = !FrameOverlay;
    }
}
