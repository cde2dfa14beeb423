namespace Wildkin.Game.Content;

/// <summary>The HUD clock of a set-up: counting down on screen, counting with its label hidden, or off.</summary>
public enum QuestClock
{
    Shown,
    Hidden,
    Off,
}
