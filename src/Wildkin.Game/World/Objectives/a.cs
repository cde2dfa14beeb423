using Wildkin.Engine.Core;
using Wildkin.Game.State;

namespace Wildkin.Game.World.Objectives;

/// <summary>Keeps its object only in quest 4: it hides itself when first enabled in any other.</summary>
public sealed class a : Component
{
    public const int Quest = 4;

    protected override void Awake()
    {
        if (StoredKeys.Quest.Read(Store) != Quest) GameObject.SetActive(false);
    }
}
