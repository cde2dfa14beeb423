using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;

namespace Wildkin.Game.Quests;

/// <summary>
/// The HUD's targets panel as the quest manager keeps it: the running quest's icons stacked down
/// from a starting point in the order of the icon list, each with its count, and a taller panel
/// for the longest lists. An icon is named after its target, which several quests share, so its
/// picture is the set-up's own.
/// </summary>
public sealed class TargetBoard
{
    private readonly LevelHud _hud;

    public TargetBoard(LevelHud hud) => _hud = hud;

    /// <summary>Where the last icon was stacked; the next one goes one spacing lower.</summary>
    public float PivotPoint { get; private set; } = QuestManager.DefaultPivotPoint;
    public Vector3 Pivot { get; private set; }

    public void Show(IReadOnlyList<string> targets, IReadOnlyList<int> amounts, int setup)
    {
        foreach (var icon in _hud.TargetIcons)
        {
            for (int j = 0; j < targets.Count; j++)
            {
                if (icon.Name != targets[j]) continue;
                icon.SetActive(true);
                if (icon.GetComponent<Image>() is { } picture) picture.Sprite = TargetIcons.SpriteFor(setup, targets[j]);
                PivotPoint -= QuestManager.IconSpacing;
                Pivot = icon.Transform.LocalPosition with { Y = PivotPoint, Z = 0f };
                icon.Transform.LocalPosition = Pivot;
                SetCount(icon, j < amounts.Count ? (amounts[j] * TargetCounts.Each(setup, targets[j])).ToString() : "");
            }
        }
        GrowFor(PivotPoint);
    }

    /// <summary>The count beside the first icon of that target.</summary>
    public void Count(string target, int amount)
    {
        foreach (var icon in _hud.TargetIcons)
        {
            if (icon.Name != target) continue;
            SetCount(icon, amount.ToString());
            return;
        }
    }

    /// <summary>Hides every icon with its count, and starts the stacking afresh.</summary>
    public void Clear()
    {
        foreach (var icon in _hud.TargetIcons)
        {
            icon.SetActive(false);
            SetCount(icon, "");
            PivotPoint = QuestManager.DefaultPivotPoint;
        }
    }

    /// <summary>
    /// Grows the panel for a stack that ends at that point: by 125 for four icons, by 150 for
    /// five. The depth is counted in whole icons, so no point needs to match to the last digit.
    /// </summary>
    public void GrowFor(float position)
    {
        int stacked = (int)MathF.Round((QuestManager.DefaultPivotPoint - position) / QuestManager.IconSpacing);
        if (stacked == 4) Grow(125f);
        else if (stacked == 5) Grow(150f);
    }

    private void Grow(float height)
    {
        var panel = _hud.TargetsPanel;
        panel.RectTransform.SizeDelta += new Vector2(0f, height);
        var at = panel.Transform.LocalPosition;
        panel.Transform.LocalPosition = new Vector3(at.X, at.Y - 25f, 0f);
    }

    private static void SetCount(GameObject icon, string text)
    {
        var label = icon.GetComponentInChildren<Text>(includeInactive: true);
        if (label is not null) label.Content = text;
    }
}
