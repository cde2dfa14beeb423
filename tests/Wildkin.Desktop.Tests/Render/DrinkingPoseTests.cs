using System.Numerics;
using Wildkin.Desktop.Art.Rigs;
using Wildkin.Desktop.Render;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Numerics;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes;
using Wildkin.Game.State;
using Wildkin.Game.World.Objectives;
using Xunit.Abstractions;

namespace Wildkin.Desktop.Tests.Render;

/// <summary>
/// Drinking at the real level's trough, posed by the real rig poser: wherever round the trough the
/// animal asks for the drink, it faces the water and its muzzle is in it, not in the grass.
/// </summary>
public sealed class DrinkingPoseTests(ITestOutputHelper output)
{
    // The water quad of the trough model: 1.84 m by 0.54 m, 0.58 m above its feet.
    private const float WaterHalfLength = 0.92f, WaterHalfWidth = 0.27f, WaterHeight = 0.58f;

    public static TheoryData<int, float, float> Approaches => new()
    {
        { 0, 0f, 2.3f },     // before its long side, facing away
        { 1, 90f, -2.2f },   // the other side, turned along the trough
        { 2, 200f, 1.6f },   // close, facing the far end
        { 0, 45f, 0f },      // at one end, along its length
    };

    [Theory]
    [MemberData(nameof(Approaches))]
    public void TheDrinkerFacesTheTroughWithItsMuzzleInTheWater(int character, float yaw, float side)
    {
        var host = new HeadlessHost(new Runtime(new RuntimeOptions { Seed = 3 }));
        try
        {
            StoredKeys.TutorialSkipped.Write(host.Runtime.Store, 1);
            gameplay.count = character;
            QuestManager.instance = null;
            GameScenes.Register(host.Runtime);
            host.Runtime.Scenes.LoadScene(SceneNames.MainScene);
            host.Step();
            var qm = QuestManager.instance!;
            Assert.True(host.RunUntil(() => qm.guiFunc!.infoBoxOk.GameObject.ActiveInHierarchy, 8 * 60));
            Assert.True(host.Runtime.Ui.Click(qm.guiFunc!.infoBoxOk.GameObject));
            host.Run(10);

            var trough = QuestPlaces.Trough;
            var turn = Rotation.Euler(0f, trough.Yaw, 0f);
            var centre = new Vector3(trough.Position.X, 0f, trough.Position.Y);
            var offset = side == 0f ? new Vector3(2.2f, 0f, 0f) : new Vector3(0.3f, 0f, side);
            var body = qm.players[character].Transform;
            var at = centre + Vector3.Transform(offset, turn);
            body.SetPositionAndRotation(at with { Y = body.Position.Y + 0.3f }, Rotation.Euler(0f, yaw, 0f));
            Assert.True(host.RunUntil(() => qm.DrinkButton.ActiveInHierarchy, 60), "no drink offered");
            host.Run(30);
            Assert.True(host.Runtime.Ui.Click(host.Runtime.Find(MainSceneNames.DrinkWater)!));
            host.Run(40);

            var model = body.Find(MainSceneNames.Model)!.GameObject;
            var animator = model.GetComponent<Animator>()!;
            Assert.Equal(AnimationNames.Drinking, animator.CurrentState);
            var profile = RigPresets.Get(RigNames.Characters[character]);
            var pose = new RigPose();
            var input = RigInputReader.Read(animator, model.GetComponent<LegacyAnimation>(), 0f);
            for (float t = 0f; t <= 1f; t += 0.1f) RigPoser.Pose(profile, input, t, ref pose);
            var muzzle = Vector3.Transform(new Vector3(0f, -profile.HeadSize * 0.25f, profile.HeadLength), pose.Joint(RigBone.Head) * model.Transform.LocalToWorld);

            var objects = new List<GameObject>();
            host.Runtime.AllObjects(objects);
            float ground = objects.Single(o => o.GetComponent<DrinkingPlace>() is not null).Transform.Position.Y;
            var local = Vector3.Transform(muzzle - new Vector3(centre.X, ground, centre.Z), Quaternion.Conjugate(turn));
            output.WriteLine($"body {body.Position} muzzle {muzzle}, in the trough's frame {local}");
            Assert.InRange(local.X, -WaterHalfLength, WaterHalfLength);
            Assert.InRange(local.Z, -WaterHalfWidth, WaterHalfWidth);
            Assert.InRange(local.Y, WaterHeight - 0.12f, WaterHeight + 0.05f);
            // Facing the water: the muzzle lies straight ahead of the body.
            var ahead = (muzzle - body.Position) with { Y = 0f };
            var forward = body.Forward with { Y = 0f };
            Assert.True(Vector3.Dot(Vector3.Normalize(ahead), Vector3.Normalize(forward)) > 0.98f, $"facing {forward}, muzzle towards {ahead}");
        }
        finally
        {
            host.Runtime.Shutdown();
            gameplay.count = 0;
            QuestManager.instance = null;
        }
    }
}
