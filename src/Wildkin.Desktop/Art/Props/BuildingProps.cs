/*
 * Assembles structures from boxes, wedges, quads and cylinders appended to the caller's mesh
 * builder, so nothing is returned and the only state held here is fixed colours. The public
 * methods share the factory signature and receive a placement matrix and a seeded random source.
 * Matrices multiply from left to right, the part's local placement first and the caller's
 * transform last, so a whole prop moves as one. Barn passes its two leaves to Door, and TownHouse
 * its openings to Window. Random draws come in a fixed order, so adding, removing or moving one
 * changes what existing seeds produce.
 */
using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Shading;
using static Wildkin.Desktop.Art.Geometry.MatrixShorthand;

namespace Wildkin.Desktop.Art.Props;

/// <summary>Fences, the barn, town houses and farm furniture.</summary>
internal static class BuildingProps
{
    private static readonly Color Wood = new(168, 124, 82, 255);
    private static readonly Color DarkWood = new(112, 80, 54, 255);
    private static readonly Color BarnRed = new(176, 58, 46, 255);
    private static readonly Color Trim = new(240, 234, 220, 255);
    private static readonly Color RoofGrey = new(84, 74, 78, 255);
    private static readonly Color Straw = new(222, 188, 102, 255);
    private static readonly Color Metal = new(92, 96, 108, 255);
    private static readonly Color StoneBase = new(150, 146, 140, 255);
    private static readonly Color Glass = new(92, 140, 186, 255);
    private static readonly Color WaterBlue = new(70, 140, 196, 255);

    /// <summary>
    /// TownHouse picks an index from the array's length, so adding an entry needs no other change
    /// but recolours houses for existing seeds.
    /// </summary>
    private static readonly Color[] HouseWalls =
    [
        new(240, 226, 196, 255), new(238, 196, 168, 255), new(190, 212, 226, 255),
        new(206, 224, 184, 255), new(236, 214, 150, 255),
    ];

    /// <summary>
    /// Drawn separately from the walls: five walls and four roofs give twenty pairings.
    /// </summary>
    private static readonly Color[] HouseRoofs =
    [
        new(186, 84, 58, 255), new(92, 100, 124, 255), new(140, 58, 52, 255), new(120, 90, 70, 255),
    ];

    /// <summary>
    /// One panel along X with posts at -1 and +1. The rails run to 1.05 either way, so panels
    /// placed 2 apart overlap by 0.1 instead of leaving a gap.
    /// </summary>
    public static void Fence(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        var wood = ColorMath.Vary(Wood, rng, 0.08f);
        for (int side = -1; side <= 1; side += 2)
        {
            var post = T(side, 0, 0) * t;
            mb.Box(T(0, 0.55f, 0) * post, new Vector3(0.14f, 1.1f, 0.14f), ColorMath.Scale(wood, 0.9f));
            // A four-sided cone is a pyramid. Its flat sides lie 0.1 × cos 45°, about 0.071, from
            // the axis, which matches the post's half width of 0.07; the eighth turn lines them up
            // with the post.
            mb.Cylinder(RY(MathF.PI / 4) * T(0, 1.1f, 0) * post, 0.1f, 0f, 0.14f, 4, ColorMath.Scale(wood, 0.9f));
        }
        // At most 0.02 radians either way. The two rails take opposite signs, so they are slightly
        // out of parallel.
        float sag = (rng.NextSingle() - 0.5f) * 0.04f;
        mb.Box(RZ(sag) * T(0, 0.48f, 0.08f) * t, new Vector3(2.1f, 0.12f, 0.05f), wood);
        mb.Box(RZ(-sag) * T(0, 0.86f, 0.08f) * t, new Vector3(2.1f, 0.12f, 0.05f), wood);
    }

