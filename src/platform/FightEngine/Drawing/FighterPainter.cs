using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Draws a fighter as an articulated body of rounded limbs in its current pose: skin from the
/// record's skin tone, fight trunks (waistband, seat and two leg openings that follow the thighs) and
/// gloves in their mask colours, one of the hair variants, a face in profile, a dark outline round the
/// whole silhouette, a white flash when hit and a glow while the super gauge is full. The figure stays whole inside the
/// window: one that would reach past an edge (a fighter falling against a wall lies longer than it stands) is drawn
/// moved in by as much, while the simulation keeps its place.
/// </summary>
public static class FighterPainter
{
    private const float Thigh = 46, Shin = 46, UpperArm = 30, Forearm = 28, Torso = 58, HeadRadius = 13;
    private const float FrontThighRadius = 10.5f, BackThighRadius = 10f;
    private static readonly Color Outline = Color.FromHex("#0B0C10").WithAlpha(0.92f);
    private static readonly Color Ink = Color.FromHex("#1A1C23");
    private static readonly Color EyeWhite = Color.FromHex("#E9E2DA");
    // The shapes of the body and of the front arm, gathered anew for every fighter drawn on this thread.
    [ThreadStatic] private static OutlinedBody? bodyShapes;
    [ThreadStatic] private static OutlinedBody? armShapes;

    // Window pixels the figure keeps from the window's left and right edges.
    private const float EdgeMargin = 4;
    // Room round the head for the hair, in figure units: the longest variant (the tail) reaches 1.8 head radii from the
    // head's centre in the window, whichever way the body lies.
    private const float HairRoom = 0.8f * HeadRadius + 1;

    /// <summary>Adds the fighter to the draw list.</summary>
    public static void Draw(DrawList list, ArenaView v, Fighter f, CharacterInfo look, float time)
    {
        FighterPose p = FighterPose.For(f, time);
        // Taller fighters are drawn a little taller; the hurt boxes stay the same for fairness.
        float size = Math.Clamp(look.height / 180f, 0.9f, 1.1f);
        int dir = f.Facing;
        float tilt = p.Tilt * MathF.PI / 180f;
        // Lying down, the body rests on the floor instead of sinking half into it.
        float lift = MathF.Max(0, MathF.Sin(tilt)) * 17;
        Vector2 foot = new(f.X + InsideShift(v, f.X, p, size, dir, tilt, lift), 0);
        var space = new FigureSpace(v, foot.X, tilt, dir, size, lift);
        Vector2 Local(float x, float y) => space.At(x, y);
        Vector2 L(Vector2 a) => space.At(a);

        Vector2 hip = new(0, p.HipY);
        float lean = p.Lean * MathF.PI / 180f;
        Vector2 up = new(MathF.Sin(lean), MathF.Cos(lean));
        Vector2 shoulder = hip + up * Torso;
        Vector2 neck = shoulder + up * 8;
        Vector2 head = neck + up * HeadRadius;

        bool flash = f.FlashSteps > 0;
        Color skin = flash ? Color.White : look.skinTone;
        Color skinDark = flash ? Color.White : look.skinTone.Shade(0.78f);
        Color shorts = look.shortsColorR, trim = look.shortsColorG, stripe = look.shortsColorB;
        Color glove = look.glovesColorR, cuff = look.glovesColorG;
        float s = v.Scale * size;

        // Shadow on the floor.
        Vector2 shadow = v.ToScreen(foot.X, 0);
        list.Ellipse(new Rect(shadow.X - 40 * s, shadow.Y - 6 * s, 80 * s, 12 * s), Color.Black.WithAlpha(0.35f));

        if (f.GaugeFull && f.IsAlive)
            list.Circle(Local(shoulder.X, shoulder.Y - 20), 70 * s * (0.95f + 0.05f * MathF.Sin(time * 10)), Palette.Secondary.WithAlpha(0.12f));

        var body = Reused(ref bodyShapes);

        // Back limbs first, darker, so the body reads in depth; the back leg wears its own trunk leg.
        Limb(body, space, hip, p.BackThigh, p.BackShin, BackThighRadius * s, 8 * s, skinDark);
        Arm(body, space, shoulder, p.BackUpperArm, p.BackForearm, 7.5f * s, skinDark, glove.Shade(0.75f), cuff.Shade(0.75f), s);
        TrunkLeg(body, space, hip, p.BackThigh, BackThighRadius, s, shorts.Shade(0.72f), trim.Shade(0.72f), null);

        // The torso: a broad chest tapering to the waist, with the shoulders across it.
        Vector2 chest = hip + (shoulder - hip) * 0.62f;
        body.Capsule(Local(hip.X, hip.Y + 10), L(chest), 14 * s, skin);
        body.Capsule(L(chest), Local(shoulder.X, shoulder.Y - 6), 18.5f * s, skin);
        Vector2 across = new Vector2(MathF.Cos(lean), -MathF.Sin(lean)) * 11;
        body.Capsule(L(shoulder - across - new Vector2(0, 3)), L(shoulder + across - new Vector2(0, 3)), 10 * s, skin);

        // The trunks' seat: as deep as the waist, no wider, sitting on the hips.
        body.Capsule(Local(hip.X - 3, hip.Y + 6), Local(hip.X + 3, hip.Y + 6), 13.5f * s, shorts);

        Limb(body, space, hip, p.FrontThigh, p.FrontShin, FrontThighRadius * s, 8.5f * s, skin);
        TrunkLeg(body, space, hip, p.FrontThigh, FrontThighRadius, s, shorts, trim, stripe);

        // Head, with the neck and the jaw under it.
        body.Capsule(L(shoulder), L(neck), 6.5f * s, skin);
        body.Circle(L(head), HeadRadius * s, skin);
        body.Capsule(Local(head.X + 1, head.Y - 2), Local(head.X + 5, head.Y - 8), 8.5f * s, skin);
        body.Circle(Local(head.X + 12.6f, head.Y - 1), 2.4f * s, skin); // nose

        body.Flush(list, 1.3f * s, Outline);

        // The waistband over the torso's outline, a chest line, then the face and hair.
        list.Capsule(Local(hip.X - 12, hip.Y + 16), Local(hip.X + 12, hip.Y + 16), 3.4f * s, trim);
        list.Capsule(Local(chest.X + across.X * 0.9f, chest.Y - 6), Local(hip.X + across.X * 0.6f, hip.Y + 20), 1.8f * s, skinDark.WithAlpha(0.45f));
        Face(list, space, head, s, skin, skinDark, look.hairColor, flash);
        Vector2 headPos = L(head);
        HairPainter.Draw(list, headPos, HeadRadius * s, dir, look.HairType, look.hairColor);

        // The front arm last, with its own outline, so a guard or a punch reads over the head and trunks.
        var arm = Reused(ref armShapes);
        Arm(arm, space, shoulder, p.FrontUpperArm, p.FrontForearm, 8 * s, skin, glove, cuff, s);
        arm.Flush(list, 1.3f * s, Outline);
    }

