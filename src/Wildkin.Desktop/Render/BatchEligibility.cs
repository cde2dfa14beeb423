namespace Wildkin.Desktop.Render;

/// <summary>
/// Decides whether one model renderer belongs in a merged static batch. Models under a static
/// holder (one marked <c>StaticProps</c>) promise never to move and join at first sight;
/// any other model joins once it has stood still, unchanged, for <see cref="SettleFrames"/> frames
/// in a row. A batched model that moves, changes or is hidden is evicted (its batch is rebuilt
/// without it); after <see cref="MaxEvictions"/> evictions it is drawn on its own for good, so
/// that something which moves now and then does not keep rebuilding its area.
/// </summary>
public struct BatchEligibility
{
    public const int SettleFrames = 10;
    public const int MaxEvictions = 2;

    public int StillFrames { get; private set; }
    public int Evictions { get; private set; }

    /// <summary>Records one shown frame; returns whether the model should be in a batch now.</summary>
    /// <param name="changed">Its placement, model, tint or layer differs from the last frame.</param>
    /// <param name="underStaticHolder">It sits below an object marked as holding static props.</param>
    /// <param name="opaque">See-through (and unlit) models are drawn on their own.</param>
    public bool Observe(bool changed, bool underStaticHolder, bool opaque)
    {
        StillFrames = changed ? 0 : Math.Min(StillFrames + 1, SettleFrames);
        if (!opaque || Evictions >= MaxEvictions) return false;
        return (underStaticHolder && Evictions == 0) || StillFrames >= SettleFrames;
    }

    /// <summary>The model left its batch because it moved, changed or was hidden.</summary>
    public void Evict()
    {
        Evictions++;
        StillFrames = 0;
    }
}
