using Wildkin.Engine.Core;

namespace Wildkin.Engine.Scenes;

/// <summary>
/// Scenes by name, each built by a registered builder. A load switches scenes at the start of the
/// next frame; an asynchronous load reports progress over several frames first. Objects marked to
/// survive loads live in a persistent scene that is never unloaded.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action<Scene>> _builders = new();
    private string? _pending;
    private SceneLoad? _pendingAsync;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        Active = new Scene(runtime, "");
        Persistent = new Scene(runtime, PersistentSceneName);
    }

    public Scene Active { get; private set; }
    public Scene Persistent { get; }

    /// <summary>Frames an asynchronous load takes before the switch.</summary>
    public int AsyncLoadFrames { get; set; } = 8;

    /// <summary>Called after each switch, with the new active scene.</summary>
    public event Action<Scene>? Loaded;

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;
    public bool IsRegistered(string name) => _builders.ContainsKey(name);
    public IEnumerable<string> Registered => _builders.Keys;

    /// <summary>Asks for a switch to that scene at the start of the next frame.</summary>
    public void LoadScene(string name)
    {
        if (!Check(name)) return;
        _pending = name;
        _pendingAsync = null;
    }

    public SceneLoad LoadSceneAsync(string name)
    {
        var load = new SceneLoad(name, System.Math.Max(1, AsyncLoadFrames));
        if (!Check(name))
        {
            load.IsDone = true;
            return load;
        }
        _pendingAsync = load;
        _pending = null;
        return load;
    }

    /// <summary>Moves a root object (and its tree) into the persistent scene.</summary>
    public void KeepAcrossLoads(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root.Scene == Persistent) return;
        root.Scene.RemoveRoot(root);
        root.MoveToScene(Persistent);
        Persistent.AddRoot(root);
    }

    private bool Check(string name)
    {
        if (_builders.ContainsKey(name)) return true;
        _runtime.Log.Error($"Scene '{name}' couldn't be loaded because it is not registered.");
        return false;
    }

    internal void ProcessPending()
    {
        if (_pending is not null)
        {
            string name = _pending;
            _pending = null;
            Switch(name);
            return;
        }
        if (_pendingAsync is not { } load) return;
        load.FramesDone++;
        if (load.FramesDone < load.FramesNeeded)
        {
            load.Progress = 0.9f * load.FramesDone / load.FramesNeeded;
            return;
        }
        _pendingAsync = null;
        Switch(load.SceneName);
        load.Progress = 1f;
        load.IsDone = true;
    }

    private void Switch(string name)
    {
        var old = Active;
        _runtime.DestroyScene(old);
        old.IsLoaded = false;
        _runtime.Application.PointerLocked = false;
        var scene = new Scene(_runtime, name);
        Active = scene;
        _runtime.Lifecycle.Suspend();
        try { _builders[name](scene); }
        catch (LifecycleException) { throw; }
        catch (Exception e) { _runtime.Log.Exception(e, $"building scene '{name}'"); }
        finally { _runtime.Lifecycle.Resume(); }
        Loaded?.Invoke(scene);
    }
}
