/*
 * Turns a RigProfile into the detailed mesh of an animal, once per level of detail, for
 * Rig.Prepare to ready for upload. Build makes one RigLayout and one MeshBuilder and passes both
 * through the part methods, which add lofts, spheres, cones and boxes in joint-local space. The
 * builder's Bone is the state they share: each part method sets it before its first shape, while
 * Dapples, Fleece, Crest, Scutes and Antlers keep whatever bone their caller set. Transforms apply
 * left to right, so a shape is scaled and turned before it is moved.
 */
using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Shading;
using static Wildkin.Desktop.Art.Geometry.MatrixShorthand;

namespace Wildkin.Desktop.Art.Rigs;

/// <summary>
/// Models an animal from its profile as one mesh: every part is built in its own joint's frame and
/// tagged with that bone, so one draw call poses the whole animal.
/// </summary>
internal static class RigModel
{
    // Lofts run along +Z; this turns them to hang down -Y for legs.
    private static readonly Matrix4x4 Down = RX(MathF.PI / 2);
    // And this turns them to run back along -Z for tails.
    private static readonly Matrix4x4 Back = RY(MathF.PI);
    // And up +Y for ears, their flat side facing forward.
    private static readonly Matrix4x4 Upright = RX(-MathF.PI / 2);

    /// <summary>
    /// These four colours do not come from the profile, so they are the same on every animal that
    /// has the feature.
    /// </summary>
    private static readonly Color InnerEar = new(222, 160, 156, 255);
    private static readonly Color Ivory = new(240, 232, 212, 255);
    private static readonly Color Comb = new(214, 40, 40, 255);
    private static readonly Color MouthInside = new(150, 52, 58, 255);

    /// <summary>
    /// The detail level goes only to the builder; the part methods add the same shapes whatever its
    /// value. No part relies on another having run first, since each selects its own bone.
    /// </summary>
    public static MeshBuilder Build(RigProfile s, int detail)
    {
        var layout = new RigLayout(s);
        var mb = new MeshBuilder { Detail = detail };
        Body(mb, s, layout);
        Neck(mb, s, layout);
        Head(mb, s, layout);
        Jaw(mb, s, layout);
        Ears(mb, s);
        Tail(mb, s, layout);
        Legs(mb, s, layout);
        return mb;
    }

    private static void Body(MeshBuilder mb, RigProfile s, in RigLayout l)
    {
        mb.Bone = (byte)RigBone.Body;
        float hx = s.BodyWidth * 0.5f, hy = s.BodyHeight * 0.5f, len = s.BodyLength, hump = s.Hump;
        // Each entry is one ring: X is its place along the body as a fraction of the length, Y and
        // Z its radii as fractions of half the width and half the height, and W the lift of its
        // centre in half heights. With Hump 0.2 the ring at 0.24 has radius 1.2 hy and lift 0.1
        // hy, so its top is at 1.3 hy.
        ReadOnlySpan<Vector4> profile = s.Biped
            ? [new(-0.5f, 0.3f, 0.4f, 0.5f), new(-0.36f, 0.8f, 0.85f, 0.2f), new(-0.06f, 1f, 1f, 0f),
               new(0.24f, 0.95f, 0.95f, 0.04f), new(0.44f, 0.62f, 0.66f, 0.2f), new(0.52f, 0.2f, 0.22f, 0.35f)]
            : [new(-0.5f, 0.5f, 0.55f, 0.06f), new(-0.44f, 0.86f, 0.9f, 0.03f), new(-0.28f, 1f, 1f, 0f),
               new(-0.02f, 0.93f, 0.92f, -0.03f), new(0.24f, 1f, 1f + hump, hump * 0.5f),
               new(0.42f, 0.9f, 0.92f + hump, 0.04f + hump * 0.6f), new(0.5f, 0.52f, 0.58f, 0.08f + hump * 0.4f)];
        Span<LoftRing> rings = stackalloc LoftRing[profile.Length];
        for (int i = 0; i < profile.Length; i++)
        {
            var p = profile[i];
            rings[i] = new LoftRing(p.X * len, p.Y * hx, p.Z * hy, s.BodyColor, p.W * hy);
        }
        if (s.Wool)
        {
            Fleece(mb, s);
            // The barrel shrinks to 0.8 so that it stays beneath the fleece, whose middle lumps
            // reach about 0.72 + 0.5 = 1.22 hy at the top. Without this it would poke through
            // between them.
            for (int i = 0; i < rings.Length; i++) rings[i] = rings[i] with { RadiusX = rings[i].RadiusX * 0.8f, RadiusY = rings[i].RadiusY * 0.8f };
        }
        mb.Loft(Matrix4x4.Identity, rings, 8, s.BellyColor);
        if (s.DappleColor is { } dapple) Dapples(mb, s, dapple);
        if (s.Ridges) Scutes(mb, Matrix4x4.Identity, -len * 0.42f, len * 0.4f, hy * 0.95f, hx * 0.3f, s.BodyColor, 9);
        if (s.Biped)
        {
            mb.Bone = (byte)RigBone.Body;
            // The breast: a belly-coloured ellipsoid set low and forward in the barrel. Scaling
            // comes before the move, so the centre stays where T puts it.
            mb.Sphere(S(0.9f, 0.8f, 1.1f) * T(0, -hy * 0.25f, len * 0.22f), hy * 0.75f, 1, s.BellyColor);
        }
    }

