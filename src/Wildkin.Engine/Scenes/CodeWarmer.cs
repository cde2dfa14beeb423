using System.Reflection;
using System.Runtime.CompilerServices;
using Wildkin.Engine.Core;

namespace Wildkin.Engine.Scenes;

/// <summary>
/// Compiles the code of a scene's components on a worker before the scene shows: the first frame
/// of a level wakes, starts and updates hundreds of components, and compiling each type's methods
/// the first time they run would land on that frame.
/// </summary>
internal static class CodeWarmer
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
        BindingFlags.Public | BindingFlags.NonPublic;

    // Types already handed to a worker; touched on the frame thread only.
    private static readonly HashSet<Type> Warmed = new();

    /// <summary>Collects the scene's component types here (the walk reads the tree) and compiles the new ones on a worker.</summary>
    public static void Start(Scene scene)
    {
        var types = new HashSet<Type>();
        foreach (var root in scene.Roots) Collect(root, types);
        types.RemoveWhere(static t => !Warmed.Add(t));
        if (types.Count == 0) return;
        Task.Run(() =>
        {
            foreach (var type in types) Compile(type);
        });
    }

    private static void Collect(GameObject obj, HashSet<Type> types)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) types.Add(components[i].GetType());
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, types);
    }

    private static void Compile(Type type)
    {
        // The component's own methods, its routines and lambdas (nested types), and those it inherits from the game's bases.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            CompileDeclared(t);
            foreach (var nested in t.GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public)) CompileDeclared(nested);
        }
    }

    private static void CompileDeclared(Type type)
    {
        if (type.ContainsGenericParameters) return;
        foreach (var method in type.GetMethods(Declared))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0 ||
                (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) continue;
            try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
            // A method the runtime cannot compile ahead is simply compiled when first called.
            catch (ArgumentException) { }
            catch (InvalidOperationException) { }
        }
    }
}
