using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Game.Cameras;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Level;
using Wildkin.Game.Options;
using Wildkin.Game.Player;
using Wildkin.Game.Scenes.MainScene.Actors;
using Wildkin.Game.Scenes.MainScene.Ui;
using Wildkin.Game.Scenes.Shared;
using Wildkin.Kit.Characters;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Scenes.MainScene.Wiring;

/// <summary>
/// The player animal's own settings as the level has them: stamina out of 100 with double-tap
/// rolls, the HUD's bars and home pop-up, the model's walk and run from the joystick, the joystick
/// of its switchboard slot steering it, the death body, and the level's death sequence.
/// </summary>
internal static class PlayerWiring
{
    public const float FullStamina = 100f;

    public static void Build(GameObject level, PlayerParts players, HudParts hud, AnimatorController controller)
    {
        var deathBody = DeathBodies.Player(controller);
        var bite = new AudioClip(SoundNames.Bite, 0.35f);
        for (int i = 0; i < players.Players.Count; i++)
        {
            var body = players.Players[i];
            var input = body.GetComponent<PlayerInputControllerC>()!;
            input.mainModel = players.Models[i];
            input.maxStamina = FullStamina;
            input.HomePopUp = hud.Home.PopUp;
            input.dodgeRollSetting.canDodgeRoll = true;
            input.dodgeRollSetting.dodgeForward = Clip(AnimalAnimation.Dodges[0]);
            input.dodgeRollSetting.dodgeBack = Clip(AnimalAnimation.Dodges[1]);
            input.dodgeRollSetting.dodgeLeft = Clip(AnimalAnimation.Dodges[2]);
            input.dodgeRollSetting.dodgeRight = Clip(AnimalAnimation.Dodges[3]);

            var bars = body.AddComponent<NewHealthBarC>();
            bars.health = hud.Status.Bars[0];
            bars.stamina = hud.Status.Bars[1];
            bars.power = hud.Status.Bars[2];
            bars.timeLeft = hud.Status.QuestTimeLeft;
            bars.player = body;

            players.Models[i].AddComponent<JoystickEvent>();
            Hunt(body.AddComponent<FuriousAttack>(), players, hud, bite);
            body.GetComponent<CharacterStats>()!.DeathBody = deathBody;
        }
        for (int slot = 0; slot < players.Joysticks.Count; slot++)
        {
            int character = PlayerCharacters.CharacterInSlot(players.Selected, slot);
            var stick = players.Joysticks[slot].GetComponent<VirtualJoystick>();
            players.Players[character].GetComponent<PlayerInputControllerC>()!.joystick = stick;
            players.Cameras[character].GetComponent<VehicleCamera>()!.stick = stick;
        }
        level.AddComponent<DeathSequence>();
        level.AddComponent<LockMouseC>();
    }

    /// <summary>The charge attack on every character: the first active one of the three is the one it serves.</summary>
    private static void Hunt(FuriousAttack attack, PlayerParts players, HudParts hud, AudioClip bite)
    {
        attack.players = [.. players.Players];
        attack.Cams = [.. players.Cameras];
        attack.biteImage = hud.BiteImage;
        attack.CFPP = hud.TouchControls.GetComponent<TouchButtons>();
        attack.biteSound = bite;
        attack.look = GameOptions.In(attack.Runtime).Look;
        attack.GameObject.AddComponent<AudioSource>().PlayOnAwake = false;
    }

    private static AnimationClip Clip(string name) => new(name, 0.7f);
}
