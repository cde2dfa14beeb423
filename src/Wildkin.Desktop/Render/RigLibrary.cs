using Wildkin.Desktop.Art.Rigs;

namespace Wildkin.Desktop.Render;

/// <summary>Uploaded rigs by preset name, shared and counted like models; an unknown name is logged once.</summary>
internal sealed class RigLibrary : IDisposable
{
    private readonly Dictionary<string, (Rig Rig, int Users)> _rigs = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Func<Rig>>> _preparing = new(StringComparer.Ordinal);
    private readonly Action<string> _log;

    public RigLibrary(Action<string> log) => _log = log;

    public int LoadedCount => _rigs.Count;

    /// <summary>
    /// Starts modelling a preset on a worker thread when it is not loaded yet, so that the
    /// <see cref="Acquire"/> that follows only has to upload it.
    /// </summary>
    public void Prefetch(string name)
    {
        if (_rigs.ContainsKey(name) || _preparing.ContainsKey(name) || !RigPresets.TryGet(name, out var profile)) return;
        _preparing.Add(name, StartPreparing(profile));
    }

    // Its own method, so that the closure is only allocated when there is work to start.
    private static Task<Func<Rig>> StartPreparing(RigProfile profile) => Task.Run(() => Rig.Prepare(profile));

    /// <summary>The rig for a preset name, or null (logged once) when there is no such preset.</summary>
    public Rig? Acquire(string name)
    {
        if (_rigs.TryGetValue(name, out var entry))
        {
            _rigs[name] = (entry.Rig, entry.Users + 1);
            return entry.Rig;
        }
        if (!RigPresets.TryGet(name, out var profile))
        {
            if (_reported.Add(name)) _log($"No animal rig is called '{name}'; drawing a placeholder.");
            return null;
        }
        var rig = _preparing.Remove(name, out var prepared) ? prepared.GetAwaiter().GetResult()() : Rig.Build(profile);
        _rigs[name] = (rig, 1);
        return rig;
    }

    public void Release(Rig rig)
    {
        string name = rig.Profile.Name;
        if (!_rigs.TryGetValue(name, out var entry)) return;
        if (entry.Users > 1)
        {
            _rigs[name] = (entry.Rig, entry.Users - 1);
            return;
        }
        entry.Rig.Dispose();
        _rigs.Remove(name);
    }

    public void Dispose()
    {
        foreach (var (rig, _) in _rigs.Values) rig.Dispose();
        _rigs.Clear();
    }
}
