using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Rigs;
using Wildkin.Desktop.Art.Shading;
using Wildkin.Desktop.Sprites;
using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;
using Camera = Wildkin.Engine.Rendering.Camera;

namespace Wildkin.Desktop.Render;

/// <summary>
/// Draws every active camera's view of the 3D world, in depth order, each into its viewport or its
/// render texture; the UI is drawn over it afterwards. Per frame it walks the scene once, poses the
/// animals once, and then per view clears, draws terrain, merged props, loose models, animals,
/// see-through pieces and water; map cameras draw the land's top-down picture and the markers. Meshes are built when things are
/// first seen and kept until their renderers are destroyed; a steady frame allocates nothing.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private readonly Action<string> _log;
    private readonly LitShader _shader;
    private readonly RigDrawer _rigDrawer;
    private readonly ModelLibrary _models;
    private readonly RigLibrary _rigs;
    private readonly TerrainLayer _terrain;
    private readonly ModelLayer _props;
    private readonly RigLayer _animals;
    private readonly WaterLayer _water = new();
    private readonly GrassLayer _grass = new();
    private readonly CritterLayer _critters = new();
    private readonly PuffLayer _puffs = new();
    private readonly HorizonLayer _horizon = new();
    private readonly TopDownMapLayer _maps = new();
    private readonly RenderTargets _targets = new();
    private readonly SceneScan _scan = new();
    private readonly TransparentQueue _transparent = new();
    // Casters drawn into the shadow map queue their see-through parts here; they cast nothing.
    private readonly TransparentQueue _unshadowed = new();
    private ShadowMap? _shadowMap;
    private int _shadows;
    private readonly List<Camera> _cameras = new();
    // Stands in when a scene has no lighting of its own: the component's defaults are a clear day.
    private readonly SceneLighting _defaultLighting = new();
    private readonly LightingBlend _lightingBlend = new();
    private SpriteAtlas? _ownAtlas;
    private long _frame;
    private StatsCounter _stats;

    /// <summary>Needs the window to be open: it compiles the shaders.</summary>
    public WorldRenderer(Action<string> log)
    {
        _log = log;
        _shader = LitShader.Load();
        // A step sooner than the art's default: far animals are most of a busy frame's triangles.
        _rigDrawer = new RigDrawer(_shader) { DetailDistance = 18f };

        _models = new ModelLibrary(log);
        _rigs = new RigLibrary(log);
        _terrain = new TerrainLayer(log);
        _props = new ModelLayer(_models);
        _animals = new RigLayer(_rigs, _models);
    }

    /// <summary>
    /// The UI's sprite atlas, for the minimap's marker icons. Share it when there is one; otherwise
    /// the renderer paints its own the first time a map camera draws.
    /// </summary>
    public SpriteAtlas? Sprites { get; set; }

    public RenderStats LastFrame { get; private set; }

    /// <summary>Sun shadow quality: 0 off, 1 low (a map of 1024 texels a side, 8 cm each), 2 high (2048, 4 cm).</summary>
    public int Shadows
    {
        get => _shadows;
        set
        {
            value = Math.Clamp(value, 0, 2);
            if (value == _shadows) return;
            _shadows = value;
            _shadowMap?.Dispose();
            _shadowMap = value == 0 ? null : ShadowMap.Create(value == 1 ? 1024 : 2048, _log);
        }
    }

    /// <summary>Called between BeginDrawing and the UI pass, once per frame.</summary>
    public void Draw(Runtime runtime)
    {
        _frame++;
        _stats = default;
        int drawsBefore = _shader.Draws;
        _scan.Run(runtime);
        // Terrain and animals new to the renderer are modelled on workers while the props are merged.
        _terrain.Prepare(_scan.Terrains);
        _terrain.Prepare(_scan.UpcomingTerrains);
        _animals.Prepare(_scan.Rigs);
        _animals.Prepare(_scan.UpcomingRigs);
        _props.Sync(_scan.Models, _scan.Holders, _frame, Ahead(runtime.Scenes));
        _animals.Sync(_scan.Rigs, runtime.Time, _frame);
        _terrain.Sync(_scan.Terrains, _frame);
        _water.Sync(_scan.Waters, _terrain, _frame);
        _maps.Sync(_scan);

        var lighting = _lightingBlend.Next(_scan.Lighting ?? _defaultLighting, runtime.Time.Time);
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        runtime.Cameras.CollectDrawOrder(_cameras);
        if (_cameras.Count == 0) Raylib.ClearBackground(SceneLook.Horizon(lighting));
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is { } reference)
            {
                var target = _targets.Get(reference);
                Raylib.BeginTextureMode(target);
                DrawView(camera, target.Texture.Width, target.Texture.Height, lighting, runtime.Time, onScreen: false);
                Raylib.EndTextureMode();
            }
            else DrawView(camera, width, height, lighting, runtime.Time, onScreen: true);
        }
        LastFrame = _stats.ToStats(_props, _models, _rigs, _shader.Draws - drawsBefore);
    }

    private static ModelLayer.Ahead Ahead(Engine.Scenes.SceneManager scenes) =>
        scenes.IsPrepared ? ModelLayer.Ahead.Built : scenes.Preparing is not null ? ModelLayer.Ahead.Building : ModelLayer.Ahead.None;

    /// <summary>The texture a camera with that target name draws into, e.g. for the UI's minimap image.</summary>
    public bool TryGetRenderTexture(string name, out Texture2D texture) => _targets.TryGetTexture(name, out texture);

    public void Dispose()
    {
        _props.Dispose();
        _animals.Dispose();
        _terrain.Dispose();
        _water.Dispose();
        _grass.Dispose();
        _critters.Dispose();
        _puffs.Dispose();
        _horizon.Dispose();
        _maps.Dispose();
        _models.Dispose();
        _rigs.Dispose();
        _targets.Dispose();
        _rigDrawer.Dispose();
        _shadowMap?.Dispose();
        _shader.Dispose();
        _ownAtlas?.Dispose();
    }

    // Only views drawn to the screen get the sun's shadows: the map pass would leave a texture target.
    private void DrawView(Camera camera, int surfaceWidth, int surfaceHeight, SceneLighting lighting, GameTime time, bool onScreen)
    {
        var view = ViewSetup.For(camera, surfaceWidth, surfaceHeight);
        if (view.IsEmpty) return;
        // A minimap camera draws a cheap top-down map with marker icons instead of the full scene.
        bool map = camera.Tag == WorldTags.MinimapCamera;
        int mask = camera.CullingMask;
        var eye = view.Eye;
        float reach = SceneLook.DrawDistance(lighting, camera.Far);
        var frame = SceneLook.Frame(lighting, eye, time.Time);
        ShadowFrame? shadow = map || !onScreen ? null : DrawShadowMap(view, frame, mask, reach, surfaceWidth, surfaceHeight);
        Clear(camera, view, surfaceHeight, lighting, (float)time.Time);
        Begin3D(view);
        _stats.Views++;
        if (map) DrawMap(camera, mask);
        else
        {
            var frustum = view.Frustum;
            // The far ridges are never in the map's cover, so they take the programs without shadows.
            if (camera.ClearFlags == CameraClearFlags.Skybox) _horizon.Draw(_shader, frame, eye, camera.Far);
            _shader.SetShadow(shadow);
            _shader.SetFrame(frame);
            Span<Vector4> lamps = stackalloc Vector4[LitShader.MaxPointLights * 2];
            _shader.SetPointLights(lamps[..PointLights.Pick(_scan.PointLights, eye, reach, mask, lamps)]);
            // The merged props before the land: the rasteriser's depth test then skips the ground they
            // hide before shading it, and the ground's fragments (each with its shadow lookup) are most of a frame.
            _stats.BatchMeshes += _props.DrawStatic(_shader, frustum, eye, mask, reach, _scan.Holders);
            int chunks = _terrain.Draw(_shader, frustum, eye, mask, reach, _frame);
            _stats.TerrainChunks += chunks;
            // Plants grow where the land is drawn.
            if (chunks > 0)
            {
                _grass.Sync(_terrain, eye, _frame);
                _stats.PlantSquares += _grass.Draw(_shader, frustum, eye);
            }
            _stats.Models += _props.DrawDynamic(_shader, frustum, eye, mask, reach, _transparent, _frame);
            _stats.Animals += _animals.Draw(_shader, _rigDrawer, view, mask, reach, _frame);
            // Birds and butterflies belong outdoors, under a sky.
            if (chunks > 0 && camera.ClearFlags == CameraClearFlags.Skybox) _stats.Effects += _critters.Draw(_shader, _terrain, frustum, eye, camera.Transform.Forward, time.Time, _frame);
            // Dust and splashes are read from how the animals near the eye moved since the last frame.
            if (chunks > 0 && onScreen)
            {
                _puffs.Sync(_scan.Rigs, _scan.Waters, _terrain, eye, time.Time, _frame);
                _stats.Effects += _puffs.Draw(_shader, frustum);
            }
            _transparent.Draw(_shader);
            _stats.Waters += _water.Draw(_shader, frustum, eye, mask, reach, (float)time.Time, _frame);
            _shader.SetShadow(null);
            _rigDrawer.MappedRadius = 0f;
        }
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, surfaceWidth, surfaceHeight);
    }

    /// <summary>
    /// The sun's depth over the near ground ahead of the camera: props, loose models and animals
    /// cast; the terrain only receives. Casters the camera does not see draw coarser, since they
    /// cannot shade themselves in its sight. Returns what the view's draws read, or null with shadows off.
    /// </summary>
    private ShadowFrame? DrawShadowMap(in ViewSetup view, in LitFrame frame, int mask, float reach, int surfaceWidth, int surfaceHeight)
    {
        if (_shadowMap is not { } shadows || frame.SunColor.LengthSquared() < 1e-4f) return null;
        var light = shadows.Begin(frame.SunDirection, view);
        _shader.BeginDepth();
        // Swaying plants bend the same in the map, so their shadows follow them.
        _shader.SetFrame(frame);
        _rigDrawer.Blobs = false;
        var frustum = light.Frustum;
        _props.DrawStatic(_shader, frustum, view.Eye, mask, reach, _scan.Holders, view.Frustum);
        _props.DrawDynamic(_shader, frustum, view.Eye, mask, reach, _unshadowed, _frame);
        _animals.Draw(_shader, _rigDrawer, light, mask, reach, _frame, view.Frustum);
        _unshadowed.Clear();
        _rigDrawer.Blobs = true;
        shadows.End(surfaceWidth, surfaceHeight);
        // Animals well inside the map cast real shadows; nearer its rim, where those fade, blobs take over.
        _rigDrawer.MappedCentre = shadows.Focus;
        _rigDrawer.MappedRadius = ShadowCover.Size * 0.4f;
        return shadows.Frame;
    }

    /// <summary>
    /// A map view: the land's top-down picture and the marker icons over it. Until the picture is
    /// painted (the first frames of a level) the map shows its clear colour under the icons.
    /// </summary>
    private void DrawMap(Camera camera, int mask)
    {
        _stats.Maps += _maps.Draw(_scan.Maps);
        _stats.Icons += MinimapIcons.Draw(_scan.Markers, Atlas(), camera.Transform.Position, camera.Transform.Right, camera.Transform.Up, camera.OrthographicSize, mask);
    }

    private static void Clear(Camera camera, in ViewSetup view, int surfaceHeight, SceneLighting lighting, float time)
    {
        var flags = camera.ClearFlags;
        if (flags == CameraClearFlags.Nothing) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(view.X, view.Y, view.Width, view.Height);
        if (flags == CameraClearFlags.DepthOnly)
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            var colour = flags == CameraClearFlags.SolidColor ? RenderColors.ToRaylib(camera.ClearColor) : SceneLook.Horizon(lighting);
            Raylib.ClearBackground(colour);
        }
        Rlgl.DisableScissorTest();
        if (flags == CameraClearFlags.Skybox) SkyBackdrop.Draw(view, surfaceHeight, SkyLook.From(lighting, time));
    }

    // What BeginMode3D does, with the camera's own matrices: its near and far planes, its roll,
    // orthographic size, and the Z mirror from the left-handed world.
    private static void Begin3D(in ViewSetup view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(view.X, view.Y, view.Width, view.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(WorldSpace.ToRaylib(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(WorldSpace.ToRaylib(view.View));
        Rlgl.EnableDepthTest();
    }

    private SpriteAtlas Atlas()
    {
        if (Sprites is { } shared) return shared;
        if (_ownAtlas is null)
        {
            _log("Renderer: no sprite atlas was shared; painting one for the minimap icons.");
            _ownAtlas = SpriteAtlas.Load();
        }
        return _ownAtlas;
    }

    private struct StatsCounter
    {
        public int Views, TerrainChunks, BatchMeshes, Models, Animals, Waters, Icons, Maps, PlantSquares, Effects;

        public readonly RenderStats ToStats(ModelLayer props, ModelLibrary models, RigLibrary rigs, int draws) => new(
            Views, TerrainChunks, BatchMeshes, Models, Animals, Waters, Icons, Maps,
            props.BatchedCount, props.TrackedCount - props.BatchedCount, models.LoadedCount, rigs.LoadedCount, PlantSquares, Effects, draws);
    }
}
