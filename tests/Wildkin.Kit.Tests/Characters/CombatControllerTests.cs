/*
 * Checks whom the player's bite hits, how often it can come and that key and on-screen button both
 * trigger it. Start puts the player at the origin and the named characters around it, and returns
 * their stats by name. Input is scripted by frame number ahead of time, so presses must be queued
 * before the host runs those frames. A bite shows up as 25 health lost and as a direction noted by
 * the FlinchProbe on the victim.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Kit.Characters;
using Wildkin.Kit.Controls;

namespace Wildkin.Kit.Tests.Characters;

public class CombatControllerTests
{
    private sealed record World(HeadlessHost Host, CombatController Player, Dictionary<string, CharacterStats> Others);

    /// <summary>The player at the origin facing +Z, and characters placed around it.</summary>
    private static World Start(bool touchButtons, params (string Name, Vector3 At, bool Companion)[] others)
    {
        CombatController player = null!;
        var placed = new Dictionary<string, CharacterStats>();
        var host = KitWorld.Start(scene =>
        {
            Bodies.Ground(scene);
            if (touchButtons) scene.Create("CFPP").AddComponent<TouchButtons>();
            var animal = Bodies.Animal(scene, "Player", Vector3.Zero, "Player");
            animal.AddComponent<CharacterStats>();
            player = animal.AddComponent<CombatController>();
            player.AttackAnimation = "Bite";
            foreach (var (name, at, companion) in others)
            {
                var other = Bodies.Animal(scene, name, at, companion ? Tags.Untagged : "Enemy");
                placed[name] = other.AddComponent<CharacterStats>();
                other.AddComponent<FlinchProbe>();
                // A companion is marked by its FollowerAI and lacks the Enemy tag; following is
                // off so that it stays where the test put it.
                if (companion) other.AddComponent<FollowerAI>().Following = false;
            }
        });
        return new World(host, player, placed);
    }

    [Fact]
    public void ABiteHitsWhatIsInFrontAndSendsItTheBlowsDirection()
    {
        // Mate mirrors Front at the same distance and angle, so position cannot be what spares it.
        // Behind and FarAhead test the bite's direction and reach.
        var (host, _, others) = Start(false,
            ("Front", new Vector3(0.5f, 0f, 2f), false),
            ("Behind", new Vector3(0f, 0f, -2f), false),
            ("FarAhead", new Vector3(0f, 0f, 6f), false),
            ("Mate", new Vector3(-0.5f, 0f, 2f), true));
        host.Script.Press(Key.F, 2);
        host.Step();

        Assert.Equal(75, others["Front"].Health);
        // Single also fails if the bite sent more than one flinch.
        var blow = others["Front"].GetComponent<FlinchProbe>()!.Directions.Single();
        Assert.True(Vector3.Dot(blow, Vector3.Normalize(new Vector3(0.5f, 0f, 2f))) > 0.99f);
        foreach (var spared in new[] { "Behind", "FarAhead", "Mate" })
        {
            Assert.Equal(100, others[spared].Health);
            Assert.Empty(others[spared].GetComponent<FlinchProbe>()!.Directions);
        }
        Assert.Equal("Bite", Bodies.ModelAnimator(host.Runtime.Find("Player")!).CurrentState);
    }

    [Fact]
    public void BitesWaitForTheCooldownAndNeverComeWhileFrozen()
    {
        var (host, player, others) = Start(false, ("Wolf", new Vector3(0f, 0f, 2f), false));
        for (int frame = 2; frame <= 40; frame += 2) host.Script.Press(Key.F, frame);
        host.Run(40);
        // Presses at 1/30 s intervals for 0.65 s: one bite, then one more after the 0.5 s cooldown.
        Assert.Equal(50, others["Wolf"].Health);

        player.GetComponent<CharacterStats>()!.Freeze = true;
        // Frame 80 is 40 frames after the last earlier press, longer than the 30 frames of
        // cooldown, so the freeze has to be what stops this bite.
        host.Script.Press(Key.F, 80);
        host.Run(45);
        Assert.Equal(50, others["Wolf"].Health);
    }

    [Fact]
    public void TheOnScreenBiteButtonBitesToo()
    {
        var (host, _, others) = Start(true, ("Wolf", new Vector3(0f, 0f, 2f), false));
        var buttons = host.Runtime.FindObjectOfType<TouchButtons>()!;
        var zone = buttons.Zones.Single(z => z.Button == KitInput.Attack);
        // The click goes to the centre of the attack button's own zone, so the test does not
        // depend on the screen layout.
        host.Script.Click(zone.Area.Center, 2);
        host.Step();
        Assert.Equal(75, others["Wolf"].Health);
    }

    private sealed class FlinchProbe : Component
    {
        public readonly List<Vector3> Directions = new();

        /// <summary>
        /// Nothing here calls this and the class is private, so a blow can reach it by its method
        /// name alone; renaming it would leave Directions empty.
        /// </summary>
        public void Flinch(Vector3 direction) => Directions.Add(direction);
    }
}
