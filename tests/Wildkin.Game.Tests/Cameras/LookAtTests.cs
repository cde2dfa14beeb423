/*
 * Checks that lookAt aims at where its target stands once the frame is over, using a walker that
 * moves one unit along X per update.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Game.Cameras;

namespace Wildkin.Game.Tests.Cameras;

public sealed class LookAtTests
{
    /// <summary>Moves its object every frame update, as a walking creature does.</summary>
    private sealed class Walker : Component
    {
        protected override void Update() => Transform.Position += new Vector3(1f, 0f, 0f);
    }

    [Fact]
    public void FacesItsTargetWhereItEndedTheFrame()
    {
        var host = new HeadlessHost();
        Transform face = null!, walker = null!;
        host.LoadScene("look", s =>
        {
            walker = s.Create("walker").Transform;
            walker.Position = new Vector3(0f, 0f, 10f);
            walker.GameObject.AddComponent<Walker>();
            face = s.Create("sign").Transform;
            face.GameObject.AddComponent<lookAt>().enemy = walker;
        });
        host.Run(5);
        // A sign one update behind, aimed at x = 4 while the walker is at x = 5, would give about
        // 0.997 and fail at five decimals.
        Assert.Equal(1f, Vector3.Dot(face.Forward, Vector3.Normalize(walker.Position - face.Position)), 5);
    }
}
