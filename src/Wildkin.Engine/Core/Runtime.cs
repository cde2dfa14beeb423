using System.Numerics;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Gui;
using Wildkin.Engine.Input;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Platform;
using Wildkin.Engine.Routines;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.Storage;
using Wildkin.Engine.UI;

namespace Wildkin.Engine.Core;

/// <summary>
/// One isolated engine instance: its scenes, clock, input, physics, audio, UI and saved state.
/// Nothing is static, so tests can run many runtimes side by side.
/// </summary>
public sealed class Runtime
{
    private static readonly Action<Component> UpdateHook = static c => c.RunUpdate();
    private static readonly Action<Component> LateUpdateHook = static c => c.RunLateUpdate();
    private static readonly Action<Component> GuiHook = static c => c.RunOnGUI();

    /// <summary>
    /// Kept in request order, not sorted by due time, so each pass scans the whole list.
    /// </summary>
    private readonly List<PendingDestroy> _destroys = new();

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Log = new EngineLog(options.LogSink, options.VerboseLog);
        Store = options.Store ?? new MemorySettingsStore();
        Random = new GameRandom(options.Seed);
        Platform = options.Platform ?? new RecordingPlatform();
        Application = new Application(Platform, Log, Time);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Audio = new AudioSystem(options.Audio ?? new NullAudioBackend());
        Ui = new UiSystem(this);
        Gui = new ImmediateGui();
    }

    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public Screen Screen { get; } = new();
    public EngineLog Log { get; }
    public ISettingsStore Store { get; }
    public GameRandom Random { get; }
    public IPlatformServices Platform { get; }
    public Application Application { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public PhysicsWorld Physics { get; }
    public AudioSystem Audio { get; }
    public UiSystem Ui { get; }
    public ImmediateGui Gui { get; }
    public Rendering.CameraRegistry Cameras { get; } = new();
    internal Lifecycle Lifecycle { get; }
    /// <summary>The transforms changed in the last step, each once, with the pose the step before left.</summary>
    internal List<Transform> Moved { get; } = new();

    /// <summary>
    /// Runs one frame: input, pending scene switch, starts, physics, updates, routines, late updates,
    /// GUI passes, the caller's drawing, then the destroys that fell due.
    /// </summary>
    public void Step(float deltaSeconds, Action? render = null)
    {
        Moved.Clear();
        Time.BeginFrame(deltaSeconds);
        Input.Latch(Screen);
        Ui.ProcessInput();
        Scenes.ProcessPending();
        Lifecycle.RunStarts();
        Physics.Step(Time.DeltaTime);
        Lifecycle.Updates.Walk(Lifecycle, UpdateHook);
        Routines.Step();
        Lifecycle.LateUpdates.Walk(Lifecycle, LateUpdateHook);
        RunGuiPasses();
        render?.Invoke();
        ProcessDestroys();
    }

    /// <summary>
    /// Draws between steps: everything that moved in the last step, and game time, stand <paramref name="blend"/>
    /// of the way from where the step before left them to where the last step did (1 = as it left them, no blending),
    /// then go back, so that the next step starts from the state as it was.
    /// </summary>
    public void Draw(Action render, float blend = 1f)
    {
        if (blend >= 1f)
        {
            render();
            return;
        }
        float amount = System.Math.Max(0f, blend);
        var moved = Moved;
        for (int i = 0; i < moved.Count; i++)
            if (!moved[i].GameObject.IsDestroyed) moved[i].Blend(amount);
        Time.Blend(amount);
        try
        {
            render();
        }
        finally
        {
            Time.Unblend();
            for (int i = 0; i < moved.Count; i++) moved[i].Unblend();
        }
    }

    private void RunGuiPasses()
    {
        if (Gui.ActivationPending)
        {
            Gui.Begin(new InputEvent(InputEventType.Activate, Input.PointerPosition));
            Lifecycle.Guis.Walk(Lifecycle, GuiHook);
            Gui.End();
        }
        // The drawing pass always runs, so last frame's drawings vanish once nothing draws.
        var events = Input.Events;
        for (int i = 0; i < events.Count && Lifecycle.Guis.Count > 0; i++)
        {
            if (events[i].Type == InputEventType.KeyUp) continue;
            Gui.Begin(events[i]);
            Lifecycle.Guis.Walk(Lifecycle, GuiHook);
            Gui.End();
        }
        Gui.Begin(new InputEvent(InputEventType.Repaint, Input.PointerPosition));
        Lifecycle.Guis.Walk(Lifecycle, GuiHook);
        Gui.End();
    }

    // ---- creating and destroying ----

    /// <summary>Builds a fresh object tree from a template in the active scene, named "&lt;name&gt;(Clone)".</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        // Suspension is counted, so a template that instantiates another inside its factory wakes
        // nothing until the outermost Resume.
        Lifecycle.Suspend();
        try
        {
            var root = Scenes.Active.Create(template.Name + "(Clone)", parent);
            // These are world values even when a parent is given, and they are set before Build so
            // that the factory can read the placement.
            root.Transform.SetPositionAndRotation(position, rotation);
            template.Build(root);
            return root;
        }
        finally
        {
            // Sits in finally because a throwing factory would otherwise leave the count raised
            // and hold back later activations. In an outermost call the deferred awake and enable
            // hooks run here, before the caller receives the root; Start waits for RunStarts.
            Lifecycle.Resume();
        }
    }

    public GameObject Instantiate(Template template) => Instantiate(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>Destroys the object and its children at the end of the frame, or after a delay of game time.</summary>
    public void Destroy(GameObject target, float delaySeconds = 0f)
    {
        if (target.IsDestroyed) return;
        target.DestroyQueued = true;
        // Due is in game time: a delay of 2 asked for at time 10 falls due at 12, in the first
        // frame to reach it. A negative delay counts as 0, which is due in the next pass even at
        // time scale 0. Of two requests for one object, the earlier due time wins.
        _destroys.Add(new PendingDestroy(target, null, Time.Time + System.Math.Max(0f, delaySeconds)));
    }

    public void Destroy(Component target, float delaySeconds = 0f)
    {
        if (target.Destroyed) return;
        _destroys.Add(new PendingDestroy(null, target, Time.Time + System.Math.Max(0f, delaySeconds)));
    }

    private void ProcessDestroys()
    {
        if (_destroys.Count == 0) return;
        // Hooks run here may queue more destroys; those due now are handled in the same pass.
        for (int i = 0; i < _destroys.Count; i++)
        {
            var d = _destroys[i];
            if (d.Due > Time.Time) continue;
            if (d.Object is not null) DestroyNow(d.Object);
            else if (d.Component is not null) DestroyNow(d.Component);
        }
        // Entries go by whether the target is gone, not by due time, so duplicates and objects
        // that died with their parent are dropped too. A null Object makes the test fall through
        // to Component.
        _destroys.RemoveAll(d => d.Object?.IsDestroyed ?? d.Component!.Destroyed);
    }

    internal void DestroyNow(GameObject obj, bool detachRoot = true)
    {
        if (obj.IsDestroyed) return;
        TeardownTree(obj);
        var parent = obj.Transform.Parent;
        if (parent is null && detachRoot) obj.Scene.RemoveRoot(obj);
        MarkDestroyed(obj);
        if (parent is not null) DetachDestroyed(obj);
    }

    internal void DestroyNow(Component c)
    {
        if (c.Destroyed) return;
        Lifecycle.Teardown(c);
        Routines.StopAll(c);
        c.GameObject.RemoveComponent(c);
    }

    /// <summary>Tears every scene down, the persistent one included, as when the program ends.</summary>
    public void Shutdown()
    {
        Scenes.Abandon();
        DestroyScene(Scenes.Active);
        DestroyScene(Scenes.Persistent);
    }

    internal void DestroyScene(Scene scene)
    {
        Routines.StopAllInScene(scene);
        var roots = scene.Roots.ToArray();
        foreach (var root in roots) DestroyNow(root, detachRoot: false);
        scene.DropDestroyedRoots();
    }

    /// <summary>
    /// Handles an object before its children. The loops use indexes because a hook may change the
    /// child list, which would make a List enumerator throw.
    /// </summary>
    private void TeardownTree(GameObject obj)
    {
        Routines.StopAll(obj);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) Lifecycle.Teardown(components[i]);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) TeardownTree(children[i].GameObject);
    }

    /// <summary>
    /// A separate pass after the hooks, so none of them sees a half-marked tree.
    /// </summary>
    private static void MarkDestroyed(GameObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var child in obj.Transform.Children) MarkDestroyed(child.GameObject);
    }

    private static void DetachDestroyed(GameObject obj) => obj.Transform.DetachFromParent();

    // ---- finding ----

    /// <summary>The first active object with that name, in the active scene first, then the persistent one.</summary>
    public GameObject? Find(string name) => Search(static (o, n) => o.Name == n, name);

    /// <summary>
    /// What <see cref="Find(string)"/> gives for each name, from one walk of the scenes: a caller
    /// asking for several names every frame pays for one walk instead of one a name.
    /// </summary>
    public void Find(ReadOnlySpan<string> names, Span<GameObject?> found)
    {
        if (found.Length < names.Length) throw new ArgumentException("One result a name.", nameof(found));
        found[..names.Length].Clear();
        int missing = names.Length;
        FindIn(Scenes.Active.Roots, names, found, ref missing);
        FindIn(Scenes.Persistent.Roots, names, found, ref missing);
    }

    private static void FindIn(IReadOnlyList<GameObject> roots, ReadOnlySpan<string> names, Span<GameObject?> found, ref int missing)
    {
        for (int i = 0; i < roots.Count && missing > 0; i++) FindTree(roots[i], names, found, ref missing);
    }

    private static void FindTree(GameObject obj, ReadOnlySpan<string> names, Span<GameObject?> found, ref int missing)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        for (int n = 0; n < names.Length; n++)
        {
            if (found[n] is not null || obj.Name != names[n]) continue;
            found[n] = obj;
            missing--;
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count && missing > 0; i++) FindTree(children[i].GameObject, names, found, ref missing);
    }

    public GameObject? FindWithTag(string tag) => Search(static (o, t) => o.Tag == t, tag);

    /// <summary>
    /// Appends to the list without clearing it.
    /// </summary>
    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        Collect(Scenes.Active.Roots, tag, results);
        Collect(Scenes.Persistent.Roots, tag, results);
    }

    public T? FindObjectOfType<T>() where T : class
    {
        var found = FindIn<T>(Scenes.Active.Roots);
        return found ?? FindIn<T>(Scenes.Persistent.Roots);
    }

    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        foreach (var root in Scenes.Active.Roots) root.GetComponentsInChildren(results);
        foreach (var root in Scenes.Persistent.Roots) root.GetComponentsInChildren(results);
    }

    /// <summary>Every live object of the loaded scenes, active or not, parents before children.</summary>
    public void AllObjects(List<GameObject> results)
    {
        foreach (var root in Scenes.Active.Roots) AddTree(root, results);
        foreach (var root in Scenes.Persistent.Roots) AddTree(root, results);
    }

    private static void AddTree(GameObject obj, List<GameObject> results)
    {
        if (obj.IsDestroyed) return;
        results.Add(obj);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) AddTree(children[i].GameObject, results);
    }

    /// <summary>
    /// The key travels beside the delegate, so callers can pass static lambdas that capture
    /// nothing.
    /// </summary>
    private GameObject? Search(Func<GameObject, string, bool> match, string key) =>
        SearchIn(Scenes.Active.Roots, match, key) ?? SearchIn(Scenes.Persistent.Roots, match, key);

    private static GameObject? SearchIn(IReadOnlyList<GameObject> roots, Func<GameObject, string, bool> match, string key)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var found = SearchTree(roots[i], match, key);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? SearchTree(GameObject obj, Func<GameObject, string, bool> match, string key)
    {
        // An inactive object cuts off its whole branch, so testing ActiveSelf on the way down from
        // a root amounts to testing activity in the hierarchy.
        if (!obj.ActiveSelf || obj.IsDestroyed) return null;
        if (match(obj, key)) return obj;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = SearchTree(children[i].GameObject, match, key);
            if (found is not null) return found;
        }
        return null;
    }

    private static void Collect(IReadOnlyList<GameObject> roots, string tag, List<GameObject> results)
    {
        for (int i = 0; i < roots.Count; i++) CollectTree(roots[i], tag, results);
    }

    private static void CollectTree(GameObject obj, string tag, List<GameObject> results)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        if (obj.Tag == tag) results.Add(obj);
        // By index: a foreach through the list's interface boxes an enumerator per node, and tag searches run every frame.
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectTree(children[i].GameObject, tag, results);
    }

    private static T? FindIn<T>(IReadOnlyList<GameObject> roots) where T : class
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Exactly one of Object and Component is set, which ProcessDestroys relies on; Due is in
    /// seconds of game time.
    /// </summary>
    private readonly record struct PendingDestroy(GameObject? Object, Component? Component, double Due);
}
