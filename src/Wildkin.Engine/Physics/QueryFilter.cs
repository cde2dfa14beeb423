using Wildkin.Engine.Core;

namespace Wildkin.Engine.Physics;

/// <summary>Which colliders a query may report: by the layer of their object, and whether triggers count.</summary>
internal readonly struct QueryFilter(int layerMask, bool includeTriggers)
{
    public int LayerMask => layerMask;

    public bool Accepts(Collider c) =>
        Layers.Contains(layerMask, c.GameObject.Layer) && (includeTriggers || !c.IsTrigger);
}
