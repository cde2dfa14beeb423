using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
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
/// of its switchboard slot steering it, its captioned voices, the death body, and the level's death sequence.
/// </summary>
internal static class PlayerWiring
{
    public const float FullStamina = 100f;

    public static void Build(GameObject level, PlayerParts players, HudParts hud, AnimatorController controller)
    {
        var deathBody = DeathBodies.Player(controller);
        var bite = new AudioClip(SoundNames.Bite, 0.35f);
        var hurt = new AudioClip(SoundNames.Hurt, 0.45f);
        var beep = new AudioClip(SoundNames.Beep, 0.24f);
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
            bars.healthValue = hud.Status.Readouts[0];
            bars.staminaValue = hud.Status.Readouts[1];
            bars.readoutArea = hud.Status.Panel.GetComponent<RectTransform>();
            bars.player = body;

            Voices(body, hurt, beep);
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
        var display = level.AddComponent<OnScreenDisplay>();
        foreach (var stick in players.Joysticks) display.joysticks.Add(stick.GetComponent<VirtualJoystick>()!);
        display.buttons = hud.TouchControls.GetComponent<TouchButtons>();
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

    /// <summary>
    /// The animal's captioned voices, each on an object of its own so that only its sounds carry
    /// its caption: the cry when a blow lands (captioned when the blow came from out of view) and
    /// the quest time's warning.
    /// </summary>
    private static void Voices(GameObject body, AudioClip hurt, AudioClip beep)
    {
        var cry = body.AddComponent<HurtVoice>();
        (cry.voice, cry.caption) = Voice(body, MainSceneNames.HurtVoice);
        cry.caption.text = "Attacked!";
        cry.caption.outOfViewOnly = true;
        cry.hurt = hurt;

        var warning = body.AddComponent<LowTimeWarning>();
        (warning.voice, warning.caption) = Voice(body, MainSceneNames.TimeVoice);
        warning.caption.directional = false;
        warning.beep = beep;
    }

    private static (AudioSource Source, SoundCaption Caption) Voice(GameObject body, string name)
    {
        var voice = body.Scene.Create(name, body.Transform);
        var caption = voice.AddComponent<SoundCaption>();
        var source = voice.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return (source, caption);
    }
}