    /// <summary>
    /// The window rectangle the fighter is drawn in now (its silhouette with its outline, head and hair, gloves and
    /// feet; not the shadow or the glow), inside the window as <see cref="Draw"/> keeps it.
    /// </summary>
    public static Rect Bounds(ArenaView v, Fighter f, CharacterInfo look, float time)
    {
        FighterPose p = FighterPose.For(f, time);
        float size = Math.Clamp(look.height / 180f, 0.9f, 1.1f);
        float tilt = p.Tilt * MathF.PI / 180f;
        float lift = MathF.Max(0, MathF.Sin(tilt)) * 17;
        float x = f.X + InsideShift(v, f.X, p, size, f.Facing, tilt, lift);
        var (left, right, top, bottom) = Reach(v, x, p, size, f.Facing, tilt, lift);
        return new Rect(left, top, right - left, bottom - top);
    }

    // Arena units to move a figure standing at footX so that it lies inside the window (none when it does).
    private static float InsideShift(ArenaView v, float footX, FighterPose p, float size, int dir, float tilt, float lift)
    {
        var (left, right, _, _) = Reach(v, footX, p, size, dir, tilt, lift);
        float scale = Math.Max(v.Scale, 0.0001f);
        if (left < EdgeMargin) return (EdgeMargin - left) / scale;
        if (right > v.Width - EdgeMargin) return (v.Width - EdgeMargin - right) / scale;
        return 0;
    }

