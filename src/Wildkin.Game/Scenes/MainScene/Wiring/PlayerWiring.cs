using Wildkin.Engine.Animation;
using Wildkin.Game.Hud;
using Wildkin.Game.Level;
using Wildkin.Game.Player;
using Wildkin.Game.Scenes.MainScene.Actors;
using Wildkin.Kit.Characters;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Scenes.MainScene.Wiring;

/// <summary>
/// The player animal's own settings as the level has them: stamina out of 100 with double-tap
/// rolls, the HUD's bars and home pop-up, the model's walk and run from the joystick, the joystick
/// of its switchboard slot steering it, the death body, and the level's death sequence. The home pop-up's sleep button sends the selected
/// animal to sleep.
/// </summary>
internal static class PlayerWiring
{
    public const float FullStamina = 100f;

    public static void Build(MainSceneParts parts, AnimatorController controller)
    {
        var deathBody = DeathBodies.Player(controller);
        for (int i = 0; i < parts.Players.Length; i++)
        {
            var body = parts.Players[i];
            var input = body.GetComponent<PlayerInputControllerC>()!;
            input.mainModel = parts.Models[i];
            input.maxStamina = FullStamina;
            input.HomePopUp = parts.HomePopUp;
            input.dodgeRollSetting.canDodgeRoll = true;
            input.dodgeRollSetting.dodgeForward = Clip(AnimalAnimation.Dodges[0]);
            input.dodgeRollSetting.dodgeBack = Clip(AnimalAnimation.Dodges[1]);
            input.dodgeRollSetting.dodgeLeft = Clip(AnimalAnimation.Dodges[2]);
            input.dodgeRollSetting.dodgeRight = Clip(AnimalAnimation.Dodges[3]);

            var bars = body.AddComponent<NewHealthBarC>();
            bars.health = parts.StatusBars[0];
            bars.stamina = parts.StatusBars[1];
            bars.power = parts.StatusBars[2];
            bars.player = body;

            parts.Models[i].AddComponent<JoystickEvent>();
            body.GetComponent<CharacterStats>()!.DeathBody = deathBody;
        }
        for (int slot = 0; slot < parts.Joysticks.Length; slot++)
            parts.Players[PlayerCharacters.CharacterInSlot(parts.Selected, slot)].GetComponent<PlayerInputControllerC>()!.joystick = parts.Joysticks[slot].GetComponent<VirtualJoystick>();
        parts.SleepButton.OnClick.AddListener(parts.Player.GetComponent<PlayerInputControllerC>()!.Sleep);
        parts.LevelController.AddComponent<DeathSequence>();
        parts.LevelController.AddComponent<LockMouseC>();
    }

    private static AnimationClip Clip(string name) => new(name, 0.7f);
}
