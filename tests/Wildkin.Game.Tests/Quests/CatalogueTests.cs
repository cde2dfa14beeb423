/*
 * Checks the quest book on its own and then the career's definitions in real levels. The first
 * tests load definitions by index into a book in a bare scene and look at the loaded targets,
 * amounts and text. The last one starts the level for each career quest and sends the reports that
 * should complete it.
 */
using Wildkin.Engine.Hosting;
using Wildkin.Game.Content;
using Wildkin.Game.State;
using QuestBook = Wildkin.Game.Quests.Quests;

namespace Wildkin.Game.Tests.Quests;

public sealed class CatalogueTests
{
    private static QuestBook Book(params QuestBook.AllQuests[] definitions)
    {
        var host = new HeadlessHost();
        QuestBook book = null!;
        host.LoadScene("test", s => book = s.Create(MainSceneNames.LevelController).AddComponent<QuestBook>());
        book.allQuests = [.. definitions];
        return book;
    }

    [Fact]
    public void LoadingPastTheLastDefinitionFailsAndKeepsWhatWasLoaded()
    {
        // One definition makes index 1 the first one past the end, and the loaded quest 0 gives
        // the failed load something to preserve.
        var book = Book(Definitions.With(("Wolf", 2)));
        Assert.True(book.setQuest(0));

        Assert.False(book.setQuest(1));

        Assert.Equal(["Wolf"], book.targets);
        Assert.Equal([2], book.Amount);
        Assert.Equal("Test quest", book.quest);
        Assert.True(book.Runtime.Log.Contains(QuestBook.NoFurtherQuests));
    }

    [Fact]
    public void EachLoadIsAFreshCopyOfTheDefinition()
    {
        // The middle definition has no statement and no targets, so loading it must give an empty
        // text and empty lists rather than null.
        var book = Book(Definitions.With(), new QuestBook.AllQuests { targets = [] }, Definitions.With(("Wolf", 2), ("Deer", 1)));

        Assert.True(book.setQuest(1));
        Assert.Empty(book.targets);
        Assert.Empty(book.Amount);
        Assert.Equal("", book.quest);

        book.setQuest(2);
        // Play counts the loaded amounts down. If the book handed out the definition's own list,
        // the second load would start at 1 instead of 2.
        book.Amount[0]--;
        var counted = book.Amount;
        book.setQuest(2);
        Assert.Equal([2, 1], book.Amount);
        Assert.NotSame(counted, book.Amount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void EveryCareerQuestCompletesThroughWhatItsLevelReports(int quest)
    {
        using var game = new GameFixture();
        StoredKeys.Quest.Write(game.Store, quest);
        // A next level of 4 is past the early re-ordering, so the stored number is the quest that
        // gets played.
        StoredKeys.NextLevel.Write(game.Store, 4);
        var qm = game.Start();
        Assert.InRange(QuestCatalogue.Career()[quest].statement!.Length, 10, 80);

        switch (quest)
        {
            case 0:
                qm.EatFood();
                qm.DrinkWater();
                break;
            case 1 or 2 or 8: // the race won; ten crates smashed
                qm.targetKilled(TargetNames.Success);
                break;
            case 3 or 7: // the player walks into "Destination"
                qm.counter = 1;
                break;
            case 4:
                qm.enableChild();
                break;
            case 9:
                qm.targetKilled("FreeHorse");
                break;
            default: // hunting: the creatures' scene names, as their deaths report them
                for (int i = 0; i < qm.target.Count; i++)
                {
                    Assert.Contains(qm.target[i], QuestCatalogue.CreatureNames());
                    // The amount is read once before the reports lower it, so a target of 3 gets
                    // exactly three reports.
                    for (int n = qm.Amount[i]; n > 0; n--) qm.targetKilled(qm.target[i]);
                }
                break;
        }

        // Completion may take time: the birth quest first shows its panel for about three seconds.
        Assert.True(game.Host.RunUntil(() => !qm.startQuest, 5 * 60));
    }
}
