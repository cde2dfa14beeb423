/*
 * Checks how a joystick's reports set the model's walk and gallop flags and start and stop the
 * running sound. World builds a scene with the sounds, an animated model that listens and one
 * joystick under the given name, with its keyboard input off so that only the scripted pad stick
 * moves it. The test pushes the stick for ten frames, looks at flags and sounds, then runs one
 * frame more to see both end.
 */
using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Hosting;
using Wildkin.Game.Content;
using Wildkin.Game.Level;
using Wildkin.Game.Player;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Tests.Player;

public sealed class JoystickEventTests
{
    private static readonly AudioClip Run = new("run", 1f);

    /// <summary>
    /// The columns are the joystick's name, the sideways and forward push, and whether the model
    /// walks or gallops. On the first joystick 0.3 walks in either direction while 0.5 and -0.4
    /// gallop; on the second 0.3 already gallops.
    /// </summary>
    [Theory]
    [InlineData(JoystickNames.MoveTurn1, 0f, 0.3f, true, false)]
    [InlineData(JoystickNames.MoveTurn1, 0f, -0.3f, true, false)]
    [InlineData(JoystickNames.MoveTurn1, 0f, 0.5f, false, true)]
    [InlineData(JoystickNames.MoveTurn1, 0f, -0.4f, false, true)]
    [InlineData(JoystickNames.MoveTurn1, 0.8f, 0f, false, false)] // turning on the spot changes no animation
    [InlineData(JoystickNames.MoveTurn2, 0f, 0.3f, false, true)]  // the other joysticks only run
    [InlineData(JoystickNames.MoveTurn3, 0.8f, 0f, false, false)]
    [InlineData("Camera_Joystick", 0f, 0.5f, false, false)]
    public void TheJoystickPushWalksOrRunsTheModelAndLettingGoStopsIt(string joystick, float x, float y, bool walks, bool runs)
    {
        var (host, model, played, stops) = World(joystick);
        host.Script.GamepadAxis(Engine.Input.PadAxis.LeftX, x, host.Frame + 1, host.Frame + 10);
        host.Script.GamepadAxis(Engine.Input.PadAxis.LeftY, y, host.Frame + 1, host.Frame + 10);
        host.Run(10);

        Assert.Equal(walks, model.GetBool(AnimationNames.Walk));
        Assert.Equal(runs, model.GetBool(AnimationNames.Gallop));
        // Turning on the spot sets no flag but still plays the sound, so this goes by the
        // joystick's name and not by walks or runs.
        bool known = joystick.StartsWith("Move_Turn_Joystick");
        Assert.Equal(known ? 1 : 0, played.Count); // asked every frame, played once per lock

        // The eleventh frame is the first without a scripted push, so the stick is back at rest.
        host.Run(1);
        Assert.False(model.GetBool(AnimationNames.Walk));
        Assert.False(model.GetBool(AnimationNames.Gallop));
        Assert.Equal(played.Count, stops.Count); // the end of the move stops the running sound
    }

    private static (HeadlessHost Host, Animator Model, List<AudioPlay> Played, List<int> Stops) World(string joystick)
    {
        Animator model = null!;
        var host = PlayerWorld.Start(s =>
        {
            var manager = s.Create(MainSceneNames.LevelController);
            manager.AddComponent<AudioSource>();
            manager.AddComponent<SoundContainer>().runSound = Run;
            var horse = s.Create("Horse");
            model = horse.AddComponent<Animator>();
            horse.AddComponent<JoystickEvent>();
            var stick = s.Create(joystick).AddComponent<VirtualJoystick>();
            stick.JoystickName = joystick;
            stick.UseKeyboard = false;
        });
        // The lists are handed out before the test runs its frames and read afterwards, so they
        // must be the backend's live records.
        var audio = (NullAudioBackend)host.Runtime.Audio.Backend;
        return (host, model, audio.Played, audio.Stopped);
    }
}
