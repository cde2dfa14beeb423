using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;
using Wildkin.Kit.Map;

namespace Wildkin.Game.Hud;

/// <summary>
/// Gives a quest place's minimap icon the picture the targets panel shows for its target in the
/// quest being played, since quests share target names but not pictures: the meeting point is a
/// marker when the mate waits there and a signpost on the family's trip. It decides on its first
/// frame, once the level start has set the quest up, and then sleeps.
/// </summary>
public sealed class TargetMapIcon : Component
{
    public string target = "";

    protected override void Update()
    {
        Enabled = false;
        var manager = QuestManager.instance;
        if (manager is null || GetComponent<MinimapMarker>() is not { } marker) return;
        marker.Icon = TargetIcons.SpriteFor(manager.questId, target);
    }
}
