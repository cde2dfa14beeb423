using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Shading;
using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;

namespace Wildkin.Desktop.Render;

/// <summary>
/// Every <see cref="ModelRenderer"/>: still ones merged per square of the
/// world into a few large meshes (see <see cref="BatchEligibility"/> for which), the rest drawn one
/// by one with their own level of detail. Meshes are uploaded when a model is first seen or a batch
/// changes, never every frame.
/// </summary>
internal sealed class ModelLayer : IDisposable
{
    // Holders promise stillness, so their squares can be large (a draw costs the software rasteriser
    // as much as some forty triangles, and every tint shares a square's meshes); free-standing still
    // models may yet move and evict, so their squares stay small and cheap to rebuild.
    private const float HolderCell = 64f;
    private const float FreeCell = 16f;

    private readonly ModelLibrary _library;
    private readonly Dictionary<ModelRenderer, ModelTrack> _byRenderer = new();
    private readonly List<ModelTrack> _tracks = new();
    private readonly Dictionary<BatchGroup.Key, BatchGroup> _byKey = new();
    private readonly List<BatchGroup> _groups = new();
    private readonly Stopwatch _buildClock = new();
    private readonly List<BatchGroup> _urgent = new();
    // Squares of a scene not shown yet, merged on workers while the loading screen draws.
    private readonly List<BatchGroup> _early = new();
    private Task? _merging;

    public ModelLayer(ModelLibrary library) => _library = library;

    /// <summary>What part of the seen models belongs to a scene being loaded, not drawn yet.</summary>
    public enum Ahead
    {
        /// <summary>Everything seen is drawn this frame.</summary>
        None,
        /// <summary>A scene is still being built beside the one drawn: its squares may yet gain members.</summary>
        Building,
        /// <summary>That scene is built: its squares are complete and can be merged on workers.</summary>
        Built,
    }

    /// <summary>
    /// Milliseconds per frame spent merging models that have newly come to rest. Squares under a
    /// static holder are merged at once, whatever the cost, in the frame they are first drawn; those
    /// of a scene being loaded are merged on workers once it is built, behind its loading screen, so
    /// its first frame mostly finds them done. Squares that lost a model are always rebuilt at once.
    /// </summary>
    public double BuildBudgetMs { get; set; } = 4.0;

    /// <summary>Distance (m) from the camera per step down in detail, for models drawn on their own.</summary>
    public float DetailDistance { get; set; } = 28f;

    public int TrackedCount => _tracks.Count;
    public int BatchedCount { get; private set; }

    public void Sync(List<ModelSighting> seen, HashSet<GameObject> holders, long frame, Ahead ahead = Ahead.None)
    {
        // A scene merged early that shows now (or was dropped) may change from here on: its workers finish first.
        FinishEarly(wait: ahead == Ahead.None);
        // Models new to the layer start modelling on workers, so the walk below mostly uploads.
        foreach (var sighting in seen)
        {
            var renderer = sighting.Renderer;
            if (!_byRenderer.ContainsKey(renderer)) _library.Prefetch(renderer.Model, VariantAt(renderer.Transform.Position));
        }
        foreach (var sighting in seen)
        {
            // Nothing is drawn of a scene being loaded, so its models join once their workers are done, without waiting.
            if (ahead != Ahead.None && !_byRenderer.ContainsKey(sighting.Renderer) &&
                !_library.IsReady(sighting.Renderer.Model, VariantAt(sighting.Renderer.Transform.Position))) continue;
            Observe(sighting, frame);
        }
        Sweep(holders, frame);
        RebuildGroups(ahead);
    }

    /// <summary>Draws the merged squares in view, those outside <paramref name="seen"/> (when given) coarser; returns the number of meshes drawn.</summary>
    public int DrawStatic(LitShader shader, in Frustum frustum, Vector3 eye, int cullingMask, float maxDistance, HashSet<GameObject> holders, in Frustum? seen = null)
    {
        int drawn = 0;
        foreach (var group in _groups)
        {
            if (group.Batch is not { } batch) continue;
            if (group.Id.Holder is { } holder && !holders.Contains(holder)) continue;
            if (!Layers.Contains(cullingMask, group.Id.Layer)) continue;
            drawn += batch.Draw(shader, frustum, eye, maxDistance, seen);
        }
        return drawn;
    }