    /// <summary>
    /// Spots sunk into the barrel so only a low cap shows, in rows over the back and flanks; the
    /// belly and the chest stay plain, as on a real dapple grey.
    /// </summary>
    private static void Dapples(MeshBuilder mb, RigProfile s, Color color)
    {
        float hx = s.BodyWidth * 0.5f, hy = s.BodyHeight * 0.5f, d = hy * 0.2f;
        for (int zi = 0; zi < 6; zi++)
        {
            // Rows run from -0.35 to 0.27 of the body length before the pull inwards below, which
            // leaves the front of the barrel plain.
            float z = (zi / 5f - 0.5f) * s.BodyLength * 0.62f - s.BodyLength * 0.04f;
            for (int a = -3; a <= 3; a++)
            {
                // The angle is measured from straight up, and odd rows shift by half a step so the
                // spots are staggered. Their last spot would lie at 3.5 * 0.42 = 1.47, past the
                // limit, so odd rows hold six spots and even rows seven.
                float angle = (a + (zi % 2) * 0.5f) * 0.42f;
                if (MathF.Abs(angle) > 1.45f) continue;
                var surface = new Vector3(MathF.Sin(angle) * hx * 0.92f, MathF.Cos(angle) * hy * 0.92f, z);
                // As d is 0.2 hy, the factor is always 0.88. A spot on the spine is centred at
                // 0.92 * 0.88 = 0.81 hy and peaks at 1.01 hy, barely above the barrel. The factor
                // scales z too, drawing the rows slightly together.
                mb.Sphere(T(surface * (1f - d * 0.6f / hy)), d, 1, color);
            }
        }
    }

    private static void Fleece(MeshBuilder mb, RigProfile s)
    {
        float hx = s.BodyWidth * 0.5f, hy = s.BodyHeight * 0.5f;
        // The fixed seed starts the same random sequence on each call, so the lumps do not change
        // between levels of detail. Adding or reordering draws from it changes every later lump.
        var rng = new Random(7);
        for (int zi = 0; zi < 5; zi++)
        {
            float z = (zi / 4f - 0.5f) * s.BodyLength * 0.8f;
            float taper = 1f - MathF.Abs(zi / 4f - 0.5f) * 0.5f;
            for (int a = 0; a < 6; a++)
            {
                // Six lumps ring the body 60 degrees apart, and each ring is turned 0.5 rad from
                // the last so the lumps do not line up in rows. Taper falls from 1 in the middle
                // to 0.75 at both ends, shrinking the lumps and drawing them inwards.
                float angle = MathF.Tau * a / 6f + zi * 0.5f;
                var p = new Vector3(MathF.Sin(angle) * hx * 0.75f * taper, MathF.Cos(angle) * hy * 0.72f * taper, z);
                mb.Sphere(T(p), hy * 0.5f * taper, 1, ColorMath.Vary(s.BodyColor, rng, 0.04f), 0.12f, rng.Next());
            }
        }
    }

