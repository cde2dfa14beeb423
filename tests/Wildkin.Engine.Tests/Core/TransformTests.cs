/*
 * Fixes the conventions for rotations and transforms: angles in degrees, forward along +Z, up
 * along +Y, and positive yaw turning forward towards +X. Pure rotation helpers are checked by the
 * directions they produce, and hierarchy behaviour by world positions read back from objects in an
 * empty scene. Vectors are compared through Near, which allows for rounding.
 */
using System.Numerics;
using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]    // yaw turns forward towards +X
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]   // pitch down
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void EulerAnglesTurnForwardTheWayTheGameExpects(float x, float y, float z, float fx, float fy, float fz) =>
        Near(new Vector3(fx, fy, fz), Rotation.Euler(x, y, z).Rotate(Rotation.Forward));

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(350f, 45f, 5f)]
    public void EulerRoundTrips(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        var back = Rotation.Euler(Rotation.ToEuler(q));
        // Compares the rotations and not the angles, because different triples can describe the
        // same turn, such as 350 and -10 degrees.
        Assert.True(Rotation.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void LookRotationFacesTheDirection()
    {
        Near(Vector3.UnitX, Rotation.LookRotation(Vector3.UnitX).Rotate(Rotation.Forward));
        Near(Vector3.UnitY, Rotation.LookRotation(Vector3.UnitX).Rotate(Rotation.Up));
        Assert.Equal(90f, Rotation.Yaw(Vector3.UnitX), 3);
    }

    [Fact]
    public void ChildrenFollowTheirParent()
    {
        var host = TestWorld.Start(_ => { });
        var parent = host.Runtime.Scenes.Active.Create("p");
        var child = host.Runtime.Scenes.Active.Create("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotation.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        // Scale, then rotation, then translation: (0, 0, 2) doubles to (0, 0, 4), the yaw of 90
        // turns it to (4, 0, 0), and the parent's position makes it (14, 0, 0).
        Near(new Vector3(14, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        Near(new Vector3(0, 0, 2), child.Transform.InverseTransformPoint(child.Transform.Position) + new Vector3(0, 0, 2));

        // Detaching keeps the world pose, so the parent's scale of 2 moves into the child's own
        // LocalScale and the child becomes a scene root.
        child.Transform.SetParent(null);
        Near(new Vector3(14, 0, 0), child.Transform.Position);
        Near(new Vector3(2, 2, 2), child.Transform.LocalScale);
        Assert.Contains(child, host.Runtime.Scenes.Active.Roots);
    }

    [Fact]
    public void RotateAroundOrbitsAndTurns()
    {
        var host = TestWorld.Start(_ => { });
        var cam = host.Runtime.Scenes.Active.Create("cam").Transform;
        cam.Position = new Vector3(0, 0, -5);
        // The object turns by the same angle as it orbits, so it still faces the pivot afterwards.
        cam.RotateAround(Vector3.Zero, Vector3.UnitY, 90f);
        Near(new Vector3(-5, 0, 0), cam.Position);
        Near(Vector3.UnitX, cam.Forward);
    }

    /// <summary>
    /// The raw difference is wrapped by 360: 350 - 10 = 340 becomes -20. A half turn counts as
    /// positive, so 90 to -90 gives 180 and not -180.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(90f, -90f, 180f)]
    public void DeltaAngleTakesTheShorterWay(float from, float to, float expected) =>
        Assert.Equal(expected, MathX.DeltaAngle(from, to), 3);
}
