using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Engine.Physics;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Player;
using Wildkin.Kit.Characters;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Tests.Player;

/// <summary>
/// The player animal on flat ground with what its controller talks to outside a level: the kit's
/// stats, motor and action player, a model with its state machine, the eat bar of the menus and,
/// optionally, an on-screen joystick that steers it. Dodging is switched on and stamina is out
/// of 100, as the level has it. The first second runs before the test, so the animal stands; frames are a sixtieth of a second unless the test asks otherwise.
/// </summary>
public sealed class PlayerRig
{
    public const float FullStamina = 100f;

    public PlayerRig(bool joystick = false, int framesPerSecond = 60)
    {
        FramesPerSecond = framesPerSecond;
        Host = new HeadlessHost(new Runtime(new RuntimeOptions { Seed = 3 }), 1f / framesPerSecond);
        Host.LoadScene("rig", Build(joystick));
        Host.RunSeconds(1f);
    }

    public HeadlessHost Host { get; }
    public int FramesPerSecond { get; }
    public Runtime Runtime => Host.Runtime;
    public GameObject Body { get; private set; } = null!;
    public Animator Model { get; private set; } = null!;
    public CharacterStats Stats { get; private set; } = null!;
    public CharacterMotor Motor { get; private set; } = null!;
    public PlayerInputControllerC Controller { get; private set; } = null!;
    public GUIFunctions Menus { get; private set; } = null!;
    public VirtualJoystick? Joystick { get; private set; }

    public Vector3 Position => Body.Transform.Position;

    /// <summary>Taps the key in the next frame and runs it.</summary>
    public void Tap(Key key)
    {
        Host.Script.Press(key, Host.Frame + 1);
        Host.Step();
    }

    /// <summary>Runs that many frames without input.</summary>
    public void Wait(int frames) => Host.Run(frames);

    private Action<Engine.Scenes.Scene> Build(bool joystick) => s =>
    {
        var floor = s.Create("Floor").AddComponent<BoxCollider>();
        floor.Size = new Vector3(400f, 1f, 400f);
        floor.Center = new Vector3(0f, -0.5f, 0f);
        floor.IsStatic = true;

        Body = s.Create("Player");
        Body.Tag = WorldTags.Player;
        var capsule = Body.AddComponent<CharacterController>();
        capsule.Radius = 0.5f;
        capsule.Height = 1.7f;
        capsule.Center = new Vector3(0f, 0.85f, 0f);
        // Ahead of the motor, as in the level, where the motor joins the frame last: the motor moves on this frame's input.
        Controller = Body.AddComponent<PlayerInputControllerC>();
        Motor = Body.AddComponent<CharacterMotor>();
        var model = s.Create("Horse", Body.Transform);
        Model = model.AddComponent<Animator>();
        Stats = Body.AddComponent<CharacterStats>();
        Stats.Health = Stats.MaxHealth = 200;
        Stats.MainModel = model;
        Body.AddComponent<ActionAnimator>().MainModel = model;
        // Its bars belong to a level; here only its health gain is wanted.
        var bars = Body.AddComponent<NewHealthBarC>();
        bars.player = Body;
        bars.Enabled = false;

        Controller.maxStamina = FullStamina;
        Controller.dodgeRollSetting.canDodgeRoll = true;
        Controller.dodgeRollSetting.dodgeForward = new AnimationClip("DodgeForward", 0.7f);

        Menus = s.Create(MainSceneNames.LevelController).AddComponent<GUIFunctions>();
        Menus.Eat = s.Create("Eat").AddComponent<Image>();
        Menus.EatBAR = s.Create("EatBAR").AddComponent<Image>();

        if (!joystick) return;
        Joystick = s.Create(JoystickNames.MoveTurn1).AddComponent<VirtualJoystick>();
        Controller.joystick = Joystick;
    };
}
