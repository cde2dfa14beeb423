using Wildkin.Engine.Input;
using Wildkin.Engine.Storage;
using Wildkin.Game.Content;
using Wildkin.Game.Options;
using Wildkin.Game.Tests.Frontend;

namespace Wildkin.Game.Tests.Options;

/// <summary>The real main menu with its options window open, as a player reaches it, and the steps a player takes there.</summary>
internal sealed class OptionsMenu : IDisposable
{
    public OptionsMenu(ISettingsStore? store = null)
    {
        Game = new FrontWorld(store ?? new MemorySettingsStore(), start: SceneNames.MainMenu);
        // As the session does before the first frame.
        Settings = GameOptions.In(Game.Runtime);
        Game.ToMenu();
        Game.ClickOrFail(OptionsNames.OpenOptions);
        Game.Host.Step();
    }

    public FrontWorld Game { get; }
    public GameOptions Settings { get; }
    public InputState Input => Game.Runtime.Input;
    public OptionsWindow Window => Game.Runtime.FindObjectOfType<OptionsWindow>()!;

    public void Click(string name)
    {
        Game.ClickOrFail(name);
        Game.Host.Step();
    }

    /// <summary>Presses the key for one frame, and runs that frame and the next.</summary>
    public void Press(Key key)
    {
        Game.Host.Script.Press(key, Game.Host.Frame + 1);
        Game.Host.Step();
        Game.Host.Step();
    }

    /// <summary>Whether the key, pressed now, holds the input button down.</summary>
    public bool Holds(Key key, string button)
    {
        Game.Host.Script.Press(key, Game.Host.Frame + 1);
        Game.Host.Step();
        bool held = Input.GetButton(button);
        Game.Host.Step();
        return held;
    }

    public void Rebind(PlayerAction action, Key key, int slot = 0)
    {
        Click(OptionsNames.KeyButton(action, slot));
        Press(key);
    }

    public void Dispose() => Game.Dispose();
}
