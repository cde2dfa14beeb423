/*
 * Computes an animated animal's pose as offsets from rest, holding no state between calls.
 * Evaluate picks the routine for a motion and hands it one of three clocks: running time for
 * loops, progress for one-shots, or the gait phase, whose rate comes from Cadence. The routines
 * write into the caller's channel set and leave untouched what they don't need, so that set should
 * start at rest. Many of them assign with = while Life adds with +=, so Life runs after those
 * motions, or first where later steps build on it. Reach and ReachTo solve the neck and head for a
 * mouth position, and read the body height already written to RootY.
 */
using static Wildkin.Desktop.Art.Rigs.RigMath;

namespace Wildkin.Desktop.Art.Rigs;

/// <summary>
/// Each motion as channel offsets from the rest pose. Loops read the global time or the gait
/// phase; one-shots read their progress 0..1. Everything scales with the animal's own size.
/// </summary>
internal static class RigMotions
{
    /// <summary>
    /// Idle wraps its variant number by this count, so it must match IdleVariant: variants 1 to 4
    /// have a case, and 0 is the plain stance without one.
    /// </summary>
    public const int IdleVariants = 5;

    // Where in the cycle each leg (FL, FR, BL, BR) lands: a four-beat walk and a rotary gallop.
    private static readonly float[] WalkPhases = [0.25f, 0.75f, 0f, 0.5f];
    /// <summary>
    /// Gait adds these offsets to the phase and a foot touches down when the sum wraps to 0, so a
    /// leg lands at phase 1 - offset: back right at 0.9, back left at 0, front right at 0.48, front
    /// left at 0.58.
    /// </summary>
    private static readonly float[] GallopPhases = [0.42f, 0.52f, 0f, 0.1f];

    /// <summary>Gait cycles per second for the gait motions, 0 for the rest.</summary>
    public static float Cadence(RigMotion motion, in RigLayout l, float speed)
    {
        // Body height stands in for leg length, so a taller animal covers more ground per cycle.
        // With BodyY 1, walking at speed 2.5 gives 2.5 / 1.25 = 2 cycles per second.
        float reach = l.BodyY;
        // Used when there is next to no speed to go by: the rate then falls with the square root
        // of height, 1.1 walking cycles per second at BodyY 1 and 2.2 at 0.25. The floor keeps the
        // divisor above zero.
        float root = MathF.Sqrt(MathF.Max(reach, 0.05f));
        return motion switch
        {
            RigMotion.Walk => speed > 0.05f ? Math.Clamp(speed / (reach * 1.25f), 0.5f, 4f) : 1.1f / root,
            RigMotion.Run => speed > 0.05f ? Math.Clamp(speed / (reach * 2.6f), 1f, 5f) : 1.9f / root,
            _ => 0f,
        };
    }

    /// <summary>Whether the feet stay planted, so the poser bends legs when the body dips.</summary>
    public static bool Grounded(RigMotion motion) => motion is not (RigMotion.Sleep or RigMotion.Death
        or RigMotion.DodgeLeft or RigMotion.DodgeRight or RigMotion.DodgeForward or RigMotion.DodgeBack or RigMotion.Jump);

    /// <summary>
    /// A motion without a case leaves the channels as they came in. A new motion that assigns
    /// channels needs its Life call after it, or the breathing and ear flicks on those channels are
    /// overwritten.
    /// </summary>
    public static void Evaluate(RigMotion motion, in RigLayout l, in RigPoseInput input, float time, float progress,
        float phase, ref RigChannels c)
    {
        float p = progress;
        switch (motion)
        {
            case RigMotion.Idle: Idle(ref c, l, time, input.HorseFloat); break;
            case RigMotion.Walk: Gait(ref c, l, phase, run: false); Life(ref c, time, 0.5f); break;
            case RigMotion.Run: Gait(ref c, l, phase, run: true); Life(ref c, time, 0.3f); break;
            case RigMotion.Eat: Graze(ref c, l, time, drinking: false); break;
            case RigMotion.Drink: Graze(ref c, l, time, drinking: true, input.DrinkHeight, input.DrinkReach); break;
            case RigMotion.Sleep: Sleep(ref c, l, time); break;
            // The last two arguments are sideways and forwards. Sideways +1 rolls positively and
            // moves the body towards negative X; -1 mirrors both.
            case RigMotion.DodgeLeft: Roll(ref c, l, p, 1f, 0f); break;
            case RigMotion.DodgeRight: Roll(ref c, l, p, -1f, 0f); break;
            case RigMotion.DodgeForward: Roll(ref c, l, p, 0f, 1f); break;
            case RigMotion.DodgeBack: Roll(ref c, l, p, 0f, -1f); break;
            case RigMotion.Bite: Bite(ref c, l, p); Life(ref c, time, 0.2f); break;
            case RigMotion.Hurt: Hurt(ref c, l, p); break;
            case RigMotion.Death: Death(ref c, l, p); break;
            case RigMotion.Roar: Roar(ref c, l, p, time); break;
            case RigMotion.Dodge: SideStep(ref c, l, p); Life(ref c, time, 0.3f); break;
            case RigMotion.Jump: Jump(ref c, l, p); break;
            case RigMotion.LookRight: Look(ref c, time, 1f); Life(ref c, time, 0.6f); break;
            case RigMotion.LookLeft: Look(ref c, time, -1f); Life(ref c, time, 0.6f); break;
            case RigMotion.Talk: Talk(ref c, time); Life(ref c, time, 0.7f); break;
            case RigMotion.Fart: Fart(ref c, l, p, time); break;
            case RigMotion.Dance: Dance(ref c, l, time); break;
            case RigMotion.Burp: Burp(ref c, l, p, time); Life(ref c, time, 0.5f); break;
        }
    }

