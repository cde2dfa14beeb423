using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Rendering;
using Wildkin.Kit.Characters;

namespace Wildkin.Kit.Effects;

/// <summary>
/// Breaks an object's model into fragments that burst outward, tumble, fall and fade. The object's
/// own renderers are hidden and its colliders switched off at once; the fragments are children of
/// the object, so they go with it. After <see cref="Lifetime"/> the object is destroyed (or, without
/// destruction, only the fragments are). Fragments take the tint of the model they replace.
/// </summary>
public sealed class MeshShatter : Component
{
    public int FragmentCount = 12;
    /// <summary>Model drawn for each fragment.</summary>
    public string FragmentModel = "Shard";
    /// <summary>Fragment size as a share of the object's size.</summary>
    public float FragmentScale = 0.3f;
    public float Force = 6f;
    public float SpinSpeed = 540f;
    public float Gravity = 9.81f;
    public float Lifetime = 1.6f;
    /// <summary>The last part of the lifetime over which fragments fade out.</summary>
    public float FadeTime = 0.8f;

    private readonly List<ModelRenderer> _models = new();
    private readonly List<RigRenderer> _rigs = new();
    private readonly List<Collider> _colliders = new();
    private Transform[] _fragments = [];
    private ModelRenderer[] _renderers = [];
    private Vector3[] _velocities = [];
    private Vector3[] _spinAxes = [];
    private Color[] _tints = [];
    private float _age;
    private bool _destroyObject;

    public bool IsShattered { get; private set; }

    /// <summary>Splits the model now; a second call does nothing.</summary>
    public void Shatter(bool destroyObject = true)
    {
        if (IsShattered) return;
        IsShattered = true;
        _destroyObject = destroyObject;
        var tint = HideModel();
        SwitchOffColliders();

        var centre = Transform.Position;
        var scale = Transform.LossyScale;
        float size = MathF.Max(0.05f, (MathF.Abs(scale.X) + MathF.Abs(scale.Y) + MathF.Abs(scale.Z)) / 3f);
        int count = Math.Max(1, FragmentCount);
        _fragments = new Transform[count];
        _renderers = new ModelRenderer[count];
        _velocities = new Vector3[count];
        _spinAxes = new Vector3[count];
        _tints = new Color[count];
        for (int i = 0; i < count; i++)
        {
            var outward = RandomDirection();
            var piece = GameObject.Scene.Create("Fragment", Transform);
            piece.Transform.Position = centre + outward * (size * 0.35f) + new Vector3(0f, size * 0.5f, 0f);
            piece.Transform.Rotation = Rotation.Euler(Random.Range(0f, 360f), Random.Range(0f, 360f), Random.Range(0f, 360f));
            piece.Transform.LocalScale = Vector3.One * (FragmentScale * Random.Range(0.6f, 1.2f));
            var renderer = piece.AddComponent<ModelRenderer>();
            renderer.Model = FragmentModel;
            renderer.Tint = tint;
            _fragments[i] = piece.Transform;
            _renderers[i] = renderer;
            _tints[i] = tint;
            // Mostly outward and upward, so the burst reads as an explosion rather than a collapse.
            _velocities[i] = (outward + new Vector3(0f, 0.8f, 0f)) * (Force * Random.Range(0.6f, 1.1f));
            _spinAxes[i] = RandomDirection();
        }
    }

    protected override void Update()
    {
        if (!IsShattered) return;
        float dt = Time.DeltaTime;
        _age += dt;
        float fade = FadeTime > 0f ? MathX.Clamp01((Lifetime - _age) / FadeTime) : 1f;
        for (int i = 0; i < _fragments.Length; i++)
        {
            var piece = _fragments[i];
            if (piece.GameObject.IsDestroyed) continue;
            _velocities[i].Y -= Gravity * dt;
            piece.Position += _velocities[i] * dt;
            piece.Rotation = Rotation.AngleAxis(SpinSpeed * dt, _spinAxes[i]) * piece.Rotation;
            _renderers[i].Tint = _tints[i].WithAlpha(_tints[i].A * fade);
        }
        if (_age < Lifetime) return;
        if (_destroyObject) Destroy(GameObject);
        else
        {
            for (int i = 0; i < _fragments.Length; i++) Destroy(_fragments[i].GameObject);
            _fragments = [];
            Enabled = false;
        }
    }

    private Color HideModel()
    {
        var tint = Color.White;
        bool found = false;
        _models.Clear();
        GameObject.GetComponentsInChildren(_models);
        foreach (var model in _models)
        {
            if (model.Visible && !found) { tint = model.Tint; found = true; }
            model.Visible = false;
        }
        _rigs.Clear();
        GameObject.GetComponentsInChildren(_rigs);
        foreach (var rig in _rigs)
        {
            if (rig.Visible && !found) { tint = rig.Tint; found = true; }
            rig.Visible = false;
        }
        return tint;
    }

    private void SwitchOffColliders()
    {
        _colliders.Clear();
        GameObject.GetComponentsInChildren(_colliders);
        foreach (var collider in _colliders) collider.Enabled = false;
    }

    private Vector3 RandomDirection()
    {
        var v = new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f));
        return Locomotion.DirectionOr(v, Vector3.UnitY);
    }
}
