/*
 * Walks a capsule through the shared first-quest world to prove that starts are standable and
 * goals reachable on foot. Walker puts the capsule into the active scene with a StraightWalk that
 * steers it on each update, the tests run the host and read the capsule's position, and Remove
 * takes it out again. The world is one fixture shared by all cases, so each test must call Remove
 * in a finally block, or a leftover walker would stand in the way of later ones.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;

namespace Wildkin.Game.Tests.Scenes.MainScene;

/// <summary>An animal-sized capsule dropped into the real world: where it lands and how far it gets.</summary>
public class WalkTests(FirstQuestWorld world) : IClassFixture<FirstQuestWorld>
{
    private const float Speed = 7f;

    public static TheoryData<int> Setups => [.. Enumerable.Range(0, ZoneTable.Count)];

    [Theory]
    [MemberData(nameof(Setups))]
    public void EachStartIsOpenGroundToStandOn(int setup)
    {
        var start = world.Qm.zonePositions[setup].Transform.Position;
        // The goal equals the start, so the walker makes no sideways move of its own and only
        // drops from 1 m up.
        var walker = Walker(start + new Vector3(0f, 1f, 0f), start);
        try
        {
            world.Host.Run(60);
            var capsule = walker.GetComponent<CharacterController>()!;
            Assert.True(capsule.IsGrounded);
            float ground = world.Named(MainSceneNames.Terrain).GetComponent<TerrainCollider>()!.SampleHeight(start.X, start.Z);
            // The capsule's lowest point is at the transform's own height (centre 0.8 minus half
            // of 1.6), so Position.Y can be compared with the terrain directly.
            Assert.Equal(ground, walker.Transform.Position.Y, 0.2f);
            Assert.Empty(world.ObstaclesAt(start, walker));
        }
        finally { Remove(walker); }
    }

    public static TheoryData<int, float, float> Goals => new()
    {
        { 0, -40f, -32f },    // the trough
        { 0, -30f, -52f },    // a food place
        { 1, -75f, -161f },   // the finish, down the player's lane
        { 2, 80f, -100f },    // the crates
        { 3, 66f, 22f },      // the meeting point
        { 4, -50f, -4f },     // the barn door
        { 5, -86f, 4f },      // a chicken in the meadow
        { 7, 66f, 22f },      // back to the meeting point
        { 9, 112f, 95f },     // the cage
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void TheQuestsGoalIsReachedOnFootFromItsStart(int setup, float x, float z)
    {
        var start = world.Qm.zonePositions[setup].Transform.Position;
        var goal = new Vector3(x, 0f, z);
        var walker = Walker(start + new Vector3(0f, 0.2f, 0f), goal);
        try
        {
            float distance = Vector2.Distance(new(start.X, start.Z), new(x, z));
            // The step budget is the straight-line time plus half again and 3 s, at 60 steps a
            // second: 70 m takes 10 s at speed 7, so 18 s or 1080 steps are allowed.
            bool reached = world.Host.RunUntil(() => Flat(walker.Transform.Position, goal) < 3f, (int)((distance / Speed * 1.5f + 3f) * 60f));
            Assert.True(reached, $"stopped at {walker.Transform.Position}, {Flat(walker.Transform.Position, goal):F1} m short");
        }
        finally { Remove(walker); }
    }

    private GameObject Walker(Vector3 at, Vector3 goal)
    {
        // The players' own capsules are switched off so that the walker cannot bump into them;
        // nothing here switches them on again.
        foreach (var player in world.Qm.players) player.GetComponent<CharacterController>()!.Enabled = false;
        var walker = world.Runtime.Scenes.Active.Create("Walker");
        walker.Transform.Position = at;
        var capsule = walker.AddComponent<CharacterController>();
        capsule.Radius = 0.5f;
        capsule.Height = 1.6f;
        capsule.Center = new Vector3(0f, 0.8f, 0f);
        capsule.StepOffset = 0.4f;
        walker.AddComponent<StraightWalk>().Goal = goal;
        return walker;
    }

    private void Remove(GameObject walker)
    {
        world.Runtime.Destroy(walker);
        world.Host.Step();
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>Heads straight for its goal, as a player holding one direction would.</summary>
    private sealed class StraightWalk : Component
    {
        public Vector3 Goal;

        protected override void Update()
        {
            var way = Goal - Transform.Position;
            // Height is dropped so that a slope or the goal's zero Y does not change the walking
            // speed.
            way.Y = 0f;
            GetComponent<CharacterController>()!.SimpleMove(way.Length() > 0.5f ? Vector3.Normalize(way) * Speed : Vector3.Zero);
        }
    }
}
