using System.Numerics;

namespace Wildkin.Desktop.Art.Rigs;

/// <summary>
/// Rest positions of the joints derived from a profile, shared by the mesh builder (which models
/// each part in its joint's frame) and the poser (which moves those frames).
/// </summary>
internal readonly struct RigLayout
{
    public readonly float BodyY;
    /// <summary>Right front shoulder, body-local; the left mirrors X.</summary>
    public readonly Vector3 Shoulder;
    /// <summary>Right hip, body-local.</summary>
    public readonly Vector3 Hip;
    public readonly float UpperFront, LowerFront, UpperBack, LowerBack;
    public readonly float Splay;
    public readonly Vector3 NeckBase;
    public readonly float NeckAngle, NeckLength, HeadDown, HeadLength, HeadSize;
    /// <summary>Jaw hinge, head-local.</summary>
    public readonly Vector3 Jaw;
    /// <summary>Right ear root, head-local.</summary>
    public readonly Vector3 Ear;
    public readonly float EarSplay;
    public readonly Vector3 TailBase;
    public readonly float TailAngle, TailSegment;
    public readonly float BodyLength, BodyHeight, BodyWidth;
    public readonly bool Biped;

    public RigLayout(RigProfile s)
    {
        float h = s.BodyHeight, l = s.BodyLength, w = s.BodyWidth;
        BodyLength = l; BodyHeight = h; BodyWidth = w;
        Biped = s.Biped;
        BodyY = s.LegLength + h * 0.5f;
        Splay = s.LegSplay;
        float cosSplay = MathF.Cos(Splay);
        if (s.Biped)
        {
            Shoulder = new Vector3(w * 0.48f, h * 0.12f, l * 0.06f);
            Hip = new Vector3(w * 0.22f, -h * 0.3f, -l * 0.04f);
            UpperFront = h * 0.55f;
            LowerFront = 0f;
        }
        else
        {
            Shoulder = new Vector3(w * 0.27f, -h * 0.18f, l * 0.35f);
            Hip = new Vector3(w * 0.27f, -h * 0.18f, -l * 0.35f);
            float frontReach = BodyY + Shoulder.Y;
            UpperFront = frontReach * 0.5f / cosSplay;
            LowerFront = frontReach * 0.5f;
        }
        float backReach = BodyY + Hip.Y;
        UpperBack = backReach * 0.5f / cosSplay;
        LowerBack = backReach * 0.5f;
        NeckBase = s.Biped ? new Vector3(0, h * 0.3f, l * 0.32f) : new Vector3(0, h * (0.22f + s.Hump * 0.5f), l * 0.42f);
        NeckAngle = s.NeckAngle;
        NeckLength = s.NeckLength;
        HeadDown = s.HeadDown;
        HeadLength = s.HeadLength;
        HeadSize = s.HeadSize;
        Jaw = new Vector3(0, -s.HeadSize * 0.2f, s.HeadLength * 0.12f);
        Ear = new Vector3(s.HeadSize * 0.3f, s.HeadSize * 0.42f, -s.HeadSize * 0.05f);
        EarSplay = s.EarSplay;
        TailBase = new Vector3(0, h * 0.22f, -l * 0.47f);
        TailAngle = s.TailAngle;
        TailSegment = s.TailLength * 0.5f;
    }

    /// <summary>Height of the neck root above the ground at rest.</summary>
    public float NeckBaseHeight => BodyY + NeckBase.Y;
}