    /// <summary>
    /// The footprint is centred on the origin with the door towards +Z, and the building is hollow,
    /// which is why it has a floor and bales. Only the red tone and the bale tints are random. The
    /// third bale is raised by 0.6, one bale height, to rest on the first.
    /// </summary>
    public static void Barn(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        const float width = 8f, depth = 10f, wall = 3.6f, thick = 0.25f;
        const float doorWidth = 3.4f, doorHeight = 2.9f;
        var red = ColorMath.Vary(BarnRed, rng, 0.04f);
        mb.Box(T(0, 0.1f, 0) * t, new Vector3(width + 0.3f, 0.2f, depth + 0.3f), StoneBase);
        // The base slab tops out at 0.2; the extra 0.01 keeps the straw from sharing its plane and
        // flickering.
        mb.Quad(T(0, 0.21f, 0) * t, new Vector2(width - 0.4f, depth - 0.4f), ColorMath.Scale(Straw, 0.8f));
        // Back and side walls, then the front around the door opening.
        mb.Box(T(0, wall / 2, -depth / 2 + thick / 2) * t, new Vector3(width, wall, thick), red);
        mb.Box(T(-width / 2 + thick / 2, wall / 2, 0) * t, new Vector3(thick, wall, depth), red);
        mb.Box(T(width / 2 - thick / 2, wall / 2, 0) * t, new Vector3(thick, wall, depth), red);
        // Each pier is (8 - 3.4) / 2 = 2.3 wide and centred at 2.85, so it covers 1.7 to 4 and
        // meets the door edge exactly. The lintel fills the remaining 0.7 from 2.9 up to 3.6.
        float pier = (width - doorWidth) / 2;
        float frontZ = depth / 2 - thick / 2;
        mb.Box(T(-(doorWidth + pier) / 2, wall / 2, frontZ) * t, new Vector3(pier, wall, thick), red);
        mb.Box(T((doorWidth + pier) / 2, wall / 2, frontZ) * t, new Vector3(pier, wall, thick), red);
        mb.Box(T(0, (wall + doorHeight) / 2, frontZ) * t, new Vector3(doorWidth, wall - doorHeight, thick), red);
        // White trim: corners, door frame, eaves.
        var trim = new Vector3(0.18f, wall, 0.18f);
        // The posts are centred on the outer corners, so they stand 0.09 proud of both walls and
        // hide the joints.
        for (int sx = -1; sx <= 1; sx += 2)
        for (int sz = -1; sz <= 1; sz += 2)
            mb.Box(T(sx * width / 2, wall / 2, sz * depth / 2) * t, trim, Trim);
        float doorZ = depth / 2 + 0.02f;
        mb.Box(T(-doorWidth / 2, doorHeight / 2, doorZ) * t, new Vector3(0.2f, doorHeight, 0.2f), Trim);
        mb.Box(T(doorWidth / 2, doorHeight / 2, doorZ) * t, new Vector3(0.2f, doorHeight, 0.2f), Trim);
        mb.Box(T(0, doorHeight, doorZ) * t, new Vector3(doorWidth + 0.2f, 0.2f, 0.2f), Trim);
        // Side mirrors the turn, the hinge edge and the leaf's reach together; changing one alone
        // would swing a leaf the wrong way. At 105 degrees both leaves open outwards, a little
        // past square to the wall.
        for (int side = -1; side <= 1; side += 2)
            Door(mb, RY(side * MatrixShorthand.Deg(105)) * T(side * doorWidth / 2, 0, doorZ + 0.06f) * t, side, red, doorWidth / 2, doorHeight);
        // Roof with overhang; its gables are walls too.
        var roofAt = T(0, wall, 0) * t;
        mb.Wedge(roofAt, new Vector3(width, 3.0f, depth), red);
        // Half the extra size falls on each side: 0.5 over the eaves and 0.4 past each gable. The
        // slopes stay apart, by 0.42 at the ridge and about 0.49 above the side walls, so the red
        // never breaks through them.
        mb.Wedge(T(0, 0.12f, 0) * roofAt, new Vector3(width + 1.0f, 3.3f, depth + 0.8f), RoofGrey);
        // Spans 3.34 to 3.54 above the wall top, straddling the roof's peak at 3.42.
        mb.Box(T(0, 3.3f + 0.14f, 0) * roofAt, new Vector3(0.3f, 0.2f, depth + 0.8f), ColorMath.Scale(RoofGrey, 0.8f));
        // Hay loft door on the front gable and a cupola on the ridge.
        mb.Box(T(0, 1.3f, depth / 2 + 0.05f) * roofAt, new Vector3(1.3f, 1.2f, 0.12f), Trim);
        mb.Box(T(0, 1.3f, depth / 2 + 0.1f) * roofAt, new Vector3(1.0f, 0.9f, 0.06f), ColorMath.Scale(red, 0.8f));
        var cupola = T(0, 3.2f, 0) * roofAt;
        mb.Box(T(0, 0.45f, 0) * cupola, new Vector3(1.0f, 0.9f, 1.0f), Trim);
        mb.Wedge(T(0, 0.9f, 0) * cupola, new Vector3(1.4f, 0.7f, 1.4f), RoofGrey);
        // Hay bales inside, seen through the door.
        for (int i = 0; i < 3; i++)
            mb.Box(T(-2.4f + i * 0.2f, 0.5f + (i == 2 ? 0.6f : 0f), -3.5f + (i == 2 ? 0.3f : i * 1.3f)) * t,
                new Vector3(1.4f, 0.6f, 1.0f), ColorMath.Vary(Straw, rng, 0.06f));
    }