    /// <summary>Draws the models not (yet) in a batch; see-through ones go to <paramref name="transparent"/>.</summary>
    public int DrawDynamic(LitShader shader, in Frustum frustum, Vector3 eye, int cullingMask, float maxDistance,
        TransparentQueue transparent, long frame)
    {
        int drawn = 0;
        foreach (var track in _tracks)
        {
            if (track.SeenFrame != frame || track.InBatch || !Layers.Contains(cullingMask, track.Layer)) continue;
            var asset = track.Asset;
            var centre = Vector3.Transform(asset.Centre, track.World);
            float radius = asset.Radius * MaxScale(track.World);
            float distance = MathF.Max(0f, Vector3.Distance(centre, eye) - radius);
            if (distance > maxDistance || !frustum.Intersects(centre, radius)) continue;
            if (asset.Level((int)(distance / DetailDistance)) is not { } mesh) continue;
            var tint = RenderColors.ToRaylib(track.Tint, track.Colour);
            if (asset.Emissive) shader.DrawEmissive(mesh, track.World, tint);
            else if (RenderColors.IsOpaque(track.Tint)) shader.Draw(mesh, track.World, tint);
            else transparent.Add(mesh, track.World, tint, distance);
            drawn++;
        }
        return drawn;
    }

    public void Dispose()
    {
        _merging?.Wait();
        foreach (var group in _groups) group.Dispose();
        foreach (var track in _tracks) _library.Release(track.Asset);
        _groups.Clear();
        _byKey.Clear();
        _tracks.Clear();
        _byRenderer.Clear();
    }

    private void Observe(in ModelSighting sighting, long frame)
    {
        var renderer = sighting.Renderer;
        if (!_byRenderer.TryGetValue(renderer, out var track))
        {
            int variant = VariantAt(renderer.Transform.Position);
            track = new ModelTrack(renderer, _library.Acquire(renderer.Model, variant), variant);
            track.Refresh(sighting.Holder);
            if (renderer.Model == ModelShapes.Shard) track.Colour = BrokenColour(renderer);
            _byRenderer.Add(renderer, track);
            _tracks.Add(track);
        }
        bool changed = track.Refresh(sighting.Holder);
        if (!ReferenceEquals(track.ModelName, renderer.Model) && track.ModelName != renderer.Model)
        {
            _library.Release(track.Asset);
            track.Asset = _library.Acquire(renderer.Model, track.Variant);
            changed = true;
        }
        track.ModelName = renderer.Model;
        track.SeenFrame = frame;
        if (changed && track.Group is not null)
        {
            Leave(track);
            track.Rule.Evict();
        }
        bool wanted = track.Rule.Observe(changed, track.Holder is not null, RenderColors.IsOpaque(track.Tint) && !track.Asset.Emissive);
        if (wanted && track.Group is null) Join(track);
        else if (!wanted && track.Group is not null) Leave(track);
    }

    private void Sweep(HashSet<GameObject> holders, long frame)
    {
        for (int i = _tracks.Count - 1; i >= 0; i--)
        {
            var track = _tracks[i];
            if (track.SeenFrame == frame) continue;
            bool destroyed = track.Renderer.IsDestroyed;
            // A hidden holder hides its squares whole: they stay built for when it shows again.
            bool holderHidden = track.Holder is { } holder && !holders.Contains(holder) && !holder.IsDestroyed;
            if (track.Group is not null && (destroyed || !holderHidden))
            {
                Leave(track);
                track.Rule.Evict();
            }
            if (!destroyed) continue;
            _library.Release(track.Asset);
            _byRenderer.Remove(track.Renderer);
            _tracks[i] = _tracks[^1];
            _tracks.RemoveAt(_tracks.Count - 1);
        }
    }