    private static void Neck(MeshBuilder mb, RigProfile s, in RigLayout l)
    {
        mb.Bone = (byte)RigBone.Neck;
        float r = s.NeckThickness, len = s.NeckLength;
        var color = s.BodyColor;
        // Deep and flat-sided where it leaves the chest, slimmer under the head.
        Span<LoftRing> rings =
        [
            new(-r * 1.1f, r * 1.0f, r * 1.45f, color, -r * 0.25f),
            new(len * 0.35f, r * 0.8f, r * 1.12f, color, -r * 0.05f),
            new(len * 0.75f, r * 0.66f, r * 0.9f, color),
            new(len + r * 0.2f, r * 0.6f, r * 0.78f, color),
        ];
        // The rings start 1.1 r behind the joint and end 0.2 r past the neck's length, so the neck
        // stays sunk in the chest and skull as it bends.
        mb.Loft(Matrix4x4.Identity, rings, 6, s.BellyColor);
        if (s.ManeSize > 0f) Crest(mb, -r * 0.3f, len + r * 0.2f, r * 0.82f, s.ManeSize, s.ManeColor, 7);
        if (s.Wool) mb.Sphere(T(0, r * 0.3f, 0), r * 1.2f, 1, s.BodyColor, 0.1f, 3);
    }

    private static void Head(MeshBuilder mb, RigProfile s, in RigLayout l)
    {
        mb.Bone = (byte)RigBone.Head;
        float hs = s.HeadSize, hl = s.HeadLength, taper = s.MuzzleTaper;
        var face = s.Wool ? s.LowerLegColor : s.BodyColor;
        // Later steps pick rings by index: 1 must remain the brow, and the blaze follows
        // everything from there to the nose. The taper acts at about half strength in the middle
        // and fully at the muzzle: at 0.8, the middle width is multiplied by 0.9 and the muzzle's
        // by 0.8.
        Span<LoftRing> rings =
        [
            new(-hs * 0.4f, hs * 0.32f, hs * 0.36f, face, hs * 0.04f),
            new(hs * 0.05f, hs * 0.5f, hs * 0.56f, face, hs * 0.02f),
            new(hl * 0.45f, hs * 0.4f * (0.5f + taper * 0.5f), hs * 0.44f * (0.55f + taper * 0.45f), face, 0f),
            new(hl * 0.8f, hs * 0.42f * taper, hs * 0.42f * taper, s.MuzzleColor, -hs * 0.04f),
            new(hl, hs * 0.34f * taper, hs * 0.34f * taper, s.MuzzleColor, -hs * 0.06f),
        ];
        mb.Loft(Matrix4x4.Identity, rings, 7);

        if (s.BlazeColor is { } blaze)
        {
            Span<LoftRing> stripe = stackalloc LoftRing[rings.Length - 1];
            for (int i = 1; i < rings.Length; i++)
                stripe[i - 1] = new LoftRing(rings[i].Z, rings[i].RadiusX * 0.3f, 0.012f, blaze, rings[i].Y + rings[i].RadiusY * 0.97f);
            mb.Loft(Matrix4x4.Identity, stripe, 4);
        }
        if (s.StarColor is { } star)
        {
            // On the brow ring's top, between the eyes: flattened so it reads as a patch, not a bump.
            var brow = rings[1];
            mb.Sphere(S(1f, 0.35f, 1.2f) * T(0, brow.Y + brow.RadiusY * 0.9f, brow.Z + hs * 0.2f), hs * 0.15f, 1, star);
        }

        float eye = hs * s.EyeSize;
        for (int side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(side * hs * 0.44f, hs * 0.17f, hs * 0.22f);
            mb.Sphere(T(at), eye, 1, s.EyeColor);
            // A small white glint, set outwards, up and forward from the eye's centre so that it
            // breaks the eye's surface.
            mb.Sphere(T(at + new Vector3(side * eye * 0.6f, eye * 0.45f, eye * 0.5f)), eye * 0.38f, 0, Color.White);
            if (!s.Biped)
                mb.Sphere(S(1f, 0.7f, 1f) * T(side * hs * 0.14f, -hs * 0.02f, hl * 0.99f), hs * 0.055f, 0, ColorMath.Scale(s.MuzzleColor, 0.35f));
        }

        if (s.ManeSize > 0f) Crest(mb, -hs * 0.35f, hs * 0.25f, hs * 0.4f, s.ManeSize * 0.7f, s.ManeColor, 3);
        if (s.Antlers > 0f) Antlers(mb, s);
        if (s.Biped)
        {
            // A cylinder stands along +Y, so the quarter turn points it forward, and the zero end
            // radius makes it a cone: the beak. The three spheres after it form the comb,
            // shrinking towards the front.
            mb.Cylinder(RX(MathF.PI / 2) * T(0, -hs * 0.02f, hl * 0.85f), hs * 0.17f, 0f, hs * 0.5f, 4, s.MuzzleColor);
            for (int i = 0; i < 3; i++)
                mb.Sphere(T(0, hs * (0.48f - i * 0.04f), hs * (-0.2f + i * 0.22f)), hs * (0.2f - i * 0.03f), 0, Comb);
        }
        if (s.Ridges) Scutes(mb, Matrix4x4.Identity, 0f, hl * 0.5f, hs * 0.38f, hs * 0.25f, s.BodyColor, 3);
    }

