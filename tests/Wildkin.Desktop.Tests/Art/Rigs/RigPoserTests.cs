using Wildkin.Desktop.Art.Rigs;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Tests.Art.Rigs;

public sealed class RigPoserTests
{
    [Theory]
    [InlineData(AnimationNames.Sleep, true)]   // getting up: at once, or it would glide lying down as it walks off
    [InlineData(AnimationNames.Eating, false)] // any other change fades over a quarter second
    public void OnlyLyingDownEndsWithoutAFade(string from, bool atOnce)
    {
        var profile = RigPresets.Get(RigNames.Characters[0]);
        var walking = new RigPose();
        for (float t = 0f; t <= 1f; t += 0.05f) RigPoser.Pose(profile, new RigPoseInput { State = AnimationNames.Walk, Speed = 2f }, t, ref walking);
        var pose = new RigPose();
        for (float t = 0f; t <= 1f; t += 0.05f) RigPoser.Pose(profile, new RigPoseInput { State = from }, t, ref pose);

        RigPoser.Pose(profile, new RigPoseInput { State = AnimationNames.Walk, Speed = 2f }, 1.05f, ref pose);

        float head = pose.Joint(RigBone.Head).Translation.Y, walkingHead = walking.Joint(RigBone.Head).Translation.Y;
        Assert.Equal(atOnce, MathF.Abs(head - walkingHead) < 0.05f);
    }
}
