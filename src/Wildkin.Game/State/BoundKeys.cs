using Wildkin.Engine.Input;

namespace Wildkin.Game.State;

/// <summary>The two keys of one action: the main one and an optional second (<see cref="Key.None"/> when there is none).</summary>
public readonly record struct BoundKeys(Key Primary, Key Alternate = Key.None)
{
    public bool Has(Key key) => key != Key.None && (Primary == key || Alternate == key);

    public Key this[int slot] => slot == 0 ? Primary : Alternate;

    public BoundKeys With(int slot, Key key) => slot == 0 ? this with { Primary = key } : this with { Alternate = key };
}
