using Raylib_cs;
using Wildkin.Desktop.Art.Props;
using Wildkin.Engine.Core;

namespace Wildkin.Desktop.Render;

/// <summary>
/// The still models of one square of the world that share a holder and layer, merged into a
/// <see cref="StaticBatch"/> with their tints in the vertex colours. Rebuilt as a whole when its members change.
/// </summary>
internal sealed class BatchGroup(BatchGroup.Key key, float cellSize)
{
    public readonly record struct Key(GameObject? Holder, int CellX, int CellZ, int Layer);

    public Key Id { get; } = key;
    public float CellSize { get; } = cellSize;
    public List<ModelTrack> Members { get; } = new();
    public StaticBatch? Batch { get; private set; }
    /// <summary>A member left: the built meshes show something they must not, so rebuild this frame.</summary>
    public bool MustRebuild;
    /// <summary>Members joined that the built meshes still lack; they are drawn on their own meanwhile.</summary>
    public bool Pending;
    /// <summary>Being merged on a worker ahead of its scene's first frame: no one else touches it meanwhile.</summary>
    public bool Early;
    private StaticBatch? _prepared;

    public void Rebuild()
    {
        Prepare();
        Finish();
    }

    /// <summary>
    /// Writes the members' triangles into a new batch and shares its vertices without touching GL,
    /// so several groups may prepare side by side on worker threads; <see cref="Finish"/> uploads
    /// on the GL thread.
    /// </summary>
    public void Prepare()
    {
        _prepared = null;
        if (Members.Count == 0) return;
        var batch = new StaticBatch(CellSize);
        foreach (var member in Members) member.Asset.AddTo(batch, member.World, RenderColors.ToRaylib(member.Tint, member.Colour));
        batch.Prepare();
        _prepared = batch;
    }

    public void Finish()
    {
        Batch?.Dispose();
        Batch = _prepared;
        _prepared = null;
        MustRebuild = Pending = false;
        if (Batch is null) return;
        Batch.Upload();
        foreach (var member in Members) member.InBatch = true;
    }

    public void Dispose()
    {
        Batch?.Dispose();
        Batch = null;
    }
}
