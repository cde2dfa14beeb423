namespace Wildkin.Game.Player;

/// <summary>The HUD's eat prompt, shown while the player stands at food.</summary>
public interface IEatPrompt
{
    void showEat();

    void hideEat();
}
