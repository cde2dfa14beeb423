using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>The small placing steps every area builder repeats: props on the ground, solid shapes and trigger volumes.</summary>
internal static class WorldObjects
{
    /// <summary>An area's prop holder, marked so the renderer merges what stands below it.</summary>
    public static GameObject PropHolder(LevelSite site, string name)
    {
        var holder = site.Scene.Create(name);
        holder.AddComponent<StaticProps>();
        return holder;
    }

    /// <summary>A model standing on the ground at (x, z), turned by <paramref name="yaw"/> and scaled evenly.</summary>
    public static GameObject Prop(LevelSite site, GameObject parent, string model, float x, float z, float yaw = 0f, float scale = 1f, Color? tint = null)
    {
        var prop = site.Scene.Create(model, parent.Transform);
        prop.Transform.Position = site.OnGround(x, z);
        prop.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        prop.Transform.LocalScale = new Vector3(scale);
        var renderer = prop.AddComponent<ModelRenderer>();
        renderer.Model = model;
        if (tint is { } t) renderer.Tint = t;
        return prop;
    }

    public static BoxCollider Box(GameObject obj, Vector3 size, Vector3 centre = default, bool trigger = false)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        box.IsTrigger = trigger;
        box.IsStatic = true;
        return box;
    }

    public static SphereCollider Sphere(GameObject obj, float radius, Vector3 centre = default, bool trigger = false)
    {
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.Center = centre;
        sphere.IsTrigger = trigger;
        sphere.IsStatic = true;
        return sphere;
    }

    /// <summary>An upright trunk or post that animals walk round.</summary>
    public static CapsuleCollider Trunk(GameObject obj, float radius, float height)
    {
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = new Vector3(0f, height * 0.5f, 0f);
        capsule.IsStatic = true;
        return capsule;
    }

    /// <summary>
    /// A named trigger box standing on the ground, reaching 2 m into it so that uneven ground never
    /// leaves a gap under it; on the ignore-ray-cast layer so that pointer rays and line-of-sight
    /// checks pass through it.
    /// </summary>
    public static GameObject Volume(LevelSite site, string name, Vector2 centre, Vector3 size, Transform? parent = null)
    {
        var volume = site.Scene.Create(name, parent);
        volume.Layer = Layers.IgnoreRaycast;
        volume.Transform.Position = site.OnGround(centre);
        Box(volume, size, new Vector3(0f, size.Y * 0.5f - 2f, 0f), trigger: true);
        return volume;
    }

    /// <summary>An empty marker on the ground: a place other objects are moved to or look at.</summary>
    public static GameObject Marker(LevelSite site, string name, GroundPlace place, Transform? parent = null, float lift = 0f)
    {
        var marker = site.Scene.Create(name, parent);
        marker.Transform.Position = site.OnGround(place.Position, lift);
        marker.Transform.Rotation = Rotation.Euler(0f, place.Yaw, 0f);
        return marker;
    }
}
