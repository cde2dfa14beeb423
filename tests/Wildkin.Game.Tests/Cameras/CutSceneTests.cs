/*
 * Runs the level's opening cut-scene and checks the camera's path, the HUD hidden meanwhile and
 * the info box that may follow. Most tests start the real level and reach the camera or menus
 * through the GameFixture; the last builds a bare scene to push a CutsceneManager past its actor.
 * Run times add up from the start of the game, so each call continues where the one before
 * stopped.
 */
using System.Numerics;
using Wildkin.Engine.Hosting;
using Wildkin.Game.Cameras;
using Wildkin.Game.State;
using Wildkin.Kit.Characters;
using CutScene = Wildkin.Game.Cameras.Scenes;

namespace Wildkin.Game.Tests.Cameras;

public sealed class CutSceneTests
{
    [Fact]
    public void TheLevelOpensWithAFourSecondCutSceneWithoutTheHud()
    {
        using var game = new GameFixture();
        var qm = game.Start();
        var camera = qm.CutSceneCam;
        var cut = camera.GetComponent<CutsceneManager>()!;
        var actor = cut.scene[0].actor.Transform.Position;
        float startDistance = Vector3.Distance(cut.scene[0].initialPoint.Transform.Position, actor);

        Assert.True(camera.ActiveSelf);
        Assert.False(qm.mycam[0].ActiveSelf);
        Assert.False(qm.canvas.GameObject.ActiveSelf);
        Assert.False(qm.CFPP.ActiveSelf);
        Assert.False(qm.mapCan.Enabled);
        Assert.False(qm.myInfo.ActiveSelf);
        Assert.False(qm.myJoystick.Enabled);

        // The flight must end between 3.4 and 3.6 s; the camera then holds its place, and at 4.05
        // s in total it must be switched off.
        game.Run(3.4f);
        Assert.True(cut.started);
        Assert.True(Vector3.Distance(camera.Transform.Position, actor) < startDistance - 6f);
        game.Run(0.2f);
        Assert.False(cut.started);
        var held = camera.Transform.Position;
        game.Run(0.3f);
        Assert.Equal(held, camera.Transform.Position);

        game.Run(0.15f);
        Assert.False(camera.ActiveSelf);
        Assert.True(qm.mycam[0].ActiveSelf);
        Assert.True(qm.canvas.GameObject.ActiveSelf);
        Assert.All(new[] { qm.players[0], qm.mate, qm.childHorse }, a => Assert.True(a.GetComponent<CharacterMotor>()!.Enabled));
    }

    [Fact]
    public void WithReducedCameraMotionTheCutSceneCutsOnceInsteadOfFlying()
    {
        using var game = new GameFixture();
        OptionKeys.ReduceCameraMotion.Write(game.Store, 1);
        var qm = game.Start();
        var camera = qm.CutSceneCam;
        var actor = camera.GetComponent<CutsceneManager>()!.scene[0].actor.Transform.Position;

        // Frame by frame through the cut-scene, every place the camera stood.
        var places = new List<Vector3>();
        // The loop stops 10 frames short of four seconds, or when the camera goes off, so only
        // places from the cut-scene are collected.
        for (int frame = 0; frame < 4 * 60 - 10 && camera.ActiveSelf; frame++)
        {
            places.Add(camera.Transform.Position);
            game.Host.Step();
        }

        // Keeps a place only where it differs from the one before: A, A, B, B gives two shots,
        // while a flying camera would add one for each frame it moved.
        var shots = places.Where((p, i) => i == 0 || p != places[i - 1]).ToList();
        Assert.Equal(2, shots.Count);
        Assert.True(Vector3.Distance(shots[1], actor) < Vector3.Distance(shots[0], actor) - 6f);
        Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.Normalize(actor - camera.Transform.Position)) > 0.99f);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheQuestInfoBoxFollowsTheCutSceneOnlyAfterTheTutorialWasSkipped(int skipped, bool opens)
    {
        using var game = new GameFixture();
        StoredKeys.TutorialSkipped.Write(game.Store, skipped);
        game.Start();
        var menus = game.Menus;

        game.Run(4.05f);
        Assert.Equal(opens, menus.infoBox.GameObject.ActiveSelf);
        if (!opens) return;
        // The box is open at 4.05 s, but infoBoxOk comes later, by 6.05 s.
        Assert.False(menus.infoBoxOk.GameObject.ActiveSelf);
        game.Run(2f);
        Assert.True(menus.infoBoxOk.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACameraThatPassesItsActorTurnsBackToFaceIt()
    {
        CutsceneManager cut = null!;
        var host = new HeadlessHost();
        host.LoadScene("test", s =>
        {
            var start = s.Create("start");
            start.Transform.Position = new Vector3(0f, 0f, -1f);
            var camera = s.Create("CutSceneCam");
            cut = camera.AddComponent<CutsceneManager>();
            // Fast enough to carry the camera from z -1 past the actor in a single frame.
            cut.speed = 90f;
            cut.scene = [new CutScene { actor = s.Create("actor"), initialPoint = start }];
            // Inactive at first, so the check after StartCutscene shows that the call itself turns
            // the camera on.
            camera.SetActive(false);
        });

        cut.StartCutscene(0, 4f);
        Assert.True(cut.GameObject.ActiveSelf);
        host.Step();
        Assert.True(cut.Transform.Position.Z > 0f);
        host.Step();

        // The camera is now beyond the actor on the +z side, so facing it means looking along -z.
        Assert.True(cut.Transform.Forward.Z < -0.99f);
        // Outlasts the 4 s passed to StartCutscene, by when the camera must have gone off by
        // itself.
        host.RunSeconds(4.6f);
        Assert.False(cut.GameObject.ActiveSelf);
    }
}
