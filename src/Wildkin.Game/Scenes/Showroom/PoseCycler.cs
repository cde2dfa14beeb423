using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Game.Content;

namespace Wildkin.Game.Scenes.Showroom;

/// <summary>Plays a model's poses one after another, so the gallery shows every motion a rig has.</summary>
public sealed class PoseCycler : Component
{
    /// <summary>State-machine states, then legacy clips, each shown for <see cref="Seconds"/>.</summary>
    public List<string> States = new();
    public List<string> Clips = new();
    public float Seconds = 2.5f;
    /// <summary>Starting offset, so neighbouring models do not move in lockstep.</summary>
    public int Offset;

    private Animator? _animator;
    private LegacyAnimation? _legacy;
    private float _left;
    private int _index;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        _legacy = GetComponent<LegacyAnimation>();
        _index = Offset;
        Show();
    }

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left > 0f) return;
        _index++;
        Show();
    }

    private void Show()
    {
        _left = Seconds;
        int total = States.Count + Clips.Count;
        if (total == 0) return;
        int i = _index % total;
        if (i < States.Count)
        {
            _legacy?.Stop();
            _animator?.SetFloat(AnimationNames.IdleBlend, _index % 4);
            _animator?.Play(States[i]);
        }
        else
        {
            _animator?.Play(ShowroomNames.LegacyHold);
            _legacy?.CrossFade(Clips[i - States.Count], 0.2f);
        }
    }
}
