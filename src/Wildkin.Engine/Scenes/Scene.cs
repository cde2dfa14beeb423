using Wildkin.Engine.Core;

namespace Wildkin.Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects. Objects made here belong to this scene until it unloads.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
    }

    public Runtime Runtime { get; }
    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Creates an object in this scene, optionally under a parent (which keeps the local placement at the origin).</summary>
    public GameObject Create(string name, Transform? parent = null)
    {
        if (!IsLoaded) throw new InvalidOperationException($"Scene '{Name}' is unloaded.");
        var obj = new GameObject(this, name);
        Runtime.Lifecycle.Suspend();
        try
        {
            if (parent is not null)
            {
                obj.Scene = parent.GameObject.Scene;
                obj.Transform.SetParent(parent, worldPositionStays: false);
            }
            else _roots.Add(obj);
            Runtime.Lifecycle.Refresh(obj);
        }
        finally
        {
            Runtime.Lifecycle.Resume();
        }
        return obj;
    }

    /// <summary>
    /// Creates an object holding a new <typeparamref name="T"/>, both in place before anything else
    /// wakes. Creating an object lets the objects waiting to wake do so, and one of them may look for
    /// the very component about to be added: a find-or-create of a single hub would then make two.
    /// </summary>
    public T Create<T>(string name) where T : Component, new()
    {
        Runtime.Lifecycle.Suspend();
        try
        {
            return Create(name).AddComponent<T>();
        }
        finally
        {
            Runtime.Lifecycle.Resume();
        }
    }

    internal void AddRoot(GameObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
    }

    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);

    /// <summary>Forgets the destroyed roots in one pass, after a teardown: one by one, each removal would move the rest.</summary>
    internal void DropDestroyedRoots() => _roots.RemoveAll(static r => r.IsDestroyed);

    public override string ToString() => Name;
}
