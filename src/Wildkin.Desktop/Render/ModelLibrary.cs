using Wildkin.Desktop.Art.Props;

namespace Wildkin.Desktop.Render;

/// <summary>
/// Shared model meshes by name and look variant. Library props come from <see cref="PropLibrary"/>;
/// "Shard" and the stand-in for unknown names are the renderer's own. An unknown name is logged once.
/// </summary>
internal sealed class ModelLibrary : IDisposable
{
    /// <summary>Looks per prop: renderers pick one from where they stand, so a forest is not stamped from one tree.</summary>
    public const int Variants = 4;
    private const string PlaceholderKey = "\0placeholder";

    private readonly Dictionary<string, ModelAsset?[]> _assets = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, int), Task<Func<ModelAsset>>> _preparing = new();
    private readonly Action<string> _log;

    public ModelLibrary(Action<string> log) => _log = log;

    /// <summary>Meshes currently uploaded, for statistics and tests of release.</summary>
    public int LoadedCount { get; private set; }

    public ModelAsset Acquire(string name, int variant)
    {
        if (PropLibrary.Exists(name) || name == ModelShapes.Shard) return Load(name, variant);
        if (_reported.Add(name)) _log($"No model is called '{name}'; drawing a placeholder.");
        return AcquirePlaceholder();
    }

    /// <summary>
    /// Starts modelling a library prop on a worker thread when it is not loaded yet, so that the
    /// <see cref="Acquire"/> that follows only has to upload it.
    /// </summary>
    public void Prefetch(string name, int variant)
    {
        variant = Wrap(variant);
        if (!PropLibrary.Exists(name) || (_assets.TryGetValue(name, out var looks) && looks[variant] is not null)) return;
        if (!_preparing.ContainsKey((name, variant))) _preparing.Add((name, variant), StartPreparing(name, variant));
    }

    /// <summary>False while a prefetched model is still being made on a worker: acquiring it now would wait for it.</summary>
    public bool IsReady(string name, int variant) =>
        !_preparing.TryGetValue((name, Wrap(variant)), out var preparing) || preparing.IsCompleted;

    // Its own method, so that the closure is only allocated when there is work to start.
    private static Task<Func<ModelAsset>> StartPreparing(string name, int variant) =>
        Task.Run(() => ModelAsset.PrepareLibrary(name, variant));

    /// <summary>The neutral stand-in, for whatever has no art of its own.</summary>
    public ModelAsset AcquirePlaceholder() => Load(PlaceholderKey, 0);

    private ModelAsset Load(string key, int variant)
    {
        variant = Wrap(variant);
        if (!_assets.TryGetValue(key, out var looks)) _assets[key] = looks = new ModelAsset?[Variants];
        var asset = looks[variant] ??= Create(key, variant);
        if (asset.Users == 0) LoadedCount++;
        asset.Users++;
        return asset;
    }

    public void Release(ModelAsset asset)
    {
        if (--asset.Users > 0) return;
        asset.Unload();
        LoadedCount--;
        _assets[asset.Name][asset.Variant] = null;
    }

    public void Dispose()
    {
        foreach (var looks in _assets.Values)
            foreach (var asset in looks)
                asset?.Unload();
        _assets.Clear();
        LoadedCount = 0;
    }

    private static int Wrap(int variant) => ((variant % Variants) + Variants) % Variants;

    private ModelAsset Create(string key, int variant)
    {
        if (_preparing.Remove((key, variant), out var prepared)) return prepared.GetAwaiter().GetResult()();
        return key switch
        {
            PlaceholderKey => ModelAsset.FromGeometry(key, variant, ModelShapes.BuildPlaceholder()),
            ModelShapes.Shard => ModelAsset.FromGeometry(key, variant, ModelShapes.BuildShard(variant)),
            _ => ModelAsset.FromLibrary(key, variant),
        };
    }
}
