using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using static Wildkin.Game.Scenes.UiBuilder;

namespace Wildkin.Game.Scenes;

/// <summary>
/// The targets panel and its icons: one hidden icon per target name, named exactly like the target,
/// each with a child text for the count. The level start shows the icons of the running quest and
/// stacks them down from the panel's middle by their local position, so each icon is anchored at
/// the panel's centre and keeps its column in its local x.
/// </summary>
internal static class HudTargets
{
    /// <summary>Tall enough for four stacked icons at the level start's spacing of 87.36.</summary>
    private static readonly Vector2 PanelSize = new(230f, 400f);
    private const float IconColumn = -50f;

    public static void Build(MainSceneParts parts, Transform hud, IEnumerable<string> targetNames)
    {
        var scene = parts.Scene;
        parts.TargetsPanel = Picture(scene, hud, MainSceneNames.TargetsPanel, new Vector2(0f, 1f), new Vector2(16f, -16f), PanelSize, SpriteNames.Panel);
        foreach (string target in targetNames.Distinct())
        {
            var icon = Picture(scene, parts.TargetsPanel.Transform, target, new Vector2(0.5f), Vector2.Zero, new Vector2(72f, 72f), TargetIcons.SpriteFor(target));
            icon.PreserveAspect = true;
            icon.Transform.LocalPosition = new Vector3(IconColumn, 0f, 0f);
            Label(scene, icon.Transform, "Count", new Vector2(1f, 0.5f), new Vector2(100f, 0f), new Vector2(90f, 56f), "", 40, TextAlignment.MiddleLeft, bold: true);
            icon.GameObject.SetActive(false);
            parts.TargetIcons.Add(icon.GameObject);
        }
    }
}
