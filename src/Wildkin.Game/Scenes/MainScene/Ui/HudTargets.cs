using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;
using static Wildkin.Game.Scenes.Shared.UiBuilder;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>
/// The targets panel and its icons: one hidden icon per target name, named exactly like the target,
/// each with a child text for the count. The level start shows the icons of the running quest and
/// stacks them down by their local position from the level controller's starting point, so each
/// icon hangs from the panel's top where that starting point puts the first row just inside it,
/// and keeps its column in its local x. The panel is as tall as the longest target list. Each icon
/// carries its kind's outline in its corner, as on the minimap: a hunter's triangle, prey's circle.
/// </summary>
internal static class HudTargets
{
    private const float IconColumn = -50f;
    private const float IconSize = 72f;
    /// <summary>How far below the panel's top the first row's middle sits.</summary>
    private const float FirstRow = 52f;
    private const float Margin = 16f;
    private const float KindSize = 30f;

    public static TargetsParts Build(Scene scene, Transform hud, IEnumerable<string> targetNames)
    {
        int rows = QuestCatalogue.Career().Max(q => q.targets.Count);
        var size = new Vector2(230f, FirstRow + (rows - 1) * QuestManager.IconSpacing + IconSize / 2f + Margin);
        var panel = Picture(scene, hud, MainSceneNames.TargetsPanel, new Vector2(0f, 1f), new Vector2(16f, -16f), size, SpriteNames.Panel);
        // The level start lowers its starting point by one spacing before it places the first icon.
        float hang = -(FirstRow + QuestManager.DefaultPivotPoint - QuestManager.IconSpacing);
        var icons = new List<GameObject>();
        foreach (string target in targetNames.Distinct())
        {
            var icon = Picture(scene, panel.Transform, target, new Vector2(0.5f, 1f), new Vector2(0f, hang), new Vector2(IconSize, IconSize), TargetIcons.SpriteFor(target));
            icon.RectTransform.Pivot = new Vector2(0.5f);
            icon.PreserveAspect = true;
            icon.Transform.LocalPosition = new Vector3(IconColumn, 0f, 0f);
            var look = MarkLooks.For(MarkLooks.ForTarget(target));
            var kind = Picture(scene, icon.Transform, MainSceneNames.TargetKind, new Vector2(0f, 0f), new Vector2(-4f, 4f), new Vector2(KindSize, KindSize), look.Badge);
            kind.Color = look.Colour;
            kind.RaycastTarget = false;
            Label(scene, icon.Transform, "Count", new Vector2(1f, 0.5f), new Vector2(100f, 0f), new Vector2(90f, 56f), "", 40, TextAlignment.MiddleLeft, bold: true);
            icon.GameObject.SetActive(false);
            icons.Add(icon.GameObject);
        }
        return new TargetsParts(panel, icons);
    }
}
