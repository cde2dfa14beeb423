using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;

namespace Wildkin.Engine.Tests.UI;

/// <summary>A hand-stepped runtime with a UI scene, and the pointer moves a player makes.</summary>
public static class UiTestWorld
{
    public const float Delta = 1f / 60f;

    public static Runtime Start(Action<Scene> build, int width = 1280, int height = 720)
    {
        var runtime = new Runtime();
        runtime.Screen.SetSize(width, height);
        runtime.Scenes.Register("t", build);
        runtime.Scenes.LoadScene("t");
        runtime.Step(Delta);
        return runtime;
    }

    public static Canvas AddCanvas(this Scene scene, string name, int sortOrder = 0)
    {
        var canvas = scene.Create(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A graphic at a rectangle of canvas units (x, y from the bottom-left corner, y up) of its parent.</summary>
    public static T AddGraphic<T>(this Scene scene, Component parent, string name, float x, float y, float width, float height)
        where T : Graphic, new()
    {
        var graphic = scene.Create(name, parent.Transform).AddComponent<T>();
        var rt = graphic.RectTransform;
        rt.SetAnchor(Vector2.Zero);
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(width, height);
        return graphic;
    }

    /// <summary>An image with a button that counts its clicks.</summary>
    public static Button AddButton(this Scene scene, Component parent, string name, float x, float y, float width, float height, List<string> clicks)
    {
        var image = scene.AddGraphic<Image>(parent, name, x, y, width, height);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public static void Press(this Runtime runtime, Vector2 at)
    {
        runtime.Input.SetPointerPosition(at);
        runtime.Input.SetPointerButton(PointerButton.Left, true);
        runtime.Step(Delta);
    }

    public static void Release(this Runtime runtime, Vector2 at)
    {
        runtime.Input.SetPointerPosition(at);
        runtime.Input.SetPointerButton(PointerButton.Left, false);
        runtime.Step(Delta);
    }

    public static void ClickAt(this Runtime runtime, Vector2 at)
    {
        runtime.Press(at);
        runtime.Release(at);
    }

    /// <summary>Types the characters and taps the keys within one frame, then lets the keys go in the next.</summary>
    public static void Type(this Runtime runtime, string text, params Key[] keys)
    {
        foreach (char c in text) runtime.Input.TypeCharacter(c);
        foreach (var key in keys) runtime.Input.SetKey(key, true);
        runtime.Step(Delta);
        foreach (var key in keys) runtime.Input.SetKey(key, false);
        runtime.Step(Delta);
    }
}