    /// <summary>
    /// Three draws settle wall colour, roof colour and height; the rest follows from them.
    /// </summary>
    public static void TownHouse(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        var wallColor = HouseWalls[rng.Next(HouseWalls.Length)];
        var roofColor = HouseRoofs[rng.Next(HouseRoofs.Length)];
        bool tall = rng.Next(2) == 0;
        const float width = 5f, depth = 6f;
        float wall = tall ? 5.4f : 3.2f;
        // The plinth's top is at 0.4, which is the 0.4 added to the heights below.
        mb.Box(T(0, 0.2f, 0) * t, new Vector3(width + 0.3f, 0.4f, depth + 0.3f), StoneBase);
        mb.Box(T(0, 0.4f + wall / 2, 0) * t, new Vector3(width, wall, depth), wallColor);
        var roofAt = T(0, 0.4f + wall, 0) * t;
        mb.Wedge(roofAt, new Vector3(width, 2.4f, depth), wallColor);
        mb.Wedge(T(0, 0.1f, 0) * roofAt, new Vector3(width + 0.8f, 2.7f, depth + 0.6f), roofColor);
        // The base, 1.1 above the wall top, is buried even at the chimney's outer edge, where the
        // roof is at about 1.31. The top, at 2.9, just clears the ridge at 2.8.
        mb.Box(T(1.3f, 2.0f, -1f) * roofAt, new Vector3(0.6f, 1.8f, 0.6f), ColorMath.Scale(StoneBase, 0.8f));
        // Door and windows on the front; windows on the sides.
        float front = depth / 2;
        mb.Box(T(0, 0.4f + 1.05f, front + 0.03f) * t, new Vector3(1.2f, 2.1f, 0.12f), Trim);
        // The panel's face reaches 0.12 from the wall and the trim's only 0.09, so the door shows
        // in front of its surround.
        mb.Box(T(0, 0.4f + 1.0f, front + 0.07f) * t, new Vector3(0.95f, 1.95f, 0.1f), DarkWood);
        int floors = tall ? 2 : 1;
        for (int f = 0; f < floors; f++)
        {
            // Window centres fall at 2.1 and 4.4, below the wall tops at 3.6 and 5.8.
            float y = 0.4f + 1.7f + f * 2.3f;
            for (int s = -1; s <= 1; s += 2)
            {
                Window(mb, T(s * 1.55f, y, front) * t);
                // The quarter turn points the window's outward +Z along +X or -X, depending on the
                // side.
                Window(mb, RY(s * MathF.PI / 2) * T(s * width / 2, y, 0) * t);
            }
            // The door takes the middle of the ground floor, so a centre window starts one floor
            // up.
            if (f > 0) Window(mb, T(0, y, front) * t);
        }
        // The shrink is multiplied in before the offset, so it resizes the window without pulling
        // it down from the gable.
        Window(mb, S(0.7f) * T(0, 0.4f + wall + 0.9f, front) * t);
    }

