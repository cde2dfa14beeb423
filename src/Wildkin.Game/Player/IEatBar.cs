namespace Wildkin.Game.Player;

/// <summary>The HUD's eat bar as the player's controller drives it: one step of the held eat button at a time.</summary>
public interface IEatBar
{
    /// <summary>One eat step: true while the meal lasts; false when it is used up.</summary>
    bool Eatbar();
}