    /// <summary>Breathing, tail swish and ear flicks that keep any standing animal alive.</summary>
    private static void Life(ref RigChannels c, float t, float amount)
    {
        // Adds to whatever the motion wrote, so it can be layered on any pose. The breath takes
        // about 3 seconds (1 / 0.32).
        c[RigChannel.RootY] += MathF.Sin(t * MathF.Tau * 0.32f) * 0.006f * amount;
        c[RigChannel.TailYaw] += (MathF.Sin(t * 1.7f) * 0.14f + Flick(t * 0.23f) * 0.5f) * amount;
        // The tip trails the tail by 0.9 radians, about half a second at this rate, which makes
        // the tail bend like a whip instead of swinging stiffly.
        c[RigChannel.TailTipYaw] += MathF.Sin(t * 1.7f - 0.9f) * 0.22f * amount;
        // The ears run at different rates and offsets so that they don't flick in step.
        c[RigChannel.EarLeft] += Flick(t * 0.41f + 0.3f) * 0.7f * amount;
        c[RigChannel.EarRight] += Flick(t * 0.53f) * 0.7f * amount;
    }

    private static void Idle(ref RigChannels c, in RigLayout l, float t, float horseFloat)
    {
        // The whole part of horseFloat picks a variant and the fraction blends into the next,
        // wrapping at the end: 4.25 is variant 4 blended a quarter of the way to variant 0.
        // Negative values count as 0.
        float v = MathF.Max(0f, horseFloat);
        int a = (int)MathF.Floor(v);
        float blend = v - a;
        IdleVariant(ref c, l, t, a % IdleVariants);
        // A whole number needs no second evaluation, so the blend is skipped.
        if (blend > 0.001f)
        {
            // The second variant is built from rest in its own set, since Life and the variants
            // add to what they find. Lerp leaves its result in next, which then replaces c.
            RigChannels next = default;
            IdleVariant(ref next, l, t, (a + 1) % IdleVariants);
            RigChannels.Lerp(c, ref next, blend);
            c = next;
        }
    }

    private static void IdleVariant(ref RigChannels c, in RigLayout l, float t, int variant)
    {
        // Comes first because the cases below adjust its tail, ear and root values with += and -=.
        Life(ref c, t, 1f);
        c[RigChannel.NeckPitch] += MathF.Sin(t * 0.5f) * 0.04f;
        switch (variant)
        {
            case 1: // head bob
                c[RigChannel.NeckPitch] += 0.12f + MathF.Sin(t * 2.6f) * 0.14f;
                // The head lags the neck by 0.7 radians so the nod travels along the neck.
                c[RigChannel.HeadPitch] += MathF.Sin(t * 2.6f - 0.7f) * 0.12f;
                break;
            case 2: // look around
                c[RigChannel.NeckYaw] = MathF.Sin(t * 0.6f) * 0.55f;
                c[RigChannel.HeadYaw] = MathF.Sin(t * 0.6f - 0.5f) * 0.35f;
                c[RigChannel.HeadRoll] = MathF.Sin(t * 0.6f - 0.5f) * -0.1f;
                c[RigChannel.EarLeft] -= 0.25f;
                c[RigChannel.EarRight] -= 0.25f;
                break;
            case 3: // paw the ground
                float scrape = MathF.Sin(t * MathF.Tau * 0.9f);
                // Legs 0 and 1 are the front pair and 2 and 3 the back pair. A biped stands on the
                // back pair, so it scrapes with leg 2.
                int leg = l.Biped ? 2 : 1;
                c.Leg(RigChannel.Upper, leg) = -0.45f - 0.3f * scrape;
                // The lower joint folds the opposite way on a biped, hence the negative base; the
                // other routines keep the same sign rule for legs 2 and 3.
                c.Leg(RigChannel.Lower, leg) = (l.Biped ? -0.6f : 1.3f) + 0.35f * scrape;
                c[RigChannel.NeckPitch] += 0.35f;
                c[RigChannel.HeadPitch] += 0.15f;
                c[RigChannel.RootX] -= 0.01f;
                break;
            case 4: // swish and shake
                // The flick gates the fast 22 radian shake below, so body and head shudder in
                // bursts while the tail swishes throughout.
                float shake = Flick(t * 0.3f);
                c[RigChannel.TailYaw] += MathF.Sin(t * 6.5f) * 0.65f;
                c[RigChannel.TailPitch] += 0.3f;
                c[RigChannel.Roll] += MathF.Sin(t * 22f) * 0.035f * shake;
                c[RigChannel.HeadRoll] += MathF.Sin(t * 22f + 1f) * 0.15f * shake;
                c[RigChannel.RootX] += MathF.Sin(t * 0.7f) * 0.02f;
                break;
        }
    }

