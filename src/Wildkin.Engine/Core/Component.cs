using System.Collections;
using System.Numerics;
using Wildkin.Engine.Input;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Platform;
using Wildkin.Engine.Routines;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.Storage;

namespace Wildkin.Engine.Core;

/// <summary>
/// A behaviour attached to a scene object. The engine calls its hooks: <see cref="Awake"/> once when
/// the object is first active, <see cref="OnEnable"/> each time it becomes active and enabled,
/// <see cref="Start"/> once before its first frame, then <see cref="Update"/> and
/// <see cref="LateUpdate"/> every frame, <see cref="OnGUI"/> in each GUI pass, and
/// <see cref="OnDisable"/> / <see cref="OnDestroy"/> on the way out.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;
    private int _updateEvery = 1;
    private int _updatePhase;
    // The next frame the update runs on at a lower rate, so that the frames between cost a comparison.
    private long _nextUpdate = long.MinValue;
    // Game and real time of the frames whose update was left out, handed to the next one that runs.
    private float _skippedDelta, _skippedUnscaled;
    private bool _behind;

    internal ComponentHooks Hooks;
    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool HookEnabled;
    internal bool Destroyed;
    /// <summary>Index in the runtime's per-stage lists, or -1 while not registered.</summary>
    internal int UpdateSlot = -1, LateUpdateSlot = -1, GuiSlot = -1;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public Transform Transform => GameObject.Transform;
    public Runtime Runtime => GameObject.Runtime;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public bool IsDestroyed => Destroyed;

    /// <summary>Disabled components get no frame hooks; switching calls <see cref="OnEnable"/> or <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is not null && !Destroyed) Runtime.Lifecycle.Refresh(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && _gameObject is not null && _gameObject.ActiveInHierarchy;

    internal void Attach(GameObject gameObject)
    {
        _gameObject = gameObject;
        Hooks = ComponentHookTable.For(GetType());
    }

    // Engine services, reached through the owning runtime so that runtimes stay isolated.
    protected GameTime Time => Runtime.Time;
    protected InputState Input => Runtime.Input;
    protected ISettingsStore Store => Runtime.Store;
    protected EngineLog Log => Runtime.Log;
    protected GameRandom Random => Runtime.Random;
    protected Application Application => Runtime.Application;
    protected SceneManager Scenes => Runtime.Scenes;

    /// <summary>On one frame in how many <see cref="Update"/> runs; 1, every frame, unless <see cref="SetUpdateRate"/> said otherwise.</summary>
    public int UpdateEvery => _updateEvery;

    /// <summary>
    /// Lets <see cref="Update"/> run on one frame in <paramref name="every"/> only, those whose number
    /// plus <paramref name="phase"/> divides by it, so that components sharing a rate on other phases
    /// spread their cost over the frames. An update that runs sees as its delta times the game and real
    /// time of every frame since the last one, so what it integrates keeps pace; 1 goes back to every frame.
    /// </summary>
    public void SetUpdateRate(int every, int phase = 0)
    {
        _updateEvery = Math.Max(1, every);
        _updatePhase = (phase % _updateEvery + _updateEvery) % _updateEvery;
        _nextUpdate = long.MinValue;
    }

    /// <summary>Whether this frame is one its update leaves out, at a rate below every frame.</summary>
    internal bool SkipsFrame(long frame) => _updateEvery > 1 && (frame + _updatePhase) % _updateEvery != 0;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public GameObject? Find(string name) => Runtime.Find(name);
    public GameObject? FindWithTag(string tag) => Runtime.FindWithTag(tag);
    public T? FindObjectOfType<T>() where T : class => Runtime.FindObjectOfType<T>();

    public GameObject Instantiate(Template template) => Runtime.Instantiate(template);
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Instantiate(template, position, rotation, parent);

    public void Destroy(GameObject target, float delaySeconds = 0f) => Runtime.Destroy(target, delaySeconds);
    public void Destroy(Component target, float delaySeconds = 0f) => Runtime.Destroy(target, delaySeconds);

    /// <summary>Starts a timed routine owned by this component; it runs to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);
    public void StopRoutine(Routine? routine) => Runtime.Routines.Stop(routine);
    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnGUI() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }

    // The engine's entry points into the hooks; only the engine decides when they run. Each one
    // checks that its hook is due and moves the component to the stage the hook begins, so a
    // hook that would run out of order never reaches game code.
    internal void RunAwake()
    {
        if (Awoken || Destroyed) { OutOfOrder(nameof(Awake)); return; }
        Awoken = true;
        Awake();
    }

    internal void RunOnEnable()
    {
        if (!Awoken || HookEnabled || Destroyed) { OutOfOrder(nameof(OnEnable)); return; }
        HookEnabled = true;
        OnEnable();
    }

    internal void RunStart()
    {
        if (!Awoken || Started || !HookEnabled || Destroyed) { OutOfOrder(nameof(Start)); return; }
        Started = true;
        Start();
    }

    internal void RunUpdate()
    {
        if (!InFrame) { OutOfOrder(nameof(Update)); return; }
        if (_updateEvery == 1 && !_behind) { Update(); return; }
        var time = Runtime.Time;
        long frame = time.FrameCount;
        if (frame != _nextUpdate)
        {
            // First walk at this rate, or after frames it was not walked on: the next frame of its phase.
            if (frame > _nextUpdate) _nextUpdate = frame + (_updateEvery - (frame + _updatePhase) % _updateEvery) % _updateEvery;
            if (frame != _nextUpdate)
            {
                _skippedDelta += time.DeltaTime;
                _skippedUnscaled += time.UnscaledDeltaTime;
                _behind = true;
                return;
            }
        }
        _nextUpdate = frame + _updateEvery;
        time.Widen(_skippedDelta, _skippedUnscaled);
        _skippedDelta = _skippedUnscaled = 0f;
        _behind = false;
        try { Update(); }
        finally { time.Narrow(); }
    }

    internal void RunLateUpdate()
    {
        if (InFrame) LateUpdate();
        else OutOfOrder(nameof(LateUpdate));
    }

    internal void RunOnGUI()
    {
        if (InFrame) OnGUI();
        else OutOfOrder(nameof(OnGUI));
    }

    internal void RunOnDisable()
    {
        if (!HookEnabled || Destroyed) { OutOfOrder(nameof(OnDisable)); return; }
        HookEnabled = false;
        OnDisable();
    }

    /// <summary>Marks the component destroyed before its hook runs, so nothing the hook does can revive it.</summary>
    internal void RunOnDestroy()
    {
        if (!Awoken || HookEnabled || Destroyed) { OutOfOrder(nameof(OnDestroy)); return; }
        Destroyed = true;
        OnDestroy();
    }

    internal void RunTriggerEnter(Collider other)
    {
        if (HookEnabled && !Destroyed) OnTriggerEnter(other);
        else OutOfOrder(nameof(OnTriggerEnter));
    }

    internal void RunTriggerExit(Collider other)
    {
        if (HookEnabled && !Destroyed) OnTriggerExit(other);
        else OutOfOrder(nameof(OnTriggerExit));
    }

    private bool InFrame => Started && HookEnabled && !Destroyed;

    /// <summary>
    /// A hook about to run out of order is an engine bug. Debug builds, which the tests run, stop on
    /// it; a player's build logs it, skips the hook and plays on.
    /// </summary>
    private void OutOfOrder(string hook)
    {
        var fault = $"{this}: {hook} called out of order (woken {Awoken}, started {Started}, enabled {HookEnabled}, destroyed {Destroyed}).";
#if DEBUG
        throw new LifecycleException(fault);
#else
        Log.Error(fault);
#endif
    }

    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
