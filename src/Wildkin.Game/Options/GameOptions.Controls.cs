using Wildkin.Engine.Input;
using Wildkin.Game.Content;
using Wildkin.Game.State;

namespace Wildkin.Game.Options;

public sealed partial class GameOptions
{
    private readonly BoundKeys[] _keys = new BoundKeys[PlayerActions.All.Length];
    private bool _toggleRun;

    /// <summary>Bumped by every change of a key, so that what shows keys (the HUD's hints) refreshes only then.</summary>
    public int BindingsVersion { get; private set; }

    /// <summary>The run key switches running on and off instead of running while it is held.</summary>
    public bool ToggleRun
    {
        get => _toggleRun;
        set
        {
            _toggleRun = StoreSwitch(OptionKeys.ToggleRun, value);
            ApplyBindings();
        }
    }

    public BoundKeys KeysOf(PlayerAction action) => _keys[Array.IndexOf(PlayerActions.All, action)];

    /// <summary>The short name of the action's main key, for a key hint on screen.</summary>
    public string HintFor(PlayerAction action) => KeyNames.Hint(KeysOf(action).Primary);

    /// <summary>The action and slot that hold the key, if any.</summary>
    public PlayerAction? HolderOf(Key key, out int slot)
    {
        for (int i = 0; i < _keys.Length; i++)
        {
            for (slot = 0; slot < 2; slot++)
                if (key != Key.None && _keys[i][slot] == key) return PlayerActions.All[i];
        }
        slot = -1;
        return null;
    }

    /// <summary>
    /// Gives the action's slot the key. Whatever held the key before gets the key this slot gives
    /// up, so that no key ever means two actions; asking the player first is the window's job.
    /// </summary>
    public void Bind(PlayerAction action, int slot, Key key)
    {
        int index = Array.IndexOf(PlayerActions.All, action);
        var old = _keys[index][slot];
        var holder = HolderOf(key, out int heldSlot);
        if (holder is not null && holder != action) Set(Array.IndexOf(PlayerActions.All, holder), _keys[Array.IndexOf(PlayerActions.All, holder)].With(heldSlot, old));
        var keys = _keys[index].With(slot, key);
        if (holder == action && heldSlot != slot) keys = keys.With(heldSlot, old);
        Set(index, keys);
        ApplyBindings();
    }

    /// <summary>Every key and the run mode as they came, the stored choices gone.</summary>
    public void ResetControls()
    {
        for (int i = 0; i < _keys.Length; i++)
        {
            PlayerActions.All[i].Stored.Delete(Store);
            _keys[i] = PlayerActions.All[i].Stored.Default;
        }
        Store.DeleteKey(OptionKeys.ToggleRun.Name);
        _toggleRun = OptionKeys.ToggleRun.Default == 1;
        ApplyBindings();
    }

    private void Set(int index, BoundKeys keys)
    {
        // A second key without a first moves up.
        if (keys.Primary == Key.None) keys = new BoundKeys(keys.Alternate);
        _keys[index] = keys;
        PlayerActions.All[index].Stored.Write(Store, keys);
    }

    private void LoadControls()
    {
        for (int i = 0; i < _keys.Length; i++) _keys[i] = PlayerActions.All[i].Stored.Read(Store, Log);
        _toggleRun = OptionKeys.ToggleRun.Read(Store, Log) == 1;
        // Stored keys edited by hand may give one key to two actions; the earlier action keeps it.
        for (int i = 0; i < _keys.Length; i++)
            for (int j = 0; j < i; j++)
                if (_keys[j].Has(_keys[i].Primary) || _keys[j].Has(_keys[i].Alternate))
                {
                    Log.Warning($"Setting \"{PlayerActions.All[i].Stored.Name}\" shares a key with \"{PlayerActions.All[j].Stored.Name}\"; using {BindingKey.Format(PlayerActions.All[i].Stored.Default)}.");
                    _keys[i] = PlayerActions.All[i].Stored.Default;
                }
        ApplyBindings();
    }

    /// <summary>Gives each input button and axis side the keys of its actions; pointer buttons and the gamepad stay as they are.</summary>
    private void ApplyBindings()
    {
        PlayerActions.EnsureDefined(Input);
        foreach (var action in PlayerActions.All)
        {
            if (action.Negative) continue;
            var current = Input.Binding(action.Binding)!;
            Input.Define(current with
            {
                Positive = KeysFor(action.Binding, negative: false),
                Negative = KeysFor(action.Binding, negative: true),
                Toggle = action == PlayerActions.Run && _toggleRun,
            });
        }
        BindingsVersion++;
    }

    private Key[] KeysFor(string binding, bool negative)
    {
        var keys = new List<Key>();
        for (int i = 0; i < _keys.Length; i++)
        {
            var action = PlayerActions.All[i];
            if (action.Binding != binding || action.Negative != negative) continue;
            keys.Add(_keys[i].Primary);
            if (_keys[i].Alternate != Key.None) keys.Add(_keys[i].Alternate);
        }
        return [.. keys];
    }
}
