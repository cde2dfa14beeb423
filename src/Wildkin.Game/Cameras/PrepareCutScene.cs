using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.Quests;

namespace Wildkin.Game.Cameras;

/// <summary>Clears the HUD whenever the cut-scene camera comes on.</summary>
public sealed class PrepareCutScene : Component
{
    /// <summary>The minimap canvas.</summary>
    public Canvas mapCanvas = null!;

    protected override void OnEnable()
    {
        mapCanvas.Enabled = false;
        QuestManager.instance?.HideExtraGUI();
    }
}
