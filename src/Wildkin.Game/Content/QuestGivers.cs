namespace Wildkin.Game.Content;

/// <summary>
/// The quest givers of the farm, in the order they hand out their quests, with what each says.
/// A giver's quest counts as passed once its progress reaches its finish-progress + 9.
/// </summary>
public static class QuestGivers
{
    public static readonly QuestRecord[] Quests =
    [
        new(1, 1, new TextDialogue { textLine1 = "Welcome to the farm, little one!", textLine2 = "Eat well, drink at the trough,", textLine3 = "and come back when you are strong." }),
        new(2, 1, new TextDialogue { textLine1 = "The jungles are full of wild animals.", textLine2 = "Keep your family close", textLine3 = "and rest at home every night." }),
    ];
}