    private static void Gait(ref RigChannels c, in RigLayout l, float phase, bool run)
    {
        float reach = l.BodyY;
        if (l.Biped)
        {
            BipedGait(ref c, phase, run);
            return;
        }
        var offsets = run ? GallopPhases : WalkPhases;
        // The share of the cycle a foot spends on the ground. Above one half, as in the walk, the
        // steps overlap; at 0.4 the run has far shorter contacts.
        float duty = run ? 0.4f : 0.62f;
        for (int leg = 0; leg < 4; leg++)
        {
            bool front = leg < 2;
            float amp = (run ? 0.62f : 0.32f) * (front ? 1f : 0.9f);
            float knee = (run ? 1.5f : 1.0f) * (front ? 1f : 0.75f);
            float f = Frac(phase + offsets[leg]);
            if (f < duty)
            {
                // On the ground the leg sweeps at an even rate from -amp (forward) to +amp (back),
                // so the foot doesn't surge against the ground. The lower joint is left at rest.
                c.Leg(RigChannel.Upper, leg) = -amp + 2f * amp * (f / duty);
            }
            else
            {
                // Swing progress, 0 to 1. The leg starts at +amp and returns to -amp, meeting the
                // stance at both ends, while the sine bends the knee only in between. A walking
                // leg at f = 0.81 has u = 0.5 and its deepest bend.
                float u = (f - duty) / (1f - duty);
                c.Leg(RigChannel.Upper, leg) = amp - 2f * amp * Smooth(0f, 1f, u);
                c.Leg(RigChannel.Lower, leg) = knee * MathF.Sin(MathF.PI * u);
            }
        }
        if (run)
        {
            // Cutting off the negative half gives one leap per cycle: the body rides 0.03 of its
            // height low, then rises between phase 0.6 and 1.1 to a peak of 0.07 above rest at
            // 0.85.
            c[RigChannel.RootY] = MathF.Max(0f, MathF.Sin(MathF.Tau * (phase - 0.6f))) * 0.1f * reach - 0.03f * reach;
            c[RigChannel.Pitch] = MathF.Sin(MathF.Tau * phase + 0.6f) * 0.07f;
            c[RigChannel.NeckPitch] = 0.2f + MathF.Sin(MathF.Tau * phase + 2f) * 0.12f;
            c[RigChannel.HeadPitch] = -0.1f;
            c[RigChannel.EarLeft] = c[RigChannel.EarRight] = 0.4f;
            c[RigChannel.TailPitch] = 0.45f + MathF.Sin(MathF.Tau * phase) * 0.1f;
        }
        else
        {
            // Dips twice per cycle, from 0 to -0.016 of body height at phases 0.25 and 0.75, and
            // never rises above rest, which would pull the feet off the ground.
            c[RigChannel.RootY] = -(1f - MathF.Cos(MathF.Tau * 2f * phase)) * 0.008f * reach;
            c[RigChannel.Roll] = MathF.Sin(MathF.Tau * phase) * 0.015f;
            c[RigChannel.NeckPitch] = 0.06f + MathF.Sin(MathF.Tau * 2f * phase + 1f) * 0.06f;
            // Same wave as the neck at half the size and opposite sign, so the head stays steadier
            // than the neck that carries it.
            c[RigChannel.HeadPitch] = -MathF.Sin(MathF.Tau * 2f * phase + 1f) * 0.03f;
        }
    }

    private static void BipedGait(ref RigChannels c, float phase, bool run)
    {
        float amp = run ? 0.75f : 0.45f;
        for (int leg = 2; leg < 4; leg++)
        {
            // The two legs run half a cycle apart: at phase 0.25 leg 2 is at 0.25 and leg 3 at
            // 0.75.
            float f = Frac(phase + (leg - 2) * 0.5f);
            // Walking at 0.55 leaves both feet down for a tenth of the cycle; running at 0.42
            // leaves moments with neither down.
            float duty = run ? 0.42f : 0.55f;
            if (f < duty) c.Leg(RigChannel.Upper, leg) = -amp + 2f * amp * (f / duty);
            else
            {
                float u = (f - duty) / (1f - duty);
                c.Leg(RigChannel.Upper, leg) = amp - 2f * amp * Smooth(0f, 1f, u);
                c.Leg(RigChannel.Lower, leg) = -1.1f * MathF.Sin(MathF.PI * u);
            }
        }
        c[RigChannel.Roll] = MathF.Sin(MathF.Tau * phase) * 0.08f;
        c[RigChannel.NeckPitch] = MathF.Sin(MathF.Tau * 2f * phase) * 0.22f;
        c[RigChannel.HeadPitch] = -MathF.Sin(MathF.Tau * 2f * phase) * 0.15f;
        c[RigChannel.TailYaw] = MathF.Sin(MathF.Tau * phase) * 0.2f;
        if (!run) return;
        c[RigChannel.Pitch] = 0.25f;
        // Three beats per stride, mapped to 0..1 so the front pair spreads between 0.2 and 1.1 and
        // never folds past rest.
        float flap = 0.5f + 0.5f * MathF.Sin(MathF.Tau * phase * 3f);
        c.Leg(RigChannel.Spread, 0) = c.Leg(RigChannel.Spread, 1) = 0.2f + flap * 0.9f;
    }

