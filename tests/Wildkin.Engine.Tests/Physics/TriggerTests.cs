/*
 * Checks which trigger events each side of an overlap hears, and how often. A test builds its
 * objects in a PhysicsScene, whose constructor already runs one step, then runs whole frames and
 * compares the TriggerLog lists. The lists only grow, so a later assert repeats the earlier events
 * and also proves that none came twice. Movers advance 6 / 60 = 0.1 m a frame, which is how the
 * frame counts turn into positions.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Scenes;
using static Wildkin.Engine.Tests.Physics.PhysicsScene;

namespace Wildkin.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// Walked by a character controller, or moved through the transform as a kinematic body whose
    /// collider sits on its own object or on a child.
    /// </summary>
    public enum Mover { Controller, KinematicBody, KinematicBodyOnParent }

    /// <summary>A 2 m gate trigger at x = 5 and a mover that starts at x = 0 heading along +x at 6 m/s.</summary>
    private static (PhysicsScene, TriggerLog Gate, TriggerLog Mover) WalkThroughGate(Mover kind)
    {
        // Filled by the build callback, which has run by the time the PhysicsScene constructor
        // returns.
        TriggerLog gate = null!, mover = null!;
        var scene = new PhysicsScene(s =>
        {
            Floor(s);
            var box = Box(s, "gate", new Vector3(5f, 1f, 0f), new Vector3(2f, 2f, 2f));
            box.IsTrigger = true;
            gate = box.GameObject.AddComponent<TriggerLog>();
            // The log goes on the object AddMover returns, the one with the collider.
            mover = AddMover(s, kind, new Vector3(6f, 0f, 0f)).AddComponent<TriggerLog>();
        });
        return (scene, gate, mover);
    }

    /// <summary>
    /// Returns the object that holds the collider, which for KinematicBodyOnParent is the child and
    /// not the root that moves.
    /// </summary>
    private static GameObject AddMover(Scene s, Mover kind, Vector3 speed)
    {
        if (kind == Mover.Controller)
        {
            var cc = Controller(s, "walker", Vector3.Zero);
            cc.GameObject.AddComponent<Walker>().Speed = speed;
            return cc.GameObject;
        }
        var root = s.Create("walker");
        // At 1 m up the 0.4 m sphere spans y 0.6 to 1.4, clear of the floor and within the gate's
        // height of 0 to 2.
        root.Transform.Position = new Vector3(0f, 1f, 0f);
        root.AddComponent<Glider>().Speed = speed;
        var holder = root;
        if (kind == Mover.KinematicBodyOnParent)
        {
            holder = s.Create("body part", root.Transform);
            // The logs write the name of the other collider's object, so the child takes the name
            // that the test expects for every kind of mover.
            holder.Name = "walker";
        }
        // The body stays on the root that Glider moves. With the collider on a child, events come
        // only if the collider is matched to the body above it.
        root.AddComponent<Rigidbody>().IsKinematic = true;
        holder.AddComponent<SphereCollider>().Radius = 0.4f;
        return holder;
    }

    [Theory]
    [InlineData(Mover.Controller)]
    [InlineData(Mover.KinematicBody)]
    [InlineData(Mover.KinematicBodyOnParent)]
    public void PassingThroughEntersOnceAndExitsOnceOnBothSides(Mover kind)
    {
        var (scene, gate, mover) = WalkThroughGate(kind);

        scene.Run(30); // at x = 3 the mover (radius 0.4 or 0.5) is still short of the gate spanning x 4..6
        Assert.Empty(gate.Events);

        scene.Run(15); // x = 4.5: inside
        Assert.Equal(["enter:walker"], gate.Events);
        Assert.Equal(["enter:gate"], mover.Events);

        // 60 more frames bring the mover to about x = 10.5, beyond the gate's far face at 6 by
        // more than its radius.
        scene.Run(60); // well past the gate
        Assert.Equal(["enter:walker", "exit:walker"], gate.Events);
        Assert.Equal(["enter:gate", "exit:gate"], mover.Events);
    }

    [Fact]
    public void StaticCollidersNeverTriggerEvenWhenMovedOrOverlapping()
    {
        TriggerLog zone = null!, rock = null!;
        var scene = new PhysicsScene(s =>
        {
            var box = Box(s, "zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
            box.IsTrigger = true;
            zone = box.GameObject.AddComponent<TriggerLog>();
            // The rock's 1 m cube lies wholly inside the zone from the start, so the two overlap
            // in every step without either having a body or a controller.
            rock = Box(s, "rock", Vector3.Zero, Vector3.One).GameObject.AddComponent<TriggerLog>();
            // A collider moved by its transform but without a body is still static for triggers.
            var ball = Sphere(s, "ball", new Vector3(-5f, 0f, 0f), 0.5f);
            ball.GameObject.AddComponent<Glider>().Speed = new Vector3(6f, 0f, 0f);
            ball.GameObject.AddComponent<TriggerLog>();
        });

        // 120 frames carry the ball about 12 m, from x = -5 to 7, right through the zone at -2 to
        // 2.
        scene.Run(120);

        Assert.Empty(zone.Events);
        Assert.Empty(rock.Events);
    }

    /// <summary>
    /// The first three take away the walker's side of the pair, the last the trigger's.
    /// </summary>
    public enum Removal { DisableController, DeactivateObject, DestroyObject, DisableTrigger }

    /// <summary>
    /// The flag is false where the walker's whole object goes inactive or is destroyed, since its
    /// log then hears nothing more. Disabling just a collider leaves both logs listening.
    /// </summary>
    [Theory]
    [InlineData(Removal.DisableController, true)]
    [InlineData(Removal.DeactivateObject, false)]
    [InlineData(Removal.DestroyObject, false)]
    [InlineData(Removal.DisableTrigger, true)]
    public void LosingOneSideExitsOnce(Removal removal, bool walkerStillListens)
    {
        CharacterController cc = null!;
        BoxCollider gateBox = null!;
        TriggerLog gate = null!, walker = null!;
        var scene = new PhysicsScene(s =>
        {
            Floor(s);
            gateBox = Box(s, "gate", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
            gateBox.IsTrigger = true;
            gate = gateBox.GameObject.AddComponent<TriggerLog>();
            cc = Controller(s, "walker", Vector3.Zero);
            walker = cc.GameObject.AddComponent<TriggerLog>();
        });
        scene.Run(1);
        // The pair has to exist before one side is removed, or there would be no exit to wait for.
        Assert.Equal(["enter:walker"], gate.Events);

        switch (removal)
        {
            case Removal.DisableController: cc.Enabled = false; break;
            case Removal.DeactivateObject: cc.GameObject.SetActive(false); break;
            case Removal.DestroyObject: scene.Runtime.Destroy(cc.GameObject); break;
            case Removal.DisableTrigger: gateBox.Enabled = false; break;
        }
        // Five frames and not one, so that an exit sent again in a later frame would show in the
        // lists.
        scene.Run(5);

        // Whoever is still active and enabled hears the exit, once.
        Assert.Equal(["enter:walker", "exit:walker"], gate.Events);
        Assert.Equal(walkerStillListens ? ["enter:gate", "exit:gate"] : ["enter:gate"], walker.Events);
    }

    [Fact]
    public void AMoverAtAFarRateKeepsItsPairsBetweenItsFramesAndLosesThemWhenTheTriggerGoes()
    {
        CharacterController cc = null!;
        BoxCollider gateBox = null!;
        TriggerLog gate = null!;
        var scene = new PhysicsScene(s =>
        {
            Floor(s);
            gateBox = Box(s, "gate", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
            gateBox.IsTrigger = true;
            gate = gateBox.GameObject.AddComponent<TriggerLog>();
            cc = Controller(s, "walker", Vector3.Zero);
        });
        scene.Run(1);
        Assert.Equal(["enter:walker"], gate.Events);

        // Found at every frame's rate, then kept through a far rate's left-out frames, near again, far again.
        cc.SetUpdateRate(4, phase: 1);
        // Nine frames are two rounds of four and one more, so the controller has both its own
        // frames and left-out ones while it stands in the gate.
        scene.Run(9);
        cc.SetUpdateRate(1);
        scene.Run(2);
        cc.SetUpdateRate(4, phase: 2);
        scene.Run(9);
        // Neither a left-out frame nor a change of rate or phase may drop the pair, which would
        // show as an exit, or find it anew, which would show as a second enter.
        Assert.Equal(["enter:walker"], gate.Events);

        gateBox.Enabled = false;
        // The controller is still at the far rate, yet the exit must come in the very next frame.
        scene.Run(1);
        Assert.Equal(["enter:walker", "exit:walker"], gate.Events);
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(1000f)] // wide enough for the grid's always-tested list
    public void ABoxBecomingATriggerAroundAStandingControllerEntersAndBecomingSolidExits(float width)
    {
        BoxCollider box = null!;
        TriggerLog zone = null!, walker = null!;
        var scene = new PhysicsScene(s =>
        {
            // Mid-cell, so the controller's search reads one cell of the grid rather than every collider.
            var middle = new Vector3(4f, 0f, 4f);
            box = Box(s, "zone", middle + Vector3.UnitY, new Vector3(width, 2f, width));
            box.IsStatic = true;
            zone = box.GameObject.AddComponent<TriggerLog>();
            walker = Controller(s, "walker", middle).GameObject.AddComponent<TriggerLog>();
        });
        scene.Run(2);
        // The box already surrounds the controller here, but while it is solid the overlap makes
        // no event.
        Assert.Empty(zone.Events);

        // Nothing moves from here on, so the flag alone must make the pair, and must end it when
        // it is cleared below.
        box.IsTrigger = true;
        scene.Run(2);
        Assert.Equal(["enter:walker"], zone.Events);
        Assert.Equal(["enter:zone"], walker.Events);

        box.IsTrigger = false;
        scene.Run(2);
        Assert.Equal(["enter:walker", "exit:walker"], zone.Events);
        Assert.Equal(["enter:zone", "exit:zone"], walker.Events);
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheOthersStillHearTheEvent()
    {
        TriggerLog log = null!;
        var scene = new PhysicsScene(s =>
        {
            var gate = Box(s, "gate", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
            gate.IsTrigger = true;
            // Thrower is added before the log, so an exception that escaped its handler could keep
            // the log from hearing the event.
            gate.GameObject.AddComponent<Thrower>();
            log = gate.GameObject.AddComponent<TriggerLog>();
            Controller(s, "walker", Vector3.Zero);
        });
        scene.Run(1);

        Assert.Equal(["enter:walker"], log.Events);
        Assert.Contains(scene.Runtime.Log.Lines, l => l.Contains("boom"));
    }
}
