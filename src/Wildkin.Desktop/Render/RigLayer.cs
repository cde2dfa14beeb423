using System.Numerics;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Rigs;
using Wildkin.Desktop.Art.Shading;
using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;

namespace Wildkin.Desktop.Render;

/// <summary>
/// Every animal: posed once per frame from its animation state, then drawn in each view as one
/// skinned mesh with its blob shadow, the animals of one mesh in one instanced draw. An unknown rig
/// name draws the neutral placeholder.
/// </summary>
internal sealed class RigLayer : IDisposable
{
    private readonly RigLibrary _rigs;
    private readonly ModelLibrary _models;
    private readonly Dictionary<RigRenderer, RigTrack> _byRenderer = new();
    private readonly List<RigTrack> _tracks = new();

    public RigLayer(RigLibrary rigs, ModelLibrary models)
    {
        _rigs = rigs;
        _models = models;
    }

    /// <summary>Starts modelling, on workers, the rigs that animals new to the layer need.</summary>
    public void Prepare(List<RigRenderer> seen)
    {
        // A renderer without a track, or one whose rig name has changed, is what Sync will load
        // next.
        foreach (var renderer in seen)
            if (!_byRenderer.TryGetValue(renderer, out var track) || track.RigName != renderer.Rig) _rigs.Prefetch(renderer.Rig);
    }

    public void Sync(List<RigRenderer> seen, GameTime time, long frame)
    {
        foreach (var renderer in seen)
        {
            if (!_byRenderer.TryGetValue(renderer, out var track))
            {
                track = new RigTrack(renderer);
                _byRenderer.Add(renderer, track);
                _tracks.Add(track);
            }
            if (track.RigName != renderer.Rig) Load(track, renderer.Rig);
            track.SeenFrame = frame;
            track.World = renderer.Transform.LocalToWorld;
            var animator = renderer.Animator;
            var legacy = renderer.LegacyAnimation;
            // The same clock feeds the speed measurement and the pose, so an animal on unscaled
            // time keeps moving while the game is paused.
            double now = RigInputReader.Unscaled(animator, legacy) ? time.UnscaledTime : time.Time;
            float speed = track.MeasureSpeed(track.World.Translation, now);
            if (track.Rig is { } rig)
                RigPoser.Pose(rig.Profile, RigInputReader.Read(animator, legacy, speed), (float)now, ref track.Pose);
        }
        for (int i = _tracks.Count - 1; i >= 0; i--)
        {
            var track = _tracks[i];
            // An animal that is merely hidden keeps its track and its rig; only a destroyed one is
            // dropped.
            if (track.SeenFrame == frame || !track.Renderer.IsDestroyed) continue;
            Unload(track);
            _byRenderer.Remove(track.Renderer);
            // The last track fills the gap; walking backwards means it has already been checked.
            _tracks[i] = _tracks[^1];
            _tracks.RemoveAt(_tracks.Count - 1);
        }
    }

    /// <summary>Animals fewer pixels tall than this are left out: their hundreds of triangles would make a speck.</summary>
    public float MinPixels { get; set; } = 3f;

    /// <summary>
    /// Draws the animals in the view; those outside <paramref name="seen"/>, when given (casters in
    /// the sun's map that the camera does not see), as their far silhouette.
    /// </summary>
    public int Draw(LitShader shader, RigDrawer drawer, in ViewSetup view, int cullingMask, float maxDistance, long frame, in Frustum? seen = null)
    {
        int drawn = 0;
        var eye = view.Eye;
        drawer.Eye = eye;
        foreach (var track in _tracks)
        {
            if (track.SeenFrame != frame || !Layers.Contains(cullingMask, track.Renderer.GameObject.Layer)) continue;
            var tint = RenderColors.ToRaylib(track.Renderer.Tint);
            if (track.Rig is not { } rig)
            {
                if (track.Placeholder?.Level(0) is not { } box || Vector3.Distance(track.World.Translation, eye) > maxDistance) continue;
                shader.Draw(box, track.World, tint);
                drawn++;
                continue;
            }
            var profile = rig.Profile;
            float scale = new Vector3(track.World.M21, track.World.M22, track.World.M23).Length();
            var centre = Vector3.Transform(new Vector3(0f, rig.RestBodyHeight, 0f), track.World);
            float radius = (profile.BodyLength + profile.TailLength + profile.NeckLength + profile.HeadLength) * 0.6f * scale;
            float distance = Vector3.Distance(centre, eye);
            if (distance - radius > maxDistance || !view.Frustum.Intersects(centre, radius)) continue;
            if ((rig.RestBodyHeight + profile.BodyHeight) * scale * view.PixelsPerMetre(distance) < MinPixels) continue;
            bool unseen = seen is { } camera && !camera.Intersects(centre, radius);
            drawer.Draw(rig, track.Pose, track.World, tint, track.Renderer.CastShadow, coarsest: unseen);
            drawn++;
        }
        drawer.Flush();
        return drawn;
    }

    public void Dispose()
    {
        foreach (var track in _tracks) Unload(track);
        _tracks.Clear();
        _byRenderer.Clear();
    }

    /// <summary>
    /// The name is recorded even when no rig is found, so Sync does not retry an unknown name every
    /// frame. The pose is reset so that nothing carries over from the previous rig.
    /// </summary>
    private void Load(RigTrack track, string name)
    {
        Unload(track);
        track.RigName = name;
        track.Rig = _rigs.Acquire(name);
        track.Pose = default;
        if (track.Rig is null) track.Placeholder = _models.AcquirePlaceholder();
    }

    /// <summary>
    /// Clearing both fields keeps a second call from releasing the same use twice.
    /// </summary>
    private void Unload(RigTrack track)
    {
        if (track.Rig is { } rig) _rigs.Release(rig);
        if (track.Placeholder is { } box) _models.Release(box);
        track.Rig = null;
        track.Placeholder = null;
    }
}