    /// <summary>Points the neck and head so the mouth reaches <paramref name="mouthHeight"/>.</summary>
    private static void Reach(ref RigChannels c, in RigLayout l, float mouthHeight, float headDown)
    {
        const float steepest = 1.3f;
        // Includes the body's current offset, so callers must set RootY before calling.
        float baseY = l.NeckBaseHeight + c[RigChannel.RootY];
        // Long snouts on low bodies would point into the ground; tilt only as far as they need.
        headDown = MathF.Min(headDown, MathF.Asin(Math.Clamp((baseY - mouthHeight) / l.HeadLength, 0f, 1f)) + 0.15f);
        // How far the mouth hangs below the end of the neck: the head's length along its tilt,
        // plus a quarter of the head size at right angles to it.
        float drop = l.HeadLength * MathF.Sin(headDown) + l.HeadSize * 0.25f * MathF.Cos(headDown);
        float sinNeck = (mouthHeight - baseY + drop) / MathF.Max(l.NeckLength, 0.01f);
        // The neck angle above horizontal that puts the mouth at the height, held within what the
        // neck can do: 1.3 radians down, and just short of straight up.
        float neckUp = MathF.Asin(Math.Clamp(sinNeck, -MathF.Sin(steepest), 0.98f));
        // Positive when the neck hits its lower limit with the mouth still too high. A target
        // above the neck's range gives a negative value and no tilt.
        float shortfall = l.NeckLength * (MathF.Sin(neckUp) - sinNeck);
        // The body tilts to cover the rest, up to 0.45 radians. With BodyLength 1 and a shortfall
        // of 0.2, the tilt is asin(0.25), about 0.25, and the root then drops by 0.09.
        float pitch = shortfall > 0f ? MathF.Min(0.45f, MathF.Asin(Math.Clamp(shortfall / (l.BodyLength * 0.8f), 0f, 1f))) : 0f;
        // Tip forward about the hips, so the front legs crouch rather than the hind feet lifting.
        c[RigChannel.Pitch] += pitch;
        c[RigChannel.RootY] -= l.BodyLength * 0.36f * MathF.Sin(pitch);
        // Angles add up along the chain and positive means down, so the body's tilt is taken off
        // the neck, and both tilt and neck are taken off the head. This replaces any earlier neck
        // and head pitch.
        c[RigChannel.NeckPitch] = l.NeckAngle - neckUp - pitch;
        c[RigChannel.HeadPitch] = headDown - pitch - c[RigChannel.NeckPitch] - l.HeadDown;
    }

    /// <summary>
    /// Puts the mouth at a point straight ahead: that height above the feet, that far ahead of the
    /// body's centre. The head's tilt is searched for the one at which the neck, raised or lowered to
    /// the height, also brings the mouth that far forward, or as near to it as the neck allows.
    /// Answers false when no tilt brings the mouth down to the height.
    /// </summary>
    private static bool ReachTo(ref RigChannels c, in RigLayout l, float height, float reach)
    {
        const int Steps = 48;
        const float Flattest = 0.1f, Steepest = 1.5f;
        float baseY = l.NeckBaseHeight + c[RigChannel.RootY];
        float bestMiss = float.MaxValue, bestHead = 0f, bestNeck = 0f;
        for (int i = 0; i <= Steps; i++)
        {
            // Tries 49 tilts, about 0.03 radians apart, from nearly level to nearly straight down.
            float head = Flattest + (Steepest - Flattest) * i / Steps;
            float mouthDown = l.HeadLength * MathF.Sin(head) + l.HeadSize * 0.25f * MathF.Cos(head);
            float sinNeck = (height - baseY + mouthDown) / MathF.Max(l.NeckLength, 0.01f);
            // At this tilt the neck can't bring the mouth to the height, so it is no candidate;
            // the limit also keeps Asin within its domain.
            if (MathF.Abs(sinNeck) > 0.98f) continue;
            float neck = MathF.Asin(sinNeck);
            // Forward distance of the mouth: neck base, neck and head, less the mouth's offset
            // below the head, which swings backwards as the head tilts down.
            float ahead = l.NeckBase.Z + l.NeckLength * MathF.Cos(neck) + l.HeadLength * MathF.Cos(head) - l.HeadSize * 0.25f * MathF.Sin(head);
            float miss = MathF.Abs(ahead - reach);
            if (miss >= bestMiss) continue;
            bestMiss = miss;
            bestHead = head;
            bestNeck = neck;
        }
        // No tilt was usable. The channels are still untouched, so the caller can fall back on
        // Reach.
        if (bestMiss == float.MaxValue) return false;
        c[RigChannel.NeckPitch] = l.NeckAngle - bestNeck;
        c[RigChannel.HeadPitch] = bestHead - c[RigChannel.NeckPitch] - l.HeadDown;
        return true;
    }

