using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;
using EngineColor = Wildkin.Engine.Numerics.Color;

namespace Wildkin.Desktop.Render;

/// <summary>What the renderer remembers of one model renderer between frames.</summary>
internal sealed class ModelTrack(ModelRenderer renderer, ModelAsset asset, int variant)
{
    public ModelRenderer Renderer { get; } = renderer;
    public ModelAsset Asset { get; set; } = asset;
    public int Variant { get; } = variant;
    /// <summary>The name the asset was made for; compared by reference first, since it rarely changes.</summary>
    public string ModelName { get; set; } = renderer.Model;
    public Matrix4x4 World;
    public EngineColor Tint;
    public int Layer;
    public GameObject? Holder;
    public BatchEligibility Rule;
    public BatchGroup? Group;
    /// <summary>Whether the group's built meshes contain this model; until then it is drawn on its own.</summary>
    public bool InBatch;
    public long SeenFrame;
    /// <summary>Multiplies the tint: fragments take the colour of the model that broke into them.</summary>
    public Vector3 Colour = Vector3.One;

    /// <summary>Takes this frame's placement and look; returns whether any of it changed.</summary>
    public bool Refresh(GameObject? holder)
    {
        var obj = Renderer.GameObject;
        var world = obj.Transform.LocalToWorld;
        var tint = Renderer.Tint;
        bool changed = world != World || tint != Tint || obj.Layer != Layer || holder != Holder;
        World = world;
        Tint = tint;
        Layer = obj.Layer;
        Holder = holder;
        return changed;
    }
}
