using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// The quest giver's post in the barn's forecourt, away from the food and the trough so that E is
/// the giver's there: a sign that turns to the player, the volume in which E opens the dialog, and
/// the givers with the book of their quests.
/// </summary>
internal static class QuestGiverPost
{
    public static readonly Vector2 Place = new(-58f, -15f);
    public const float Reach = 3f;

    public static QuestGiverParts Build(LevelSite site)
    {
        var trigger = site.Scene.Create(MainSceneNames.QuestTrigger);
        trigger.Layer = Layers.IgnoreRaycast;
        trigger.Transform.Position = site.OnGround(Place);
        WorldObjects.Sphere(trigger, Reach, new Vector3(0f, 1f, 0f), trigger: true);

        var sign = site.Scene.Create("QuestSign", trigger.Transform);
        sign.Transform.Position = site.OnGround(Place);
        sign.AddComponent<ModelRenderer>().Model = ModelNames.WayPost;
        WorldObjects.Trunk(sign, 0.15f, 2.3f);

        var book = site.Scene.Create(MainSceneNames.QuestBook, trigger.Transform);
        book.AddComponent<QuestDatabase>().quests = [.. QuestGivers.Quests];
        var givers = new List<GameObject>();
        for (int i = 0; i < QuestGivers.Quests.Length; i++)
        {
            var giver = site.Scene.Create(MainSceneNames.QuestGiver + (i + 1), trigger.Transform);
            var record = giver.AddComponent<QuestGiver>();
            record.questId = QuestGivers.Quests[i].id;
            record.questData = book;
            givers.Add(giver);
        }
        return new QuestGiverParts(trigger, givers, sign);
    }
}
