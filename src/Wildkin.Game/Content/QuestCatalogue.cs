using Definition = Wildkin.Game.Quests.Quests.AllQuests;
using Names = Wildkin.Game.Content.TargetNames;
using Target = Wildkin.Game.Quests.Quests.Kill;

namespace Wildkin.Game.Content;

/// <summary>
/// The career's quest definitions, 0 to 9, as the designers wrote them. Targets use only names the
/// game reports (<see cref="Names"/>) and the scene names of creatures that die. Quests 3, 7
/// and 4 have one target that nothing reports: reaching the destination, or the child's birth,
/// completes them through the met-target bonus. There is
/// deliberately no quest 10: free mode and the end of the career show the game-complete sequence.
/// </summary>
public static class QuestCatalogue
{
    /// <summary>A fresh copy of the ten career definitions, indexed by quest number.</summary>
    public static List<Definition> Career() =>
    [
        Quest("Eat and drink", "You're hungry and thirsty! Eat some food, then have a drink of water.",
            Kind.Eat, (Names.Food, 1), (Names.Water, 1)),
        Quest("The race", "Race your child to the finish! Tap right, then left, in turn to run.",
            Kind.None, (Names.Success, 1)),
        Quest("Smash the crates", "Smash the crates in town! Break ten of them to win.",
            Kind.None, (Names.Success, 1)),
        Quest("Meet your mate", "Your mate is waiting at the meeting point. Go and find her!",
            Kind.Reach, (Names.Destination, 1)),
        Quest("A baby is coming", "Go home and sleep through the night to welcome your baby.",
            Kind.None, (Names.Child, 1)),
        Quest("First hunt", "First hunt! Hold {Hunt} and tap a creature: catch 3 rabbits and 2 chickens.",
            Kind.Kill, (CreatureKinds.Rabbit.Name, 3), (CreatureKinds.Chicken.Name, 2)),
        Quest("Jungle hunt", "In the jungle, hold {Hunt} and tap to charge: defeat 2 wolves and a boar.",
            Kind.Kill, (CreatureKinds.Wolf.Name, 2), (CreatureKinds.Boar.Name, 1)),
        Quest("Family trip", "Take your family back to the meeting point together.",
            Kind.Reach, (Names.Destination, 1)),
        Quest("Crates again", "The town is full of crates again! Smash ten more.",
            Kind.None, (Names.Success, 1)),
        Quest("Free your child", "Your child is trapped in a cage! Find it and set it free.",
            Kind.None, (Names.FreeHorse, 1)),
    ];

    /// <summary>Every target name of the career, once each, in quest order: the HUD needs an icon for each.</summary>
    public static List<string> TargetNames() => Career().SelectMany(q => q.targets).Select(t => t.target!).Distinct().ToList();

    /// <summary>The creatures the hunting quests count: the world needs creatures named exactly so.</summary>
    public static List<string> CreatureNames() =>
        Career().Where(q => q.kill).SelectMany(q => q.targets).Select(t => t.target!).Distinct().ToList();

    private static Definition Quest(string name, string statement, Kind kind, params (string Target, int Amount)[] targets) => new()
    {
        name = name,
        statement = statement,
        kill = kind == Kind.Kill,
        reach = kind == Kind.Reach,
        eat = kind == Kind.Eat,
        targets = targets.Select(t => new Target { name = t.Target, target = t.Target, amount = t.Amount }).ToList(),
    };

    // The designers' kind markers of a definition; nothing but the creature list reads them.
    private enum Kind { None, Kill, Reach, Eat }
}
