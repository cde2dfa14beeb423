using System.Numerics;
using Wildkin.Engine.Core;

namespace Wildkin.Engine.Tests.Hosting;

/// <summary>A frame drawn between two steps shows the world between them, and the steps go on from where they were.</summary>
public sealed class DrawBlendTests
{
    private const float Step = 1f / 60f;

    [Fact]
    public void At_the_half_step_a_body_and_its_child_are_drawn_halfway_between_their_last_two_steps()
    {
        var runtime = new Runtime();
        var body = runtime.Scenes.Active.Create("Body");
        var head = runtime.Scenes.Active.Create("Head", body.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        runtime.Step(Step);
        body.Transform.Position = new Vector3(2f, 0f, 0f);
        runtime.Step(Step);
        body.Transform.Position = new Vector3(3f, 0f, 0f);
        double timeNow = runtime.Time.Time;

        Vector3 drawnBody = default, drawnHead = default;
        double drawnTime = 0;
        runtime.Draw(() => (drawnBody, drawnHead, drawnTime) = (body.Transform.Position, head.Transform.Position, runtime.Time.Time), blend: 0.5f);

        Assert.Equal(new Vector3(2.5f, 0f, 0f), drawnBody);
        Assert.Equal(new Vector3(2.5f, 1f, 0f), drawnHead);
        Assert.Equal(timeNow - Step / 2, drawnTime, 6);
        // Drawing leaves the state as the last step left it.
        Assert.Equal(new Vector3(3f, 0f, 0f), body.Transform.Position);
        Assert.Equal(timeNow, runtime.Time.Time);
    }

    // Each row: what happens to the body in the last step, and where a frame drawn at the half step shows it.
    public static TheoryData<string, float> Cases => new()
    {
        { "still", 1f },       // nothing moved: drawn where it stands
        { "born", 5f },        // created in the last step: nothing to blend from
        { "cut", 10f },        // a jump no motion makes (a respawn, a camera cut): drawn where it landed
        { "walked", 1.5f },    // moved: drawn halfway
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_motion_is_blended(string what, float drawnX)
    {
        var runtime = new Runtime();
        var body = runtime.Scenes.Active.Create("Body");
        body.Transform.Position = Vector3.UnitX;
        runtime.Step(Step);
        runtime.Step(Step);
        if (what == "born")
        {
            runtime.Step(Step);
            body = runtime.Scenes.Active.Create("Newcomer");
            body.Transform.Position = new Vector3(5f, 0f, 0f);
        }
        else
        {
            runtime.Step(Step);
            if (what == "cut") body.Transform.Position = new Vector3(10f, 0f, 0f);
            if (what == "walked") body.Transform.Position = new Vector3(2f, 0f, 0f);
        }

        float x = 0f;
        runtime.Draw(() => x = body.Transform.Position.X, blend: 0.5f);

        Assert.Equal(drawnX, x);
    }
}
