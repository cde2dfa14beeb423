using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;
using Wildkin.Kit.Map;

namespace Wildkin.Desktop.Render;

/// <summary>
/// One walk over the loaded scenes (and one being loaded) per frame that collects what is to be drawn: only objects
/// active in the hierarchy, only enabled components, only renderers set visible. Indexed loops
/// throughout, so the walk allocates nothing.
/// </summary>
internal sealed class SceneScan
{
    public List<ModelSighting> Models { get; } = new();
    public List<RigRenderer> Rigs { get; } = new();
    public List<TerrainRenderer> Terrains { get; } = new();
    /// <summary>Rigs and terrains of a scene being loaded: modelled ahead on workers, not drawn, posed or uploaded yet.</summary>
    public List<RigRenderer> UpcomingRigs { get; } = new();
    public List<TerrainRenderer> UpcomingTerrains { get; } = new();
    public List<WaterSurface> Waters { get; } = new();
    public List<MinimapMarker> Markers { get; } = new();
    public List<TopDownMap> Maps { get; } = new();
    /// <summary>Point lights that shine (lanterns); directional light comes from the lighting set.</summary>
    public List<Light> PointLights { get; } = new();
    /// <summary>Static-props holders that are active this frame.</summary>
    public HashSet<GameObject> Holders { get; } = new();
    /// <summary>The first active lighting set, in scene order; null when the scene has none.</summary>
    public SceneLighting? Lighting { get; private set; }

    public void Run(Runtime runtime)
    {
        Models.Clear();
        Rigs.Clear();
        Terrains.Clear();
        UpcomingRigs.Clear();
        UpcomingTerrains.Clear();
        Waters.Clear();
        Markers.Clear();
        Maps.Clear();
        PointLights.Clear();
        Holders.Clear();
        Lighting = null;
        WalkRoots(runtime.Scenes.Active.Roots, upcoming: false);
        WalkRoots(runtime.Scenes.Persistent.Roots, upcoming: false);
        // A scene a load is building is not drawn (its cameras sleep), but its meshes are made (and
        // its props uploaded and merged) behind the loading screen, not in its first frame.
        if (runtime.Scenes.Preparing is { } next) WalkRoots(next.Roots, upcoming: true);
    }

    private void WalkRoots(IReadOnlyList<GameObject> roots, bool upcoming)
    {
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], null, upcoming);
    }

    private void Walk(GameObject obj, GameObject? holder, bool upcoming)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is StaticProps { Enabled: true, IsDestroyed: false })
            {
                holder = obj;
                Holders.Add(obj);
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            if (upcoming)
            {
                switch (c)
                {
                    case ModelRenderer { Visible: true } model: Models.Add(new ModelSighting(model, holder)); break;
                    case RigRenderer { Visible: true } rig: UpcomingRigs.Add(rig); break;
                    case TerrainRenderer terrain: UpcomingTerrains.Add(terrain); break;
                }
                continue;
            }
            switch (c)
            {
                case ModelRenderer { Visible: true } model: Models.Add(new ModelSighting(model, holder)); break;
                case RigRenderer { Visible: true } rig: Rigs.Add(rig); break;
                case TerrainRenderer terrain: Terrains.Add(terrain); break;
                case WaterSurface water: Waters.Add(water); break;
                case MinimapMarker { IsShown: true } marker: Markers.Add(marker); break;
                case TopDownMap map: Maps.Add(map); break;
                case SceneLighting lighting: Lighting ??= lighting; break;
                case Light { Type: LightType.Point, Intensity: > 0f, Range: > 0f } light: PointLights.Add(light); break;
            }
        }
        var transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++) Walk(transform.GetChild(i).GameObject, holder, upcoming);
    }
}