    private static void Jaw(MeshBuilder mb, RigProfile s, in RigLayout l)
    {
        mb.Bone = (byte)RigBone.Jaw;
        float hs = s.HeadSize, hl = s.HeadLength, taper = s.MuzzleTaper;
        // The head's reach is measured from the head joint, but this part is built from the hinge,
        // so the hinge offset comes off. With the hinge at 0.12 hl the jaw is 0.74 hl long and
        // stops short of the nose.
        float reach = hl * 0.86f - l.Jaw.Z;
        var chin = s.Wool ? s.LowerLegColor : s.BellyColor;
        Span<LoftRing> rings =
        [
            new(-hs * 0.1f, hs * 0.3f, hs * 0.12f, chin),
            new(reach * 0.6f, hs * 0.3f * taper, hs * 0.11f, s.Biped ? s.MuzzleColor : chin, -hs * 0.02f),
            new(reach, hs * 0.24f * taper, hs * 0.08f, s.MuzzleColor, -hs * 0.02f),
        ];
        mb.Loft(Matrix4x4.Identity, rings, 6);
        // A thin slab just above the jaw's upper surface, coloured as the inside of the mouth. It
        // belongs to the jaw bone, as do the teeth, so they swing down with it.
        mb.Box(T(0, hs * 0.105f, reach * 0.45f), new Vector3(hs * 0.36f * taper, hs * 0.01f, reach * 0.8f), MouthInside);
        if (s.Fangs)
        {
            for (int i = 0; i < 4; i++)
            for (int side = -1; side <= 1; side += 2)
            {
                float z = reach * (0.3f + 0.2f * i);
                mb.Cylinder(T(side * hs * 0.22f * taper, hs * 0.09f, z), hs * 0.04f, 0f, hs * 0.1f, 3, Ivory);
            }
        }
        if (s.Tusks > 0f)
        {
            // Tusks is both the switch and the length. The first turn tips the cone forward and
            // the second leans it outwards, with the sign of side mirroring the pair.
            for (int side = -1; side <= 1; side += 2)
                mb.Cylinder(RX(0.5f) * RZ(-side * 0.35f) * T(side * hs * 0.26f, hs * 0.05f, reach * 0.8f), hs * 0.06f, 0f, s.Tusks, 4, Ivory);
        }
        if (s.Biped) mb.Sphere(S(0.6f, 1f, 0.8f) * T(0, -hs * 0.2f, reach * 0.55f), hs * 0.14f, 0, Comb);
    }