    private static void Graze(ref RigChannels c, in RigLayout l, float t, bool drinking, float waterHeight = 0f, float waterReach = 0f)
    {
        // Comes before the reach, which reads the breathing's RootY, and before the ear offsets
        // added below.
        Life(ref c, t, 0.6f);
        if (l.Biped)
        {
            // A biped pecks with the whole body and takes no account of the water's position.
            float peck = Flick(t * 1.4f);
            c[RigChannel.Pitch] = 0.35f * peck;
            c[RigChannel.NeckPitch] = 1.0f * peck;
            c[RigChannel.HeadPitch] = 0.5f * peck;
            return;
        }
        // The order of tests matters: ReachTo runs only when drinking with a positive reach, and
        // its failure leads to Reach, which aims at a fixed height near the feet and may tip the
        // body to get there.
        if (!drinking || waterReach <= 0f || !ReachTo(ref c, l, waterHeight, waterReach)) Reach(ref c, l, drinking ? 0.06f : 0.12f, drinking ? 1.4f : 1.3f);
        if (drinking)
        {
            c[RigChannel.Jaw] = 0.05f + 0.04f * MathF.Max(0f, MathF.Sin(t * 7f));
            c[RigChannel.EarLeft] += 0.25f;
            c[RigChannel.EarRight] += 0.25f;
            return;
        }
        c[RigChannel.Jaw] = 0.06f + 0.1f * MathF.Max(0f, MathF.Sin(t * 9f));
        c[RigChannel.NeckYaw] = MathF.Sin(t * 0.7f) * 0.15f;
        // Chewing is added to the head pitch the reach has just set, so it must follow it.
        c[RigChannel.HeadPitch] += MathF.Sin(t * 4.5f) * 0.05f;
    }

    private static void Sleep(ref RigChannels c, in RigLayout l, float t)
    {
        // Lowers the body until its underside is 0.04 of its height off the ground. With BodyY 1
        // and BodyHeight 0.5 it sinks 0.73, leaving the centre at 0.27.
        float lie = l.BodyY - l.BodyHeight * 0.5f - l.BodyHeight * 0.04f;
        c[RigChannel.RootY] = -lie + MathF.Sin(t * 1.2f) * 0.008f;
        c[RigChannel.Pitch] = MathF.Sin(t * 1.2f) * 0.01f;
        for (int leg = 0; leg < 4; leg++)
        {
            bool front = leg < 2;
            if (l.Biped && front) continue;
            c.Leg(RigChannel.Upper, leg) = l.Biped ? -1.2f : front ? -1.45f : -1.3f;
            c.Leg(RigChannel.Lower, leg) = l.Biped ? 2.2f : front ? 2.7f : 2.5f;
            c.Leg(RigChannel.Spread, leg) = front ? 0.12f : 0.4f;
        }
        // Must follow the RootY and Pitch assignments, since Reach measures from the lowered body
        // and adds its own tilt to the pitch.
        Reach(ref c, l, l.HeadSize * 0.45f, 0.25f);
        c[RigChannel.NeckYaw] = 0.35f;
        c[RigChannel.HeadRoll] = 0.15f;
        c[RigChannel.EarLeft] = c[RigChannel.EarRight] = 0.6f;
        c[RigChannel.TailYaw] = 0.9f;
        c[RigChannel.TailPitch] = -0.2f;
        c[RigChannel.TailTipYaw] = 0.6f;
    }

    private static void Roll(ref RigChannels c, in RigLayout l, float p, float sideways, float forwards)
    {
        float hop = Bump(0f, 1f, p);
        // Ends on a full turn, which looks the same as rest, so the motion can finish without
        // unwinding.
        float spin = Smooth(0.08f, 0.92f, p) * MathF.Tau;
        c[RigChannel.RootY] = hop * l.BodyY * 0.55f;
        c[RigChannel.Roll] = sideways * spin;
        c[RigChannel.Pitch] = forwards * spin;
        // Travel is scaled by the hop and so returns to zero; lasting displacement isn't part of
        // this pose.
        c[RigChannel.RootX] = -sideways * hop * l.BodyWidth * 0.6f;
        c[RigChannel.RootZ] = forwards * hop * l.BodyLength * 0.15f;
        for (int leg = 0; leg < 4; leg++)
        {
            bool front = leg < 2;
            // A biped's front pair spreads instead of tucking, as in the death and jump poses.
            if (l.Biped && front) { c.Leg(RigChannel.Spread, leg) = hop * 1.1f; continue; }
            c.Leg(RigChannel.Upper, leg) = hop * (front ? -0.9f : 0.9f);
            c.Leg(RigChannel.Lower, leg) = hop * (front ? 1.9f : -1.6f);
        }
        c[RigChannel.NeckPitch] = hop * 0.5f;
        c[RigChannel.EarLeft] = c[RigChannel.EarRight] = hop * 0.8f;
        c[RigChannel.TailPitch] = -hop * 0.4f;
    }

