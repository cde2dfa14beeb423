using Wildkin.Game.State;

namespace Wildkin.Game.Options;

/// <summary>
/// What a difficulty changes, each as a factor on the normal game, so that Normal is the game
/// unchanged: factors of exactly 1 and no held-key presses.
/// </summary>
/// <param name="Name">What the options, the mode selection and the HUD call it.</param>
/// <param name="QuestTimeStep">Factor on the seconds between two drops of the quest time: above 1 the time falls slower.</param>
/// <param name="DamageTaken">Factor on every hit the player's animal takes.</param>
/// <param name="ChildSpeed">Factor on the race child's speed.</param>
/// <param name="HeldRunPressSeconds">While the run key is held in the race, one productive press every so many seconds; 0 asks for tapping.</param>
public readonly record struct DifficultyTuning(string Name, float QuestTimeStep, float DamageTaken, float ChildSpeed, float HeldRunPressSeconds)
{
    public const int Relaxed = 0, Normal = 1, Hard = 2;

    /// <summary>By stored number, <see cref="OptionKeys.Difficulty"/>.</summary>
    public static readonly DifficultyTuning[] Levels =
    [
        new("Relaxed", 1.5f, 0.5f, 0.9f, 0.5f),
        new("Normal", 1f, 1f, 1f, 0f),
        new("Hard", 0.75f, 1.5f, 1f, 0f),
    ];

    /// <summary>The tuning of a stored number; one out of range plays Normal.</summary>
    public static DifficultyTuning For(int level) => (uint)level < Levels.Length ? Levels[level] : Levels[Normal];
}