    private static void Ears(MeshBuilder mb, RigProfile s)
    {
        // EarLength at or below zero means no ears. For round ears it is only this switch, as
        // their size comes from EarWidth alone.
        if (s.EarLength <= 0f) return;
        var color = s.Wool ? s.LowerLegColor : s.BodyColor;
        for (int side = 0; side < 2; side++)
        {
            mb.Bone = (byte)(side == 0 ? RigBone.EarLeft : RigBone.EarRight);
            if (s.RoundEars)
            {
                mb.Sphere(S(1f, 0.9f, 0.45f) * T(0, s.EarWidth * 0.55f, 0), s.EarWidth, 1, color);
                mb.Sphere(S(1f, 0.9f, 0.3f) * T(0, s.EarWidth * 0.5f, s.EarWidth * 0.2f), s.EarWidth * 0.6f, 0, InnerEar);
                continue;
            }
            float w = s.EarWidth, len = s.EarLength;
            Span<LoftRing> leaf =
            [
                new(0f, w * 0.7f, w * 0.32f, color),
                new(len * 0.4f, w, w * 0.34f, color),
                new(len * 0.8f, w * 0.55f, w * 0.22f, color),
                new(len, 0f, 0f, color),
            ];
            mb.Loft(Upright, leaf, 5);
            // The leaf array is reused for the inner ear, so the outer ear must be lofted before
            // this loop overwrites it. Shortened to 0.85 and raised by 0.08 of the length, the
            // inner leaf ends at 0.93, below the tip.
            for (int i = 0; i < leaf.Length; i++)
                leaf[i] = leaf[i] with { RadiusX = leaf[i].RadiusX * 0.6f, RadiusY = leaf[i].RadiusY * 0.5f, Color = InnerEar, Z = leaf[i].Z * 0.85f };
            mb.Loft(Upright * T(0, len * 0.08f, w * 0.16f), leaf, 5);
        }
    }

    private static void Tail(MeshBuilder mb, RigProfile s, in RigLayout l)
    {
        float t = s.TailThickness, seg = l.TailSegment;
        // A tail under three thicknesses becomes a single ball on the Tail bone, and TailTip gets
        // no geometry.
        if (s.TailLength < t * 3f)
        {
            mb.Bone = (byte)RigBone.Tail;
            mb.Sphere(T(0, 0, -t * 0.6f), t, 1, s.TailColor, 0.15f, 5);
            return;
        }
        // These shape the cross-section: a biped's tail is a tall, thin fan, 0.3 t by 1.3 t, and
        // others are nearly round. Root and tip use the same factors, so their sections match
        // where they meet.
        float flat = s.Biped ? 0.3f : s.ManeSize > 0f ? 0.7f : 0.85f;
        float lift = s.Biped ? 1.3f : 1f;
        mb.Bone = (byte)RigBone.Tail;
        Span<LoftRing> root =
        [
            new(-t * 0.6f, t * 0.55f * flat, t * 0.6f * lift, s.TailColor),
            new(seg * 0.5f, t * 0.9f * flat, t * 0.95f * lift, s.TailColor),
            new(seg + t * 0.3f, t * flat, t * lift, s.TailColor),
        ];
        mb.Loft(Back, root, 6);
        mb.Bone = (byte)RigBone.TailTip;
        var tip = s.ManeSize > 0f || s.Ridges ? s.TailColor : ColorMath.Mix(s.TailColor, s.BellyColor, 0.5f);
        Span<LoftRing> end =
        [
            new(0f, t * flat, t * lift, s.TailColor),
            new(seg * 0.55f, t * 0.9f * flat, t * 0.92f * lift, tip),
            new(seg, t * 0.25f * flat, t * 0.3f * lift, tip),
        ];
        mb.Loft(Back, end, 6);
        if (s.Ridges)
        {
            // The plates are added in two runs, one per bone, so that they follow the tail when
            // its tip bends. The second run sits lower and stops at 0.8 of the segment because the
            // tip narrows.
            mb.Bone = (byte)RigBone.Tail;
            Scutes(mb, Back, 0f, seg, t * 0.95f, t * 0.4f, s.TailColor, 4);
            mb.Bone = (byte)RigBone.TailTip;
            Scutes(mb, Back, 0f, seg * 0.8f, t * 0.7f, t * 0.3f, s.TailColor, 4);
        }
    }

