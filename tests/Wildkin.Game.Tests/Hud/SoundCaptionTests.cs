using System.Numerics;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Game.Content;
using Wildkin.Game.Creatures;
using Wildkin.Game.Hud;
using Wildkin.Game.Level;
using Wildkin.Game.Options;
using Wildkin.Game.Quests;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.Hud;

public sealed class SoundCaptionTests
{
    /// <summary>The level in play, the player's animal standing still with the camera behind it.</summary>
    private sealed class Heard : IDisposable
    {
        public readonly MenuWorld World = new();
        public readonly GameObject Player;

        public Heard()
        {
            World.Play();
            World.Host.RunSeconds(1f);
            Player = World.Runtime.FindWithTag(WorldTags.Player)!;
        }

        public Runtime Runtime => World.Runtime;
        public Transform Camera => Runtime.Cameras.Main!.Transform;
        public Vector3 Ahead => Flat(Camera.Forward);
        public Vector3 Right => Flat(Camera.Right);

        /// <summary>
        /// A real wolf, standing at that point, howls at the player: its skill object lands at the
        /// skill's reach towards the player, as a hunter's area skill from afar does, carrying the
        /// wolf as its shooter.
        /// </summary>
        public void Howl(Vector3 from)
        {
            var wolf = World.All().First(o => o.Name == CreatureKinds.Wolf.Name && o.GetComponent<MonsterSkillC>() is not null);
            wolf.Transform.Position = from;
            var howl = wolf.GetComponent<MonsterSkillC>()!.skillSet.First(s => s.skillName == "Howl").skillPrefab!;
            var holder = Runtime.Scenes.Active.Create("Launch");
            holder.SetActive(false);
            var lands = from + Vector3.Normalize(Player.Transform.Position - from) * MonsterSkills.SkillDistance;
            var shot = Runtime.Instantiate(howl, lands, Quaternion.Identity, holder.Transform);
            shot.GetComponent<HitPayload>()!.Shooter = wolf;
            shot.Transform.SetParent(null);
        }

        /// <summary>A real wolf, standing at that point, bites the player.</summary>
        public void Bitten(Vector3 from)
        {
            var wolf = World.All().First(o => o.Name == CreatureKinds.Wolf.Name && o.GetComponent<EnemyAI>() is not null);
            wolf.Transform.Position = from;
            wolf.GetComponent<EnemyAI>()!.Bite!.Strike(Player.GetComponent<CharacterStats>()!, Player.Transform.Position - from);
        }

        public List<CaptionLine> Shown() => Runtime.FindObjectOfType<SoundCaptions>()!.lines.Where(l => l.Shown).ToList();

        private static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0f });

        public void Dispose() => World.Dispose();
    }

    // Each row: what is heard, the caption that shows (none: null), and the side of the screen it
    // shows on, as a direction (x right, y up) its panel and arrow lie towards from the middle.
    [Theory]
    [InlineData("howl 12 m behind", "Wolf howls", 0f, -1f)]
    [InlineData("howl 12 m to the right", "Wolf howls", 1f, 0f)]
    [InlineData("howl 40 m behind, beyond a predator's range", null, 0f, 0f)]
    [InlineData("howl 12 m behind, captions off", null, 0f, 0f)]
    [InlineData("bite from behind", "Attacked!", 0f, -1f)]
    [InlineData("bite from in front, in view", null, 0f, 0f)]
    [InlineData("the level's music", null, 0f, 0f)]
    public void ASoundThatTellsSomethingIsCaptionedTowardsWhereItCameFromAndNoOtherIs(string heard, string? caption, float x, float y)
    {
        using var level = new Heard();
        // Measured from the camera, whose view says what "behind" and "to the right" are.
        var at = level.Camera.Position;
        var inFront = level.Player.Transform.Position + level.Ahead * 3f;
        switch (heard)
        {
            case "howl 12 m behind": level.Howl(at - level.Ahead * 12f); break;
            case "howl 12 m to the right": level.Howl(at + level.Right * 12f); break;
            case "howl 40 m behind, beyond a predator's range": level.Howl(at - level.Ahead * 40f); break;
            case "howl 12 m behind, captions off":
                GameOptions.In(level.Runtime).SoundCaptions = false;
                level.Howl(at - level.Ahead * 12f);
                break;
            case "bite from behind": level.Bitten(at - level.Ahead * 3f); break;
            case "bite from in front, in view": level.Bitten(inFront); break;
            case "the level's music":
                var music = new List<AudioSource>();
                level.Runtime.FindObjectsOfType(music);
                var played = music.First(s => s.Clip?.Name == SoundNames.LevelMusic);
                played.Stop();
                played.Play();
                break;
        }
        level.World.Host.Step();

        var shown = level.Shown();
        if (caption is null)
        {
            Assert.Empty(shown);
            return;
        }
        var line = Assert.Single(shown);
        Assert.Equal(caption, line.Words.Content);
        Assert.True(line.Arrow.GameObject.ActiveSelf);
        var side = new Vector2(x, y);
        Assert.True(Vector2.Dot(Vector2.Normalize(line.Panel.AnchoredPosition), side) > 0.9f, $"shown at {line.Panel.AnchoredPosition}");
        float turned = Rotation.ToEuler(line.Arrow.Transform.LocalRotation).Z * MathX.Deg2Rad;
        Assert.True(Vector2.Dot(new Vector2(MathF.Cos(turned), MathF.Sin(turned)), side) > 0.9f, $"arrow turned {turned * MathX.Rad2Deg}°");
        // Gone after its time.
        level.World.Host.RunSeconds(SoundCaptions.ShownSeconds + 0.1f);
        Assert.Empty(level.Shown());
    }

    [Fact]
    public void TheQuestTimeBeepsOnceAsItFallsUnderAMinuteHalfAMinuteAndTenSecondsWithACaption()
    {
        using var level = new Heard();
        var captions = new List<string>();
        level.Runtime.Audio.Started += (source, _) =>
        {
            if (source.GameObject.Name == MainSceneNames.TimeVoice) captions.Add(source.GetComponent<SoundCaption>()!.text);
        };
        float step = QuestManager.TimeStepSeconds(level.World.Qm.questId);
        // Points of quest time for seconds left: time-up comes as the last point but one goes.
        foreach (int seconds in new[] { 95, 60, 55, 30, 25, 10, 5 })
        {
            level.World.Qm.time = seconds / step + 1;
            level.World.Host.Step();
        }

        Assert.Equal([LowTimeWarning.Caption(60), LowTimeWarning.Caption(30), LowTimeWarning.Caption(10)], captions);
        var shown = Assert.Single(level.Shown());
        Assert.Equal((LowTimeWarning.Caption(10), false), (shown.Words.Content, shown.Arrow.GameObject.ActiveSelf));
    }
}