    private static void Bite(ref RigChannels c, in RigLayout l, float p)
    {
        float wind = Smooth(0f, 0.3f, p) * (1f - Smooth(0.3f, 0.45f, p));
        float lunge = Smooth(0.3f, 0.48f, p) * (1f - Smooth(0.6f, 1f, p));
        // The jaw starts to shut at 0.48, where the lunge is complete, and is closed by 0.55. Over
        // the 0.6 second bite that is a snap of about 0.04 seconds.
        float open = Smooth(0.05f, 0.4f, p) * (1f - Smooth(0.48f, 0.55f, p));
        c[RigChannel.RootZ] = -wind * 0.05f * l.BodyLength + lunge * 0.16f * l.BodyLength;
        c[RigChannel.RootY] = -wind * 0.04f * l.BodyY;
        c[RigChannel.Pitch] = lunge * 0.08f;
        c[RigChannel.NeckPitch] = -wind * 0.3f + lunge * 0.45f;
        c[RigChannel.HeadPitch] = -wind * 0.2f - lunge * 0.35f;
        c[RigChannel.Jaw] = open * 0.75f;
        c[RigChannel.EarLeft] = c[RigChannel.EarRight] = 0.9f * MathF.Max(wind, lunge);
        c[RigChannel.TailPitch] = lunge * 0.3f;
    }

    private static void Hurt(ref RigChannels c, in RigLayout l, float p)
    {
        // Strength of the flinch: a straight climb to 1 at progress 0.12, or 0.06 seconds of the
        // 0.5, then a slow recovery. Both pieces meet at 1, and all offsets scale with it, so the
        // pose ends at rest.
        float e = p < 0.12f ? p / 0.12f : 1f - Smooth(0.12f, 1f, p);
        c[RigChannel.RootZ] = -e * 0.08f * l.BodyLength;
        c[RigChannel.RootX] = MathF.Sin(p * 45f) * 0.02f * e;
        c[RigChannel.RootY] = -e * 0.05f * l.BodyY;
        c[RigChannel.Roll] = e * 0.12f;
        c[RigChannel.Pitch] = -e * 0.06f;
        c[RigChannel.NeckPitch] = -e * 0.45f;
        c[RigChannel.HeadPitch] = -e * 0.2f;
        c[RigChannel.HeadRoll] = e * 0.2f;
        c[RigChannel.Jaw] = e * 0.25f;
        c[RigChannel.EarLeft] = c[RigChannel.EarRight] = e * 1.1f;
        c[RigChannel.TailPitch] = -e * 0.4f;
    }

    private static void Death(ref RigChannels c, in RigLayout l, float p)
    {
        float stagger = Smooth(0f, 0.25f, p);
        float fallT = Clamp01((p - 0.2f) / 0.45f);
        // Squaring makes the fall gather speed: halfway through it, at progress 0.425, the body is
        // only a quarter of the way over.
        float fall = fallT * fallT;
        float bounce = Bump(0.65f, 0.85f, p) * 0.06f;
        float down = MathF.Max(fall, Smooth(0.6f, 0.7f, p));
        // Offset that leaves the centre half a body width above the ground once on its side: with
        // BodyY 1 and BodyWidth 0.4 it is -0.8. Unlike the other one-shots, this pose stays down
        // at progress 1.
        float lying = l.BodyWidth * 0.5f - l.BodyY;
        c[RigChannel.Roll] = (MathF.PI / 2f) * down - bounce;
        c[RigChannel.RootY] = float.Lerp(-stagger * 0.12f * l.BodyY, lying, down) + bounce * l.BodyWidth;
        c[RigChannel.RootX] = -down * l.BodyHeight * 0.3f;
        for (int leg = 0; leg < 4; leg++)
        {
            bool front = leg < 2;
            if (l.Biped && front) { c.Leg(RigChannel.Spread, leg) = down * 0.6f; continue; }
            c.Leg(RigChannel.Upper, leg) = float.Lerp(front ? -0.15f * stagger : 0.15f * stagger, front ? -0.35f : 0.4f, down);
            c.Leg(RigChannel.Lower, leg) = float.Lerp(front ? 0.6f * stagger : -0.3f * stagger, front ? 0.25f : -0.2f, down);
            c.Leg(RigChannel.Spread, leg) = down * (leg % 2 == 0 ? -0.15f : 0.25f);
        }
        // Takes away most of the neck's rest angle, so the neck ends up lying nearly in line with
        // the body.
        c[RigChannel.NeckPitch] = float.Lerp(-0.4f * stagger, l.NeckAngle * 0.85f, down);
        c[RigChannel.HeadPitch] = float.Lerp(-0.2f * stagger, -l.HeadDown * 0.6f, down);
        c[RigChannel.Jaw] = down * 0.18f;
        c[RigChannel.EarLeft] = c[RigChannel.EarRight] = 0.7f;
        c[RigChannel.TailPitch] = -down * 0.3f;
        c[RigChannel.TailYaw] = down * 0.3f;
    }