    private static void Legs(MeshBuilder mb, RigProfile s, in RigLayout l)
    {
        float r = s.LegThickness;
        for (int leg = 0; leg < 4; leg++)
        {
            bool front = leg < 2;
            // The loop's leg order matches the order of the RigBone members, so adding the index
            // selects the bone. Reordering that enum would attach legs to the wrong joints.
            mb.Bone = (byte)(RigBone.UpperFrontLeft + leg);
            if (front && s.Biped)
            {
                float h = s.BodyHeight;
                mb.Sphere(S(0.28f, 0.7f, 1.2f) * T(0, -h * 0.18f, -h * 0.12f), h * 0.4f, 1, ColorMath.Scale(s.BodyColor, 0.92f));
                continue;
            }
            float upper = front ? l.UpperFront : l.UpperBack;
            float lower = front ? l.LowerFront : l.LowerBack;
            // Muscle at the top (forearm, thigh), bone below the knee.
            float thick = front ? 1.55f : 2.05f;
            Span<LoftRing> thigh =
            [
                // Wide front to back, narrow side to side, so the top hides inside the body.
                new(-r * 1.8f, r * 1.1f, r * thick * 1.2f, s.BodyColor),
                new(upper * 0.45f, r * 0.95f, r * (thick * 0.55f + 0.45f), s.BodyColor),
                new(upper + r * 0.25f, r * 0.8f, r * 0.85f, s.BodyColor),
            ];
            // The knee end must match the top of the shin: a biped's is 0.3 r * 1.3 = 0.39 r, so
            // 0.4 r fits. For other animals 0.62 r * 1.3 = 0.81 r meets the 0.8 r above.
            if (s.Biped) thigh[2] = thigh[2] with { RadiusX = r * 0.4f, RadiusY = r * 0.4f };
            mb.Loft(Down, thigh, 6, s.BellyColor);

            mb.Bone = (byte)(RigBone.LowerFrontLeft + leg);
            // The hoof takes a fifth of the lower leg, up to 0.1: a lower leg of 0.3 gives 0.06
            // and one of 0.6 gives 0.1. The cannon stops that much short, and at zero it runs to
            // the ground.
            float foot = s.Hooves ? MathF.Min(0.1f, lower * 0.2f) : 0f;
            float shin = s.Biped ? r * 0.3f : r * 0.62f;
            var lowerLeg = s.LowerLegOf(leg);
            Span<LoftRing> cannon =
            [
                new(-r * 0.3f, shin * 1.3f, shin * 1.35f, lowerLeg),
                new(lower * 0.25f, shin * 1.0f, shin * 1.05f, lowerLeg),
                new(lower * 0.7f, shin * 0.95f, shin, lowerLeg),
                new(lower - foot, shin * 1.12f, shin * 1.15f, lowerLeg),
            ];
            mb.Loft(Down, cannon, s.Biped ? 4 : 6);
            // The hoof rises from the ground to the cannon's end, where both have radius 1.12
            // shin. A bird's toes are moved forward before they are turned, so they fan out from
            // the ankle instead of spinning in place. Remaining animals get a flattened ball as a
            // paw.
            if (s.Hooves)
                mb.Cylinder(T(0, -lower, 0), shin * 1.4f, shin * 1.12f, foot, 7, s.HoofColor);
            else if (s.Biped)
                for (int toe = -1; toe <= 1; toe++)
                    mb.Box(T(0, 0, r * 1.2f) * RY(toe * 0.5f) * T(0, -lower + 0.01f, 0),
                        new Vector3(shin * 0.8f, shin * 0.6f, r * 3.2f), s.LowerLegColor);
            else
                mb.Sphere(S(1f, 0.55f, 1.3f) * T(0, -lower + shin * 0.5f, shin * 0.4f), shin * 1.35f, 1, s.HoofColor);
        }
    }