    // The window extent of the figure's outermost parts in pose p (the same joints Draw places), outline included.
    private static (float Left, float Right, float Top, float Bottom) Reach(ArenaView v, float footX, FighterPose p, float size, int dir, float tilt,
        float lift)
    {
        float cos = MathF.Cos(tilt), sin = MathF.Sin(tilt), s = v.Scale * size, outline = 1.3f * s;
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        void Add(Vector2 a, float radius)
        {
            float rx = a.X * cos - a.Y * sin, ry = a.X * sin + a.Y * cos;
            Vector2 at = v.ToScreen(footX + rx * dir * size, (ry + lift) * size);
            float r = radius * s + outline;
            left = MathF.Min(left, at.X - r); right = MathF.Max(right, at.X + r);
            top = MathF.Min(top, at.Y - r); bottom = MathF.Max(bottom, at.Y + r);
        }
        void Limb(Vector2 root, float a1, float a2, float length1, float length2, float radius, bool foot)
        {
            Vector2 joint = root + Dir(a1) * length1, end = joint + Dir(a2) * length2;
            Add(joint, radius);
            Add(end, radius);
            if (foot) Add(end + new Vector2(11, 0), radius);
        }

        Vector2 hip = new(0, p.HipY);
        float lean = p.Lean * MathF.PI / 180f;
        Vector2 up = new(MathF.Sin(lean), MathF.Cos(lean));
        Vector2 shoulder = hip + up * Torso;
        Vector2 head = shoulder + up * (8 + HeadRadius);
        Add(hip, 14);
        Add(shoulder, 18.5f);
        Add(head, HeadRadius + HairRoom);
        Add(new Vector2(head.X + 12.6f, head.Y - 1), 2.4f); // nose
        Limb(hip, p.FrontThigh, p.FrontShin, Thigh, Shin, FrontThighRadius + 1.6f, foot: true);
        Limb(hip, p.BackThigh, p.BackShin, Thigh, Shin, BackThighRadius + 1.6f, foot: true);
        Limb(shoulder, p.FrontUpperArm, p.FrontForearm, UpperArm, Forearm, 9.5f, foot: false);
        Limb(shoulder, p.BackUpperArm, p.BackForearm, UpperArm, Forearm, 9.5f, foot: false);
        return (left, right, top, bottom);
    }

    private static OutlinedBody Reused(ref OutlinedBody? shapes)
    {
        shapes ??= new OutlinedBody();
        shapes.Clear();
        return shapes;
    }

    /// <summary>One leg of the trunks: a short sleeve over the top of the thigh with a trim at its hem.</summary>
    private static void TrunkLeg(OutlinedBody body, in FigureSpace local, Vector2 hip, float angle, float thighRadius, float s, Color cloth, Color hemColor, Color? stripe)
    {
        Vector2 along = Dir(angle), hem = hip + along * 17, side = new Vector2(-along.Y, along.X) * (thighRadius + 1.2f);
        body.Capsule(local.At(hip), local.At(hem), (thighRadius + 1.6f) * s, cloth);
        body.Capsule(local.At(hem + side * 0.92f), local.At(hem - side * 0.92f), 2f * s, hemColor);
        if (stripe is { } st) body.Capsule(local.At(hip + new Vector2(0, 10)), local.At(hem - along * 2), 1.4f * s, st);
    }

    private static void Face(DrawList list, in FigureSpace local, Vector2 head, float s, Color skin, Color skinDark, Color hair, bool flash)
    {
        if (flash) return;
        list.Ellipse(EarBounds(local.At(head.X - 1.5f, head.Y - 1), 2.6f * s, 3.4f * s), skin.Shade(0.88f)); // ear
        list.Circle(local.At(head.X - 1.2f, head.Y - 1), 1.1f * s, skinDark);
        list.Capsule(local.At(head.X + 4, head.Y + 5.2f), local.At(head.X + 10, head.Y + 4.6f), 1.3f * s, Color.Lerp(hair, Ink, 0.4f));
        list.Circle(local.At(head.X + 7.5f, head.Y + 2), 1.9f * s, EyeWhite);
        list.Circle(local.At(head.X + 8.4f, head.Y + 2), 1.2f * s, Ink);
        list.Capsule(local.At(head.X + 8.5f, head.Y - 7.5f), local.At(head.X + 11.5f, head.Y - 7), 0.8f * s, skin.Shade(0.5f));
    }

    private static Rect EarBounds(Vector2 c, float rx, float ry) => new(c.X - rx, c.Y - ry, rx * 2, ry * 2);

    private static void Limb(OutlinedBody body, in FigureSpace local, Vector2 root, float a1, float a2, float r1, float r2, Color c)
    {
        Vector2 joint = root + Dir(a1) * Thigh, end = joint + Dir(a2) * Shin;
        body.Capsule(local.At(root), local.At(joint), r1, c);
        body.Capsule(local.At(joint), local.At(end), r2, c);
        // A foot pointing forward.
        Vector2 toe = end + new Vector2(11, 0);
        body.Capsule(local.At(end), local.At(toe), r2 * 0.8f, c);
    }

    private static void Arm(OutlinedBody body, in FigureSpace local, Vector2 shoulder, float a1, float a2, float r, Color skin, Color glove, Color cuff, float s)
    {
        Vector2 elbow = shoulder + Dir(a1) * UpperArm, hand = elbow + Dir(a2) * Forearm;
        body.Capsule(local.At(shoulder), local.At(elbow), r, skin);
        body.Capsule(local.At(elbow), local.At(hand), r * 0.9f, skin);
        Vector2 wrist = elbow + Dir(a2) * (Forearm - 6);
        body.Circle(local.At(wrist), r * 1.05f, cuff);
        body.Circle(local.At(hand), 9.5f * s, glove);
    }

    private static Vector2 Dir(float deg) => new(MathF.Cos(deg * MathF.PI / 180f), MathF.Sin(deg * MathF.PI / 180f));
}
