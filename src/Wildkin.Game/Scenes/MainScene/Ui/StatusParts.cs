using Wildkin.Engine.Core;
using Wildkin.Engine.UI;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>The status panel: its fills (health, stamina, quest time) with the quest time's label of the time left and the health and stamina numbers that hovering shows, the player's name and the look of each selectable character beside it, in selection order.</summary>
internal sealed record StatusParts(
    GameObject Panel,
    IReadOnlyList<Image> Bars,
    Text QuestTimeLeft,
    IReadOnlyList<Text> Readouts,
    Text PlayerName,
    IReadOnlyList<GameObject> CharacterLooks);
