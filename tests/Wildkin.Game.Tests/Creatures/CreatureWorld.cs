using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Scenes;
using Wildkin.Game.Content;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.Creatures;

/// <summary>
/// Flat ground, a player's body somewhere on it (moved by hand) and creatures facing +Z at the
/// origin: each a body with a capsule, stats, motor and audio source, and a model child "Model".
/// </summary>
public sealed class CreatureWorld
{
    public static readonly AudioClip HurtVoice = new("squeak", 0.3f);

    private CreatureWorld(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public GameObject Player { get; private set; } = null!;
    public List<AudioPlay> Played => ((NullAudioBackend)Runtime.Audio.Backend).Played;

    /// <summary>Builds the world with the player at <paramref name="playerAt"/>; <paramref name="creatures"/> adds the creatures.</summary>
    public static CreatureWorld Start(Vector3 playerAt, Action<Scene> creatures, int seed = 1)
    {
        var world = new CreatureWorld(new HeadlessHost(new Runtime(new RuntimeOptions { Seed = seed })));
        world.Host.LoadScene("creatures", scene =>
        {
            var ground = scene.Create("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            var box = ground.AddComponent<BoxCollider>();
            box.Size = new Vector3(600f, 1f, 600f);
            box.IsStatic = true;
            world.Player = scene.Create("Player");
            world.Player.Tag = WorldTags.Player;
            world.Player.Transform.Position = playerAt;
            world.Player.AddComponent<CharacterController>().Center = new Vector3(0f, 1f, 0f);
            world.Player.AddComponent<CharacterStats>();
            creatures(scene);
        });
        return world;
    }

    /// <summary>A creature body at a place, with its model "Model" carrying a state machine and legacy clips.</summary>
    public static GameObject Body(Scene scene, string name, Vector3 at, string tag = WorldTags.Enemy)
    {
        var body = scene.Create(name);
        body.Tag = tag;
        body.Transform.Position = at;
        var capsule = body.AddComponent<CharacterController>();
        capsule.Center = new Vector3(0f, 0.5f, 0f);
        capsule.Height = 1f;
        capsule.Radius = 0.3f;
        body.AddComponent<CharacterStats>().Health = 30;
        body.GetComponent<CharacterStats>()!.MaxHealth = 30;
        body.AddComponent<CharacterMotor>();
        body.AddComponent<AudioSource>().PlayOnAwake = false;
        var model = scene.Create("Model", body.Transform);
        model.AddComponent<Animator>();
        var clips = model.AddComponent<LegacyAnimation>();
        clips.PlayAutomatically = false;
        foreach (var clip in Clips.All) clips.AddClip(clip);
        return body;
    }

    public static GameObject Model(GameObject body) => body.Transform.Find("Model")!.GameObject;

    public static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>The legacy clips the creatures of these tests carry.</summary>
    public static class Clips
    {
        public static readonly AnimationClip Idle = new("idle", 1f, WrapMode.Loop);
        public static readonly AnimationClip Moving = new("run", 0.6f, WrapMode.Loop);
        public static readonly AnimationClip Hurt = new("hurt", 0.5f);
        public static readonly AnimationClip[] All = [Idle, Moving, Hurt];
    }
}
