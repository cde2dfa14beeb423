namespace Wildkin.Engine.Core;

/// <summary>
/// A scene-object template: a named factory that fills a fresh root object (children, components,
/// fields). Each creation builds a new tree, named <c>&lt;Name&gt;(Clone)</c>.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> _build;

    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal void Build(GameObject root) => _build(root);

    public override string ToString() => Name;
}
