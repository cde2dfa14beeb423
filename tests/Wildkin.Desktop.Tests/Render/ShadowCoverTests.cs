/*
 * Checks the arithmetic of the sun's shadow map cover, and the rule that picks a run's shadow
 * level. One test projects the feet and tops of trees through the cover's matrix and requires them
 * inside the clip volume. Another moves the eye by parts of a texel and measures the focus shift
 * in the first cover's view space. Both get their headings from Forward, so its axes and signs
 * must match those of the camera. The last test feeds parsed command line options and stored
 * settings to GameWindow.Shadows.
 */
using System.Numerics;
using Wildkin.Desktop.Hosting;
using Wildkin.Desktop.Render;
using Wildkin.Desktop.Scripting;

namespace Wildkin.Desktop.Tests.Render;

public sealed class ShadowCoverTests
{
    private static readonly Vector3 Midday = Vector3.Normalize(new Vector3(0.45f, 1f, -0.35f));
    /// <summary>
    /// Normalised, Y is about 0.18, so this sun stands only some 10.5 degrees above the horizon and
    /// casts the longest shadows of the three.
    /// </summary>
    private static readonly Vector3 Evening = Vector3.Normalize(new Vector3(-0.95f, 0.18f, 0.2f));
    /// <summary>
    /// Parallel to the world's up axis: a light view built with that axis as its up vector would
    /// have no defined sideways direction.
    /// </summary>
    private static readonly Vector3 Overhead = Vector3.UnitY;

    public static TheoryData<string, float, float, float> Poses => new()
    {
        { "follow camera", 3f, 0f, 20f },
        { "follow camera turned", 3f, 135f, 20f },
        { "cut-scene from high up", 24f, -60f, 35f },
        { "looking level", 2f, 270f, 0f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_cover_holds_every_caster_in_the_near_ground_ahead_at_any_hour(string pose, float height, float yaw, float pitch)
    {
        var eye = new Vector3(37f, height, -12f);
        var forward = Forward(yaw, pitch);
        foreach (var sun in new[] { Midday, Evening, Overhead })
        {
            var cover = ShadowCover.For(sun, eye, forward, 2048).ViewProjection;
            // Trees up to 12 m tall standing 4 to 30 m ahead, up to 30 degrees either side of the heading.
            for (float distance = 4f; distance <= 30f; distance += 2f)
            for (float bearing = -30f; bearing <= 30f; bearing += 10f)
            {
                // A pitch of 0 keeps the direction level and of length 1, so distance is measured
                // along the ground whatever the eye's height.
                var foot = new Vector3(eye.X, 0f, eye.Z) + Forward(yaw + bearing, 0f) * distance;
                foreach (var point in new[] { foot, foot + new Vector3(0f, 12f, 0f) })
                {
                    // The result is read without dividing by W, which is right only while the
                    // cover's projection is orthographic and leaves W at 1.
                    var clip = Vector4.Transform(new Vector4(point, 1f), cover);
                    Assert.True(MathF.Abs(clip.X) < 1f && MathF.Abs(clip.Y) < 1f && MathF.Abs(clip.Z) < 1f,
                        $"{pose}, sun {sun}: {point} falls outside the map at {clip}.");
                }
            }
        }
    }

    [Fact]
    public void The_cover_moves_in_whole_texels_so_edges_do_not_crawl()
    {
        const int texels = 1024;
        float texel = ShadowCover.Size / texels;
        var forward = Forward(30f, 20f);
        var first = ShadowCover.For(Midday, new Vector3(10f, 3f, 10f), forward, texels);
        foreach (float step in new[] { 0.2f, 0.5f, 7.5f, 101.3f })
        {
            var moved = ShadowCover.For(Midday, new Vector3(10f + texel * step, 3f, 10f - texel * step * 0.3f), forward, texels);
            // Seen down the sunlight, the focus only ever lands on the map's texel grid.
            var shift = Vector3.TransformNormal(moved.Focus - first.Focus, first.View) / texel;
            // Compared to two decimals: a focus that simply followed the eye would shift by a
            // fraction and fail.
            Assert.Equal(MathF.Round(shift.X), shift.X, 2);
            Assert.Equal(MathF.Round(shift.Y), shift.Y, 2);
            // The eye moves by about 1.044 times step (1 and 0.3 at right angles), hence the 1.1;
            // the extra texel allows for snapping. A step of 7.5 may shift the cover by up to 10.
            Assert.True(MathF.Abs(shift.X) <= MathF.Ceiling(step * 1.1f) + 1f, $"A move of {step} texels shifted the cover by {shift}.");
        }
    }

    [Theory]
    [InlineData(null, false, 2, false, 1)] // untouched, software renderer: the coarser map
    [InlineData(null, false, 2, true, 2)] // untouched, graphics card: the finer one
    [InlineData(null, true, 2, false, 2)] // the player chose high: it holds
    [InlineData(null, true, 0, true, 0)]
    [InlineData("off", true, 2, true, 0)] // the flag wins for this run
    [InlineData("high", false, 2, false, 2)]
    public void The_runs_shadows_come_from_the_flag_then_the_choice_then_the_machine(string? flag, bool chosen, int stored, bool graphicsCard, int expected)
    {
        var options = CommandLine.Parse(flag is null ? [] : ["--shadows", flag], out _);
        Assert.Equal(expected, GameWindow.Shadows(options, chosen, stored, graphicsCard));
    }

    private static Vector3 Forward(float yaw, float pitch)
    {
        // Yaw 0 looks along +Z and yaw 90 along +X; positive pitch looks down, so yaw 0 with pitch
        // 20 gives about (0, -0.34, 0.94).
        float y = yaw * MathF.PI / 180f, p = pitch * MathF.PI / 180f;
        return new Vector3(MathF.Sin(y) * MathF.Cos(p), -MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
    }
}