    private static void Roar(ref RigChannels c, in RigLayout l, float p, float t)
    {
        float e = Hold(0.18f, 0.8f, p);
        // Runs on time, not progress, so its speed doesn't depend on the roar's length; scaling by
        // e fades it with the pose.
        float tremble = MathF.Sin(t * 31f) * 0.04f * e;
        c[RigChannel.Pitch] = -0.12f * e;
        c[RigChannel.RootY] = 0.02f * l.BodyY * e;
        c[RigChannel.RootZ] = -0.04f * l.BodyLength * e;
        c.Leg(RigChannel.Upper, 0) = c.Leg(RigChannel.Upper, 1) = -0.22f * e;
        c[RigChannel.NeckPitch] = -0.4f * e;
        c[RigChannel.HeadPitch] = -0.45f * e + tremble;
        c[RigChannel.HeadRoll] = tremble;
        c[RigChannel.Jaw] = 0.8f * e + tremble;
        c[RigChannel.EarLeft] = c[RigChannel.EarRight] = 0.8f * e;
        c[RigChannel.TailPitch] = 0.3f * e;
    }

    private static void SideStep(ref RigChannels c, in RigLayout l, float p)
    {
        float s = Bump(0f, 1f, p);
        // Takes no direction: the step goes towards positive X, the side DodgeRight also moves to,
        // and comes back.
        c[RigChannel.RootX] = s * l.BodyWidth * 0.9f;
        c[RigChannel.RootY] = -s * 0.12f * l.BodyY;
        c[RigChannel.Roll] = -0.35f * s;
        c[RigChannel.NeckYaw] = -0.35f * s;
        c[RigChannel.HeadRoll] = 0.2f * s;
        for (int leg = 0; leg < 4; leg++) c.Leg(RigChannel.Spread, leg) = (leg % 2 == 0 ? 0.1f : 0.35f) * s;
        c[RigChannel.EarLeft] = c[RigChannel.EarRight] = 0.5f * s;
    }

    private static void Jump(ref RigChannels c, in RigLayout l, float p)
    {
        // Two crouches, one for take-off and a shallower one for landing. Each overlaps the
        // airborne stretch a little or meets it, so the legs don't straighten abruptly.
        float crouch = Bump(0f, 0.25f, p) + Bump(0.8f, 1f, p) * 0.8f;
        // In the air from progress 0.2 to 0.8, highest at 0.5, where the body is 0.7 of its height
        // above rest.
        float airT = Clamp01((p - 0.2f) / 0.6f);
        float air = MathF.Sin(MathF.PI * airT);
        c[RigChannel.RootY] = -crouch * 0.18f * l.BodyY + air * l.BodyY * 0.7f;
        c[RigChannel.Pitch] = -0.3f * Bump(0.15f, 0.5f, p) + 0.25f * Bump(0.5f, 0.85f, p);
        for (int leg = 0; leg < 4; leg++)
        {
            bool front = leg < 2;
            // Jump isn't Grounded, so the legs are folded here. A crouch of 1 gives asin(0.5),
            // about 0.52 radians; the lower joint turns back by twice that, which keeps the foot
            // roughly under its root.
            float bend = MathF.Asin(Math.Clamp(crouch * 0.5f, 0f, 1f));
            if (l.Biped && front) { c.Leg(RigChannel.Spread, leg) = air * 1.2f; continue; }
            c.Leg(RigChannel.Upper, leg) = front ? -bend - air * 0.7f : bend + air * 0.6f;
            c.Leg(RigChannel.Lower, leg) = front ? 2f * bend + air * 1.6f : -2f * bend - air * 0.9f;
        }
        c[RigChannel.NeckPitch] = -0.2f * air;
        c[RigChannel.TailPitch] = 0.4f * air;
        c[RigChannel.EarLeft] = c[RigChannel.EarRight] = 0.5f * air;
    }

    private static void Look(ref RigChannels c, float t, float side)
    {
        float sway = MathF.Sin(t * 0.8f) * 0.06f;
        // The side's sign mirrors yaw and roll, while neck pitch and ears are the same both ways.
        // The turn is at full size from the first moment, with no easing here.
        c[RigChannel.NeckYaw] = side * (0.75f + sway);
        c[RigChannel.HeadYaw] = side * 0.45f;
        c[RigChannel.HeadRoll] = -side * 0.14f;
        c[RigChannel.NeckPitch] = -0.08f;
        c[RigChannel.EarLeft] = c[RigChannel.EarRight] = -0.3f;
    }

