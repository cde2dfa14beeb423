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
        var stored = new BoundKeys[_keys.Length];
        for (int i = 0; i < _keys.Length; i++)
        {
            stored[i] = PlayerActions.All[i].Stored.Read(Store, Log);
            _keys[i] = default;
        }
        _toggleRun = OptionKeys.ToggleRun.Read(Store, Log) == 1;
        // Keys edited in the store meet the window's rules: an action left at its default claims its
        // keys first, as it had them before the edit; then the others, in the table's order.
        for (int i = 0; i < _keys.Length; i++)
            if (stored[i] == PlayerActions.All[i].Stored.Default) Claim(i, stored[i]);
        for (int i = 0; i < _keys.Length; i++)
            if (stored[i] != PlayerActions.All[i].Stored.Default) Claim(i, stored[i]);
        ApplyBindings();
    }

    /// <summary>
    /// Gives the action its stored keys, unless one of them is reserved or already another action's:
    /// then the action gets its default keys, less any of those that are taken, with one log line.
    /// </summary>
    private void Claim(int index, BoundKeys keys)
    {
        var action = PlayerActions.All[index];
        if (Refusal(action, keys) is not { } refusal)
        {
            _keys[index] = keys;
            return;
        }
        var fallback = action.Stored.Default;
        for (int slot = 0; slot < 2; slot++)
            if (Refusal(action, new BoundKeys(fallback[slot])) is not null) fallback = fallback.With(slot, Key.None);
        if (fallback.Primary == Key.None) fallback = new BoundKeys(fallback.Alternate);
        string instead = fallback.Primary == Key.None ? "no key" : BindingKey.Format(fallback);
        Log.Warning($"Setting \"{action.Stored.Name}\" holds \"{BindingKey.Format(keys)}\", but {refusal}; using {instead}.");
        _keys[index] = fallback;
    }

    /// <summary>Why the window would not give the action these keys, or null when it would.</summary>
    private string? Refusal(PlayerAction action, BoundKeys keys)
    {
        for (int slot = 0; slot < 2; slot++)
        {
            var key = keys[slot];
            if (key == Key.None) continue;
            if (ReservedKeys.Refusing(action.Stored, key) is { } reserved) return $"{KeyNames.Of(key)} is kept for {reserved.Use}";
            if (HolderOf(key, out _) is { } holder && holder != action) return $"{KeyNames.Of(key)} is the key of {holder.Label}";
        }
        return null;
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
