/*
 * Builds the coarsest level of an animal's mesh, which Rig.Prepare places after the levels from
 * RigModel. Build derives the joint layout from the profile, lofts the barrel, neck and head
 * itself, then passes the same MeshBuilder on to Tail and Legs. The builder's Bone is shared
 * state: it must be set before a shape is added, because that shape then moves with that joint.
 * Proportions stay close to RigModel's, so an animal keeps its outline when the level changes.
 */
using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Shading;
using static Wildkin.Desktop.Art.Geometry.MatrixShorthand;

namespace Wildkin.Desktop.Art.Rigs;

/// <summary>
/// The animal as a far silhouette: each part one short tube in its own joint's frame, like
/// <see cref="RigModel"/>, but without eyes, ears, manes, hooves or jaw. A couple of hundred
/// triangles, for animals a few dozen pixels tall, where a software rasteriser's cost is the
/// number of triangles rather than the pixels they cover.
/// </summary>
internal static class RigFarModel
{
    /// <summary>
    /// Turns a loft's +Z run to -Y, so a ring at Z 0.3 lies 0.3 below the joint and its Y radius
    /// measures front to back.
    /// </summary>
    private static readonly Matrix4x4 Down = RX(MathF.PI / 2);
    private static readonly Matrix4x4 Back = RY(MathF.PI);

    public static MeshBuilder Build(RigProfile s)
    {
        var l = new RigLayout(s);
        var mb = new MeshBuilder();
        float hx = s.BodyWidth * 0.5f, hy = s.BodyHeight * 0.5f, len = s.BodyLength;
        // The fleece stands out round the barrel.
        float puff = s.Wool ? 1.15f : 1f;
        mb.Bone = (byte)RigBone.Body;
        // The hump widens the chest ring and lifts its centre by half as much. Without wool, Hump
        // 0.2 gives a radius of 0.85 hy centred 0.1 hy up, so the top reaches 0.95 hy and the
        // underside 0.75 hy down.
        Span<LoftRing> body =
        [
            new(-len * 0.5f, hx * 0.55f * puff, hy * 0.6f * puff, s.BodyColor),
            new(-len * 0.1f, hx * puff, hy * puff, s.BodyColor),
            new(len * 0.5f, hx * 0.6f * puff, hy * (0.65f + s.Hump) * puff, s.BodyColor, hy * s.Hump * 0.5f),
        ];
        mb.Loft(Matrix4x4.Identity, body, 4, s.BellyColor);

        float r = s.NeckThickness;
        mb.Bone = (byte)RigBone.Neck;
        Span<LoftRing> neck = [new(-r * 1.1f, r, r * 1.4f, s.BodyColor), new(s.NeckLength + r * 0.2f, r * 0.6f, r * 0.78f, s.BodyColor)];
        mb.Loft(Matrix4x4.Identity, neck, 4);

        float hs = s.HeadSize, hl = s.HeadLength;
        var face = s.Wool ? s.LowerLegColor : s.BodyColor;
        mb.Bone = (byte)RigBone.Head;
        Span<LoftRing> head =
        [
            new(-hs * 0.4f, hs * 0.4f, hs * 0.45f, face),
            new(hl * 0.55f, hs * 0.36f * s.MuzzleTaper, hs * 0.4f * s.MuzzleTaper, s.MuzzleColor),
            new(hl, hs * 0.3f * s.MuzzleTaper, hs * 0.3f * s.MuzzleTaper, s.MuzzleColor),
        ];
        mb.Loft(Matrix4x4.Identity, head, 4);

        Tail(mb, s, l);
        Legs(mb, s, l);
        return mb;
    }

    private static void Tail(MeshBuilder mb, RigProfile s, in RigLayout l)
    {
        float t = s.TailThickness, seg = l.TailSegment;
        // A tail shorter than three thicknesses is left out here, while RigModel gives it a round
        // stub.
        if (s.TailLength < t * 3f) return;
        mb.Bone = (byte)RigBone.Tail;
        Span<LoftRing> root = [new(-t * 0.6f, t * 0.7f, t * 0.75f, s.TailColor), new(seg + t * 0.3f, t, t, s.TailColor)];
        mb.Loft(Back, root, 3);
        mb.Bone = (byte)RigBone.TailTip;
        Span<LoftRing> tip = [new(0f, t, t, s.TailColor), new(seg, t * 0.3f, t * 0.3f, s.TailColor)];
        mb.Loft(Back, tip, 3);
    }

    private static void Legs(MeshBuilder mb, RigProfile s, in RigLayout l)
    {
        float r = s.LegThickness;
        for (int leg = 0; leg < 4; leg++)
        {
            bool front = leg < 2;
            mb.Bone = (byte)(RigBone.UpperFrontLeft + leg);
            if (front && s.Biped)
            {
                float h = s.BodyHeight;
                // The box has the extents of RigModel's wing ellipsoid: 2 * 0.4 * 0.7 gives the
                // 0.56 h of height. A wing has no lower part, so that bone gets no geometry.
                mb.Box(T(0, -h * 0.18f, -h * 0.12f), new Vector3(h * 0.22f, h * 0.56f, h * 0.96f), ColorMath.Scale(s.BodyColor, 0.92f));
                continue;
            }
            float upper = front ? l.UpperFront : l.UpperBack;
            float lower = front ? l.LowerFront : l.LowerBack;
            float thick = front ? 1.3f : 1.7f;
            // The thigh runs 0.25 r past the knee and the cannon starts 0.3 r above it, so the two
            // overlap and a bent knee shows no gap.
            Span<LoftRing> thigh = [new(-r * 1.6f, r * thick, r * thick * 1.15f, s.BodyColor), new(upper + r * 0.25f, r * 0.8f, r * 0.85f, s.BodyColor)];
            mb.Loft(Down, thigh, 3);
            mb.Bone = (byte)(RigBone.LowerFrontLeft + leg);
            float shin = s.Biped ? r * 0.3f : r * 0.62f;
            var lowerLeg = s.LowerLegOf(leg);
            var foot = s.Hooves ? s.HoofColor : lowerLeg;
            Span<LoftRing> cannon = [new(-r * 0.3f, shin * 1.3f, shin * 1.35f, lowerLeg), new(lower, shin * 1.2f, shin * 1.2f, foot)];
            mb.Loft(Down, cannon, 3);
        }
    }
}
