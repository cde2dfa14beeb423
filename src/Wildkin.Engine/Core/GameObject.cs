using System.Reflection;
using Wildkin.Engine.Scenes;

namespace Wildkin.Engine.Core;

/// <summary>
/// A scene object: a name, tag, layer, active flag, transform and components. Objects are created
/// through a <see cref="Scene"/> or a <see cref="Template"/>, never free-standing, so each one
/// belongs to exactly one runtime.
/// </summary>
public sealed class GameObject
{
    /// <summary>
    /// Kept in the order of adding, which decides which match GetComponent returns and the order in
    /// which SendMessage calls.
    /// </summary>
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private int _layer = Layers.Default;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Runtime = scene.Runtime;
        Name = name;
        Transform = new Transform(this);
    }

    public Runtime Runtime { get; }
    public Scene Scene { get; internal set; }
    public Transform Transform { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Tags.Untagged;
    /// <summary>The object's layer; registered colliders on it are re-filed, since queries find them by layer.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            // Stored before the colliders are told, so one that reads Layer while re-filing gets
            // the new value.
            _layer = value;
            for (int i = 0; i < _components.Count; i++)
                if (_components[i] is Physics.Collider collider) collider.LayerChanged();
        }
    }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Walks from this object to the root, so one inactive ancestor is enough for false even when
    /// ActiveSelf is true. Only this object's own IsDestroyed is checked.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>Shows or hides the object and, with it, its children; enable and disable hooks run at once.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        Runtime.Lifecycle.Refresh(this);
    }

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        var component = new T();
        // Attach must come before Refresh because the component reaches Runtime and its other
        // services through its object. The constructor of T runs earlier still, so reading
        // GameObject there throws.
        component.Attach(this);
        _components.Add(component);
        Runtime.Lifecycle.Refresh(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, which lets GetComponentsInChildren gather
    /// a whole subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // By index: a foreach through the list's interface boxes its enumerator, and these walks run every frame.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Calls the public or non-public instance method of that name, with no argument or one, on every
    /// enabled component of this object. Unknown names do nothing.
    /// </summary>
    public void SendMessage(string method, object? argument = null)
    {
        // Indexed because a called method may add a component, which would break a foreach; one
        // added this way is reached in the same pass.
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            // Enabled is the component's own flag, so components on an inactive object still get
            // the message.
            if (c.Destroyed || !c.Enabled) continue;
            var target = MessageTable.Find(c.GetType(), method, argument);
            if (target is null) continue;
            Runtime.Lifecycle.Guard(c, () => target.Invoke(c, target.GetParameters().Length == 0 ? null : [argument]));
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        if (parent is null) Scene.AddRoot(this);
        else
        {
            // Must run before MoveToScene, while Scene is still the one that may list this object
            // as a root.
            Scene.RemoveRoot(this);
            MoveToScene(parent.GameObject.Scene);
        }
        if (!IsDestroyed) Runtime.Lifecycle.Refresh(this);
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.MoveToScene(scene);
    }

    public override string ToString() => Name;

    private static class MessageTable
    {
        /// <summary>
        /// The flag in the key tells whether an argument was given, since that changes which
        /// overload fits. Misses are cached as null, so an unknown name is searched for once per
        /// key.
        /// </summary>
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string, bool), MethodInfo?> Cache = new();

        public static MethodInfo? Find(Type type, string name, object? argument) =>
            Cache.GetOrAdd((type, name, argument is not null), static key =>
            {
                const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
                foreach (var m in key.Item1.GetMethods(flags))
                {
                    if (m.Name != key.Item2) continue;
                    int n = m.GetParameters().Length;
                    // A one-parameter method fits with or without an argument and receives null
                    // when there is none. A parameterless one fits only without: sending 5 to a
                    // type that has just Hit() finds nothing.
                    if (n == 1 || (n == 0 && !key.Item3)) return m;
                }
                return null;
            });
    }
}