    private void Join(ModelTrack track)
    {
        float cell = track.Holder is null ? FreeCell : HolderCell;
        var at = track.World.Translation;
        var key = new BatchGroup.Key(track.Holder, (int)MathF.Floor(at.X / cell), (int)MathF.Floor(at.Z / cell), track.Layer);
        if (!_byKey.TryGetValue(key, out var group))
        {
            group = new BatchGroup(key, cell);
            _byKey.Add(key, group);
            _groups.Add(group);
        }
        group.Members.Add(track);
        group.Pending = true;
        track.Group = group;
        track.InBatch = false;
        BatchedCount++;
    }

    private void Leave(ModelTrack track)
    {
        var group = track.Group!;
        group.Members.Remove(track);
        // Only a batch that already shows the model has to lose it now.
        if (track.InBatch) group.MustRebuild = true;
        track.Group = null;
        track.InBatch = false;
        BatchedCount--;
    }

    private void RebuildGroups(Ahead ahead)
    {
        // Squares that must be right this frame are prepared side by side: a scene's first frame
        // merges hundreds of held props at once.
        _urgent.Clear();
        foreach (var group in _groups)
            if (!group.Early && (group.MustRebuild || (group.Pending && group.Id.Holder is not null))) _urgent.Add(group);
        if (ahead != Ahead.None)
        {
            // Nothing seen is drawn yet; once the scene is built its squares stop changing, so workers may read them.
            if (ahead == Ahead.Built) StartEarly();
            _urgent.Clear();
        }
        // Largest first and one at a time, so that the big squares do not end up queued behind each other.
        _urgent.Sort(static (a, b) => b.Members.Count.CompareTo(a.Members.Count));
        if (_urgent.Count > 1) Parallel.ForEach(Partitioner.Create(_urgent, loadBalance: true), static group => group.Prepare());
        else if (_urgent.Count == 1) _urgent[0].Prepare();
        foreach (var group in _urgent) group.Finish();

        // Free-standing models that came to rest merge a square or more per frame, drawn on their own until then.
        _buildClock.Restart();
        bool any = false;
        foreach (var group in _groups)
        {
            // A held square of a scene being loaded waits for the workers, once that scene is built.
            if (!group.Pending || group.Early || (ahead != Ahead.None && group.Id.Holder is not null)) continue;
            if (any && _buildClock.Elapsed.TotalMilliseconds >= BuildBudgetMs) break;
            group.Rebuild();
            any = true;
        }

        for (int i = _groups.Count - 1; i >= 0; i--)
        {
            if (_groups[i].Members.Count > 0) continue;
            _byKey.Remove(_groups[i].Id);
            _groups[i] = _groups[^1];
            _groups.RemoveAt(_groups.Count - 1);
        }
    }

    private void StartEarly()
    {
        if (_merging is not null || _urgent.Count == 0) return;
        foreach (var group in _urgent) group.Early = true;
        _early.AddRange(_urgent);
        _early.Sort(static (a, b) => b.Members.Count.CompareTo(a.Members.Count));
        var groups = _early.ToArray();
        _merging = Task.Run(() => Parallel.ForEach(Partitioner.Create(groups, loadBalance: true), static group => group.Prepare()));
    }

    /// <summary>Uploads the squares merged early once their workers are done, waiting for them when the scene shows.</summary>
    private void FinishEarly(bool wait)
    {
        if (_merging is not { } merging || (!wait && !merging.IsCompleted)) return;
        merging.Wait();
        _merging = null;
        foreach (var group in _early)
        {
            group.Early = false;
            group.Finish();
        }
        _early.Clear();
    }

    // The kit's shatter hangs fragments under the object whose model it hid.
    private Vector3 BrokenColour(ModelRenderer fragment)
    {
        var parent = fragment.Transform.Parent?.GameObject;
        if (parent?.GetComponent<ModelRenderer>() is { } broken && _byRenderer.TryGetValue(broken, out var source))
            return source.Asset.AverageColour;
        return Vector3.One;
    }

    // Picks a look from where the model first stands, so the same scene always looks the same.
    private static int VariantAt(Vector3 p)
    {
        uint h = (uint)((int)MathF.Floor(p.X * 2f) * 73856093 ^ (int)MathF.Floor(p.Z * 2f) * 19349663);
        return (int)(h % ModelLibrary.Variants);
    }

    private static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
}