    /// <summary>
    /// One unit high and resting on the origin, turned at random by up to 0.15 radians so that rows
    /// of crates look less regular.
    /// </summary>
    public static void Crate(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        var wood = ColorMath.Vary(Wood, rng, 0.08f);
        var frame = ColorMath.Scale(wood, 0.72f);
        var root = RY((rng.NextSingle() - 0.5f) * 0.3f) * t;
        // The body's faces are at 0.47 and the frame's at 0.51, so the frame stands out by 0.04.
        mb.Box(T(0, 0.5f, 0) * root, new Vector3(0.94f), wood);
        for (int sx = -1; sx <= 1; sx += 2)
        for (int sz = -1; sz <= 1; sz += 2)
            mb.Box(T(sx * 0.45f, 0.5f, sz * 0.45f) * root, new Vector3(0.12f, 1f, 0.12f), frame);
        for (int y = 0; y <= 1; y++)
        {
            mb.Box(T(0, 0.05f + y * 0.9f, 0.45f) * root, new Vector3(1f, 0.1f, 0.12f), frame);
            mb.Box(T(0, 0.05f + y * 0.9f, -0.45f) * root, new Vector3(1f, 0.1f, 0.12f), frame);
            mb.Box(T(0.45f, 0.05f + y * 0.9f, 0) * root, new Vector3(0.12f, 0.1f, 1f), frame);
            mb.Box(T(-0.45f, 0.05f + y * 0.9f, 0) * root, new Vector3(0.12f, 0.1f, 1f), frame);
        }
        // At 45 degrees the 1.15 brace covers about 0.81 each way, just reaching the rails at 0.1
        // and 0.9. Only the +Z and +X faces carry one.
        mb.Box(RZ(MathF.PI / 4) * T(0, 0.5f, 0.48f) * root, new Vector3(1.15f, 0.1f, 0.04f), frame);
        mb.Box(RX(MathF.PI / 4) * T(0.48f, 0.5f, 0) * root, new Vector3(0.04f, 0.1f, 1.15f), frame);
    }

    public static void Cage(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        const float size = 1.6f, height = 1.6f;
        var wood = ColorMath.Vary(DarkWood, rng, 0.08f);
        mb.Box(T(0, 0.08f, 0) * t, new Vector3(size, 0.16f, size), wood);
        mb.Box(T(0, height, 0) * t, new Vector3(size, 0.12f, size), wood);
        for (int sx = -1; sx <= 1; sx += 2)
        for (int sz = -1; sz <= 1; sz += 2)
            mb.Box(T(sx * size / 2, height / 2, sz * size / 2) * t, new Vector3(0.12f, height, 0.12f), wood);
        const int bars = 6;
        // One face is laid out at +Z and repeated by quarter turns, which works because the cage
        // is square.
        for (int side = 0; side < 4; side++)
        {
            var face = RY(side * MathF.PI / 2) * t;
            for (int i = 1; i <= bars; i++)
            {
                // Dividing by bars + 1 makes seven equal gaps of about 0.23 and leaves the corners
                // to the posts; the first bar is at -0.57.
                float x = -size / 2 + size * i / (bars + 1);
                // Runs from the floor's top at 0.16 to 1.56, ending inside the lid, whose
                // underside is at 1.54.
                mb.Cylinder(T(x, 0.16f, size / 2) * face, 0.025f, 0.025f, height - 0.2f, 4, Metal);
            }
        }
    }