    /// <summary>A jagged fin of hair along +Z (manes, forelocks).</summary>
    private static void Crest(MeshBuilder mb, float z0, float z1, float baseY, float height, Color color, int tufts)
    {
        // One ring more than tufts, since both ends count. At least one tuft is needed, as the
        // position divides by that number.
        Span<LoftRing> rings = stackalloc LoftRing[tufts + 1];
        for (int i = 0; i <= tufts; i++)
        {
            float z = float.Lerp(z0, z1, i / (float)tufts);
            // Odd rings stand taller than even ones, which makes the jagged edge, and both ends
            // are halved to run out smoothly. Centred 0.6 h above the base, a ring keeps 0.4 h
            // sunk in the skin: at height 0.1 a tall ring has h 0.072 and rises 0.115.
            float h = height * (i % 2 == 0 ? 0.5f : 0.72f) * (i == 0 || i == tufts ? 0.5f : 1f);
            rings[i] = new LoftRing(z, 0.028f + height * 0.08f, h, color, baseY + h * 0.6f);
        }
        mb.Loft(Matrix4x4.Identity, rings, 4);
    }

    private static void Scutes(MeshBuilder mb, in Matrix4x4 frame, float z0, float z1, float y, float size, Color color, int count)
    {
        var dark = ColorMath.Scale(color, 0.72f);
        for (int i = 0; i < count; i++)
        {
            // Each pair sits in the middle of its own slice, so four over a run of 0 to 1 fall at
            // 0.125, 0.375, 0.625 and 0.875, clear of both ends.
            float z = float.Lerp(z0, z1, (i + 0.5f) / count);
            for (int side = -1; side <= 1; side += 2)
                mb.Cylinder(S(0.8f, 1f, 1.4f) * T(side * size * 0.9f, y - size * 0.2f, z) * frame, size * 0.55f, 0f, size * 0.8f, 4, dark);
        }
    }

    private static void Antlers(MeshBuilder mb, RigProfile s)
    {
        float hs = s.HeadSize, a = s.Antlers;
        var color = new Color(206, 184, 146, 255);
        for (int side = -1; side <= 1; side += 2)
        {
            // The beam leans back, then outwards to its own side, before it moves to the top of
            // the skull.
            var beam = RX(-0.35f) * RZ(-side * 0.45f) * T(side * hs * 0.18f, hs * 0.45f, 0);
            mb.Cylinder(beam, a * 0.07f, a * 0.04f, a, 5, color);
            for (int i = 1; i <= 2; i++)
            {
                // Each tine is tilted forward at its base, slid along the beam to 0.65 a or 0.95
                // a, and only then carried by the beam's transform, so it stays attached whatever
                // the beam's angle.
                var at = RX(0.9f) * RZ(-side * 0.1f) * T(0, a * (0.35f + 0.3f * i), 0) * beam;
                mb.Cylinder(at, a * 0.045f, a * 0.02f, a * 0.4f, 4, color);
            }
        }
    }
}