    private static void Talk(ref RigChannels c, float t)
    {
        // Dropping the sine's negative half closes the mouth between syllables, and the slower
        // wave varies their size between 0.2 and 1.
        float syllables = MathF.Max(0f, MathF.Sin(t * 11f)) * (0.6f + 0.4f * MathF.Sin(t * 2.3f));
        c[RigChannel.Jaw] = 0.28f * syllables;
        c[RigChannel.NeckPitch] = MathF.Sin(t * 2.3f) * 0.08f;
        c[RigChannel.HeadYaw] = MathF.Sin(t * 1.1f) * 0.15f;
        c[RigChannel.HeadRoll] = MathF.Sin(t * 1.7f) * 0.08f;
        c[RigChannel.EarLeft] = MathF.Sin(t * 1.9f) * 0.2f;
        c[RigChannel.EarRight] = -MathF.Sin(t * 1.9f) * 0.2f;
    }

    private static void Fart(ref RigChannels c, in RigLayout l, float p, float t)
    {
        float e = Hold(0.15f, 0.75f, p);
        // A second, later clock: it starts at progress 0.25, and its marks 0.35 and 0.85 fall at
        // about 0.51 and 0.89 overall, so the head turns to look well after the tail has lifted.
        float look = Hold(0.35f, 0.85f, Clamp01((p - 0.25f) / 0.75f));
        c[RigChannel.TailPitch] = 1.1f * e;
        c[RigChannel.TailTipPitch] = 0.3f * e;
        c[RigChannel.RootY] = -0.06f * l.BodyY * e;
        c[RigChannel.Pitch] = -0.06f * e;
        c[RigChannel.Roll] = MathF.Sin(t * 24f) * 0.03f * Bump(0.1f, 0.4f, p);
        c[RigChannel.NeckYaw] = 0.9f * look;
        c[RigChannel.HeadYaw] = 0.45f * look;
        c[RigChannel.HeadRoll] = 0.15f * look;
        c[RigChannel.EarLeft] = c[RigChannel.EarRight] = -0.4f * look;
        c[RigChannel.Jaw] = 0.12f * look;
    }

    private static void Dance(ref RigChannels c, in RigLayout l, float t)
    {
        // Two beats per second. A full sway takes two beats, so the body rocks once a second and
        // bounces on each beat.
        float beat = t * 2f;
        float sway = MathF.Sin(MathF.PI * beat);
        c[RigChannel.Roll] = sway * 0.14f;
        c[RigChannel.RootX] = -sway * 0.05f * l.BodyWidth * 2f;
        c[RigChannel.RootY] = MathF.Abs(MathF.Sin(MathF.PI * beat)) * 0.06f * l.BodyY;
        int left = l.Biped ? 2 : 0, right = l.Biped ? 3 : 1;
        // Opposite halves of the same wave, so one leg lifts while the other stands.
        float liftL = MathF.Max(0f, sway), liftR = MathF.Max(0f, -sway);
        c.Leg(RigChannel.Upper, left) = -0.55f * liftL;
        c.Leg(RigChannel.Lower, left) = (l.Biped ? -0.9f : 1.1f) * liftL;
        c.Leg(RigChannel.Upper, right) = -0.55f * liftR;
        c.Leg(RigChannel.Lower, right) = (l.Biped ? -0.9f : 1.1f) * liftR;
        if (l.Biped) c.Leg(RigChannel.Spread, 0) = c.Leg(RigChannel.Spread, 1) = 0.4f + 0.4f * MathF.Sin(MathF.Tau * beat);
        c[RigChannel.NeckYaw] = sway * 0.25f;
        c[RigChannel.HeadRoll] = -sway * 0.22f;
        c[RigChannel.NeckPitch] = -MathF.Abs(sway) * 0.1f;
        c[RigChannel.TailYaw] = MathF.Sin(MathF.Tau * beat) * 0.6f;
        c[RigChannel.EarLeft] = MathF.Abs(sway) * 0.4f;
        c[RigChannel.EarRight] = MathF.Abs(sway) * 0.4f;
    }

    private static void Burp(ref RigChannels c, in RigLayout l, float p, float t)
    {
        // The build-up lets go between 0.45 and 0.55, just as the burp begins, so the two poses
        // cross over instead of leaving a still moment.
        float build = Smooth(0f, 0.45f, p) * (1f - Smooth(0.45f, 0.55f, p));
        float burp = Bump(0.45f, 0.8f, p);
        c[RigChannel.Pitch] = -0.08f * build - 0.04f * burp;
        c[RigChannel.RootY] = 0.015f * l.BodyY * build + 0.03f * l.BodyY * Bump(0.45f, 0.55f, p);
        c[RigChannel.NeckPitch] = -0.25f * build - 0.3f * burp;
        c[RigChannel.HeadPitch] = -0.35f * burp;
        // The quiver is scaled by the burp as well, so a closed jaw doesn't tremble.
        c[RigChannel.Jaw] = 0.5f * burp + 0.03f * MathF.Sin(t * 40f) * burp;
        c[RigChannel.EarLeft] = c[RigChannel.EarRight] = -0.3f * build + 0.6f * burp;
    }
}