    public static void WaterTrough(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        var wood = ColorMath.Vary(Wood, rng, 0.08f);
        const float length = 2f, width = 0.7f, height = 0.6f;
        // Each pass adds one long side, one end and one foot. The feet fill 0 to 0.1, and the
        // boards start on top of them.
        for (int s = -1; s <= 1; s += 2)
        {
            mb.Box(T(0, height / 2 + 0.1f, s * (width / 2 - 0.04f)) * t, new Vector3(length, height, 0.08f), wood);
            mb.Box(T(s * (length / 2 - 0.04f), height / 2 + 0.1f, 0) * t, new Vector3(0.08f, height, width), ColorMath.Scale(wood, 0.92f));
            mb.Box(T(s * (length / 2 - 0.25f), 0.05f, 0) * t, new Vector3(0.16f, 0.1f, width + 0.15f), ColorMath.Scale(wood, 0.75f));
        }
        mb.Box(T(0, 0.14f, 0) * t, new Vector3(length - 0.1f, 0.08f, width - 0.1f), ColorMath.Scale(wood, 0.8f));
        // The inset of 0.16 is two board thicknesses, so the water meets the inner faces exactly.
        // It lies at 0.58, below the rim at 0.7.
        mb.Quad(T(0, height - 0.02f, 0) * t, new Vector2(length - 0.16f, width - 0.16f), WaterBlue);
    }

    /// <summary>
    /// Width is that of a single leaf, and the hinge frame's origin is at the foot of the hinge,
    /// hence the half-height lift.
    /// </summary>
    private static void Door(MeshBuilder mb, in Matrix4x4 hinge, int side, Color panel, float width, float height)
    {
        // The hinge sits on the door edge; the leaf reaches towards the opening's centre.
        var leaf = T(-side * width / 2, height / 2, 0) * hinge;
        mb.Box(leaf, new Vector3(width, height, 0.1f), panel);
        mb.Box(T(0, 0, 0.06f) * leaf, new Vector3(width, 0.16f, 0.04f), Trim);
        mb.Box(T(0, height / 2 - 0.08f, 0.06f) * leaf, new Vector3(width, 0.16f, 0.04f), Trim);
        mb.Box(T(0, -height / 2 + 0.08f, 0.06f) * leaf, new Vector3(width, 0.16f, 0.04f), Trim);
        // For a leaf of 1.7 by 2.9 the angle is about 60 degrees and the diagonal 3.36; taking off
        // 0.2 keeps the ends within the corners. The braces sit 0.01 further out than the rails,
        // so their faces don't coincide where they cross.
        float diagonal = MathF.Atan2(height, width);
        mb.Box(RZ(diagonal) * T(0, 0, 0.07f) * leaf, new Vector3(MathF.Sqrt(width * width + height * height) - 0.2f, 0.14f, 0.04f), Trim);
        mb.Box(RZ(-diagonal) * T(0, 0, 0.07f) * leaf, new Vector3(MathF.Sqrt(width * width + height * height) - 0.2f, 0.14f, 0.04f), Trim);
    }

    /// <summary>
    /// Expects a frame centred on the wall surface with +Z pointing out. Front faces step from 0.08
    /// for the trim to 0.1 for the glass and 0.115 for the bars, so no layer hides the next.
    /// </summary>
    private static void Window(MeshBuilder mb, in Matrix4x4 at)
    {
        mb.Box(T(0, 0, 0.03f) * at, new Vector3(1.0f, 1.15f, 0.1f), Trim);
        mb.Box(T(0, 0, 0.07f) * at, new Vector3(0.8f, 0.95f, 0.06f), Glass);
        mb.Box(T(0, 0, 0.1f) * at, new Vector3(0.06f, 0.95f, 0.03f), Trim);
        mb.Box(T(0, 0, 0.1f) * at, new Vector3(0.8f, 0.06f, 0.03f), Trim);
    }
}
