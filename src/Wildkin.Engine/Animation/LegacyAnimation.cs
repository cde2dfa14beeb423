using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Animation;

/// <summary>
/// The legacy clip player: clips by name, each with its own <see cref="AnimationClipState"/>.
/// Playing a clip replaces the others on its layer and leaves other layers alone, so an upper-layer
/// clip (a hurt flinch) can run over the body clips. Advances on game time; clip samplers are called
/// every frame for each playing clip. Unknown clip names are logged and otherwise ignored.
/// </summary>
public sealed class LegacyAnimation : Component
{
    private readonly List<AnimationClipState> _states = new();
    private readonly Dictionary<string, AnimationClipState> _byName = new();
    private readonly List<AnimationClipState> _queue = new();
    private AnimationClip? _clip;

    /// <summary>The default clip, added to the clips when set and played on enable with <see cref="PlayAutomatically"/>.</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value is not null && !_byName.ContainsKey(value.Name)) AddClip(value);
        }
    }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Plays on unscaled time, for interface panels that animate while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    public IReadOnlyList<AnimationClipState> States => _states;

    public AnimationClipState? this[string name] => _byName.GetValueOrDefault(name);

    /// <summary>Adds a clip, replacing any clip of the same name.</summary>
    public AnimationClipState AddClip(AnimationClip clip)
    {
        if (_byName.TryGetValue(clip.Name, out var old))
        {
            _states.Remove(old);
            Unqueue(old);
        }
        var state = new AnimationClipState(clip);
        _states.Add(state);
        _byName[clip.Name] = state;
        return state;
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play() => _clip is not null && Play(_clip.Name);

    /// <summary>
    /// Plays the clip at full weight and stops the others on its layer. A clip that is already
    /// playing carries on from where it is, so calling this every frame does not hold it at its start.
    /// </summary>
    public bool Play(string name)
    {
        if (Lookup(name) is not { } state) return false;
        StopLayer(state.Layer, state);
        state.Begin(rewind: false, weight: 1f);
        return true;
    }

    /// <summary>Fades the clip in and the others on its layer out over <paramref name="fadeLength"/> seconds.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        if (fadeLength <= 0f) return Play(name);
        if (Lookup(name) is not { } state) return false;
        for (int i = 0; i < _states.Count; i++)
        {
            var other = _states[i];
            if (other != state && other.Enabled && other.Layer == state.Layer) other.FadeTo(0f, fadeLength);
        }
        if (!state.Enabled) state.Begin(rewind: true, weight: 0f);
        state.FadeTo(1f, fadeLength);
        return true;
    }

    /// <summary>
    /// Plays the clip from its start once the clips on its layer have ended (at once if none plays),
    /// or at once over them with <see cref="QueueMode.PlayNow"/>.
    /// </summary>
    public bool PlayQueued(string name, QueueMode mode = QueueMode.CompleteOthers)
    {
        if (Lookup(name) is not { } state) return false;
        if (mode == QueueMode.PlayNow) state.Begin(rewind: true, weight: 1f);
        else if (LayerIdle(state.Layer)) BeginQueued(state);
        else _queue.Add(state);
        return true;
    }

    public void Stop()
    {
        for (int i = 0; i < _states.Count; i++) _states[i].Halt();
        _queue.Clear();
    }

    public void Stop(string name)
    {
        if (Lookup(name) is not { } state) return;
        state.Halt();
        Unqueue(state);
    }

    public bool IsPlaying(string name) => _byName.TryGetValue(name, out var state) && state.Enabled;

    /// <summary>Whether any clip is playing.</summary>
    public bool IsPlaying()
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Enabled) return true;
        return false;
    }

    protected override void OnEnable()
    {
        if (PlayAutomatically) Play();
    }

    protected override void Update()
    {
        float dt = UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Enabled) Advance(_states[i], dt);
        for (int i = 0; i < _queue.Count; i++)
        {
            var queued = _queue[i];
            if (!LayerIdle(queued.Layer)) continue;
            _queue.RemoveAt(i--);
            BeginQueued(queued);
        }
    }

    private void Advance(AnimationClipState state, float dt)
    {
        state.Time += dt * state.Speed;
        if (state.FadeRate > 0f)
        {
            state.Weight = MathX.MoveTowards(state.Weight, state.TargetWeight, state.FadeRate * dt);
            if (state.Weight == state.TargetWeight) state.FadeRate = 0f;
            if (state.Weight <= 0f && state.TargetWeight <= 0f)
            {
                state.Halt();
                return;
            }
        }
        state.Clip.Sampler?.Invoke(GameObject, state.SampleTime);
        // The last sample above lands on the clip's end, so a one-pass clip stops in its final pose.
        if (state.WrapMode == WrapMode.Once && state.Ended) state.Halt();
    }

    private void BeginQueued(AnimationClipState state)
    {
        // Clears clips that hold their last frame; they count as ended but still occupy the layer.
        StopLayer(state.Layer, state);
        state.Begin(rewind: true, weight: 1f);
    }

    private bool LayerIdle(int layer)
    {
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (s.Enabled && s.Layer == layer && !s.Ended) return false;
        }
        return true;
    }

    private void StopLayer(int layer, AnimationClipState keep)
    {
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (s != keep && s.Layer == layer) s.Halt();
        }
    }

    private void Unqueue(AnimationClipState state)
    {
        for (int i = _queue.Count - 1; i >= 0; i--)
            if (_queue[i] == state) _queue.RemoveAt(i);
    }

    private AnimationClipState? Lookup(string name)
    {
        if (_byName.TryGetValue(name, out var state)) return state;
        Log.Warning($"{GameObject.Name}: no animation clip '{name}'.");
        return null;
    }
}
