using Wildkin.Engine.Core;

namespace Wildkin.Engine.Scenes;

/// <summary>
/// Scenes by name, each built by a registered builder. A load switches scenes at the start of the
/// next frame. An asynchronous load builds the new scene beside the playing one, a stage a frame,
/// its objects asleep, and switches once it is built and its frames have passed: the build's cost
/// is spread over the loading screen's frames. Objects marked to survive loads live in a persistent
/// scene that is never unloaded.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Func<Scene, IEnumerable<float>>> _builders = new();
    private string? _pending;
    private SceneLoad? _pendingAsync;
    private IEnumerator<float>? _stages;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        Active = new Scene(runtime, "");
        Persistent = new Scene(runtime, PersistentSceneName);
    }

    public Scene Active { get; private set; }
    public Scene Persistent { get; }

    /// <summary>
    /// The scene an asynchronous load is building, not yet shown: its objects sleep and the finding
    /// operations do not see them, but a renderer may prepare what it will draw.
    /// </summary>
    public Scene? Preparing { get; private set; }

    /// <summary>True once the scene being prepared is wholly built and only waits for its frames to pass.</summary>
    public bool IsPrepared => Preparing is not null && _stages is null;

    /// <summary>
    /// Frames an asynchronous load takes before the switch, at the least: about half a second at 60
    /// frames a second, time for the workers to make the new scene's meshes behind the loading screen.
    /// </summary>
    public int AsyncLoadFrames { get; set; } = 28;

    /// <summary>Called after each switch, with the new active scene.</summary>
    public event Action<Scene>? Loaded;

    public void Register(string name, Action<Scene> builder) => _builders[name] = scene => Whole(builder, scene);

    /// <summary>
    /// A builder in stages: after each stage it yields the share of the build done (0 to 1). An
    /// asynchronous load runs one stage a frame; a load at once runs them all.
    /// </summary>
    public void RegisterStaged(string name, Func<Scene, IEnumerable<float>> builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);
    public IEnumerable<string> Registered => _builders.Keys;

    private static IEnumerable<float> Whole(Action<Scene> builder, Scene scene)
    {
        builder(scene);
        yield break;
    }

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

    /// <summary>
    /// Starts building that scene beside the active one, a stage a frame, its objects asleep, for a
    /// later load of the same name to show at once: a scene known to come next is made while the
    /// one before it plays.
    /// </summary>
    public void Prepare(string name)
    {
        if (!Check(name) || Preparing?.Name == name) return;
        Abandon();
        Begin(name);
    }

    internal void ProcessPending()
    {
        if (_pending is not null)
        {
            string name = _pending;
            _pending = null;
            if (Preparing?.Name == name) ShowPrepared();
            else
            {
                Abandon();
                Switch(name);
            }
            return;
        }
        if (_pendingAsync is not { } load)
        {
            if (_stages is not null) BuildStage(Preparing!);
            return;
        }
        // A newer asynchronous load replaces the one half built.
        if (Preparing is not null && Preparing.Name != load.SceneName) Abandon();
        if (Preparing is null) Begin(load.SceneName);
        float built = _stages is null ? 1f : BuildStage(Preparing!);
        load.FramesDone++;
        if (load.FramesDone < load.FramesNeeded || _stages is not null)
        {
            load.Progress = 0.9f * System.MathF.Min((float)load.FramesDone / load.FramesNeeded, built);
            return;
        }
        _pendingAsync = null;
        ShowPrepared();
        load.Progress = 1f;
        load.IsDone = true;
    }

    private void Begin(string name)
    {
        Preparing = new Scene(_runtime, name);
        _runtime.Lifecycle.Hold(Preparing);
        _stages = _builders[name](Preparing).GetEnumerator();
    }

    /// <summary>Shows the scene being prepared, first building at once whatever stages it has left.</summary>
    private void ShowPrepared()
    {
        var scene = Preparing!;
        while (_stages is not null) BuildStage(scene);
        Preparing = null;
        Show(scene);
    }

    /// <summary>Runs the next stage of the scene being prepared; the share built, 1 once done.</summary>
    private float BuildStage(Scene scene)
    {
        _runtime.Lifecycle.Suspend();
        try
        {
            if (_stages!.MoveNext()) return System.Math.Clamp(_stages.Current, 0f, 1f);
        }
        catch (LifecycleException) { throw; }
        catch (Exception e) { _runtime.Log.Exception(e, $"building scene '{scene.Name}'"); }
        finally { _runtime.Lifecycle.Resume(); }
        _stages!.Dispose();
        _stages = null;
        CodeWarmer.Start(scene);
        return 1f;
    }

    /// <summary>Drops a scene half built for an asynchronous load that another load replaced.</summary>
    internal void Abandon()
    {
        if (Preparing is not { } scene) return;
        _stages?.Dispose();
        _stages = null;
        Preparing = null;
        // Torn down while still held, so none of its objects wakes on the way out.
        _runtime.DestroyScene(scene);
        _runtime.Lifecycle.Release();
    }

    private void Switch(string name)
    {
        var scene = new Scene(_runtime, name);
        Replace(scene);
        _runtime.Lifecycle.Suspend();
        try
        {
            foreach (var _ in _builders[name](scene)) { }
        }
        catch (LifecycleException) { throw; }
        catch (Exception e) { _runtime.Log.Exception(e, $"building scene '{name}'"); }
        finally { _runtime.Lifecycle.Resume(); }
        Loaded?.Invoke(scene);
    }

    /// <summary>Shows a scene built beside the old one: the old one goes, then the new one's objects wake.</summary>
    private void Show(Scene scene)
    {
        Replace(scene);
        _runtime.Lifecycle.Release();
        Loaded?.Invoke(scene);
    }

    private void Replace(Scene scene)
    {
        var old = Active;
        _runtime.DestroyScene(old);
        old.IsLoaded = false;
        _runtime.Application.PointerLocked = false;
        Active = scene;
    }
}
