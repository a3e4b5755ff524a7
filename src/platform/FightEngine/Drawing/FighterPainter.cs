using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Draws a fighter as an articulated body of rounded limbs in its current pose: skin from the
/// record's skin tone, shorts and gloves in their mask colours, one of the hair variants, a white
/// flash when hit and a glow while the super gauge is full.
/// </summary>
public static class FighterPainter
{
    private const float Thigh = 46, Shin = 46, UpperArm = 30, Forearm = 28, Torso = 58, HeadRadius = 13;

    /// <summary>Adds the fighter to the draw list.</summary>
    public static void Draw(DrawList list, ArenaView v, Fighter f, CharacterInfo look, float time)
    {
        FighterPose p = FighterPose.For(f, time);
        // Taller fighters are drawn a little taller; the hurt boxes stay the same for fairness.
        float size = Math.Clamp(look.height / 180f, 0.9f, 1.1f);
        int dir = f.Facing;
        float tilt = p.Tilt * MathF.PI / 180f;
        Vector2 foot = new(f.X, 0);

        Vector2 Local(float x, float y)
        {
            // Rotate around the feet for falls, mirror for facing, then scale into the window.
            float rx = x * MathF.Cos(tilt) - y * MathF.Sin(tilt), ry = x * MathF.Sin(tilt) + y * MathF.Cos(tilt);
            return v.ToScreen(foot.X + rx * dir * size, ry * size);
        }
        static Vector2 Dir(float deg) => new(MathF.Cos(deg * MathF.PI / 180f), MathF.Sin(deg * MathF.PI / 180f));

        Vector2 hip = new(0, p.HipY);
        float lean = p.Lean * MathF.PI / 180f;
        Vector2 shoulder = hip + new Vector2(MathF.Sin(lean), MathF.Cos(lean)) * Torso;
        Vector2 neck = shoulder + new Vector2(MathF.Sin(lean), MathF.Cos(lean)) * 8;
        Vector2 head = neck + new Vector2(MathF.Sin(lean), MathF.Cos(lean)) * HeadRadius;

        bool flash = f.FlashSteps > 0;
        Color skin = flash ? Color.White : look.skinTone;
        Color skinDark = flash ? Color.White : look.skinTone.Shade(0.78f);
        Color shorts = look.shortsColorR, trim = look.shortsColorG;
        Color glove = look.glovesColorR, cuff = look.glovesColorG;
        float s = v.Scale * size;

        // Shadow on the floor.
        Vector2 shadow = v.ToScreen(f.X, 0);
        list.Ellipse(new Rect(shadow.X - 40 * s, shadow.Y - 6 * s, 80 * s, 12 * s), Color.Black.WithAlpha(0.35f));

        if (f.GaugeFull && f.IsAlive)
            list.Circle(Local(shoulder.X, shoulder.Y - 20), 70 * s * (0.95f + 0.05f * MathF.Sin(time * 10)), Palette.Secondary.WithAlpha(0.12f));

        // Back limbs first, darker, so the body reads in depth.
        Limb(list, Local, hip, p.BackThigh, p.BackShin, Thigh, Shin, 10 * s, 8 * s, skinDark);
        Arm(list, Local, shoulder, p.BackUpperArm, p.BackForearm, 7.5f * s, skinDark, glove.Shade(0.75f), cuff.Shade(0.75f), s);

        // Torso and shorts.
        list.Capsule(Local(hip.X, hip.Y + 6), Local(shoulder.X, shoulder.Y - 4), 17 * s, skin);
        list.Capsule(Local(shoulder.X - 10 * MathF.Cos(lean), shoulder.Y - 2), Local(shoulder.X + 10 * MathF.Cos(lean), shoulder.Y - 2), 9 * s, skin);
        list.Capsule(Local(hip.X - 4, hip.Y + 4), Local(hip.X + 4, hip.Y - 10), 19 * s, shorts);
        list.Capsule(Local(hip.X - 12, hip.Y + 8), Local(hip.X + 12, hip.Y + 8), 4 * s, trim);

        Limb(list, Local, hip, p.FrontThigh, p.FrontShin, Thigh, Shin, 10.5f * s, 8.5f * s, skin);
        // Shorts cover the top of the front thigh.
        list.Capsule(Local(hip.X, hip.Y), Local(hip.X + Dir(p.FrontThigh).X * 18, hip.Y + Dir(p.FrontThigh).Y * 18), 12 * s, shorts);

        // Head and hair.
        Vector2 headPos = Local(head.X, head.Y);
        list.Capsule(Local(shoulder.X, shoulder.Y), Local(neck.X, neck.Y), 6 * s, skin);
        list.Circle(headPos, HeadRadius * s, skin);
        HairPainter.Draw(list, headPos, HeadRadius * s, dir, look.HairType, look.hairColor);
        Vector2 eye = Local(head.X + 6, head.Y + 2);
        list.Circle(eye, 1.8f * s, Color.FromHex("#1A1C23"));

        Arm(list, Local, shoulder, p.FrontUpperArm, p.FrontForearm, 8 * s, skin, glove, cuff, s);
    }

    private static void Limb(DrawList list, Func<float, float, Vector2> local, Vector2 root, float a1, float a2, float l1, float l2, float r1, float r2, Color c)
    {
        Vector2 joint = root + Dir(a1) * l1, end = joint + Dir(a2) * l2;
        list.Capsule(local(root.X, root.Y), local(joint.X, joint.Y), r1, c);
        list.Capsule(local(joint.X, joint.Y), local(end.X, end.Y), r2, c);
        // A foot pointing forward.
        Vector2 toe = end + new Vector2(11, 0);
        list.Capsule(local(end.X, end.Y), local(toe.X, toe.Y), r2 * 0.8f, c);
    }

    private static void Arm(DrawList list, Func<float, float, Vector2> local, Vector2 shoulder, float a1, float a2, float r, Color skin, Color glove, Color cuff, float s)
    {
        Vector2 elbow = shoulder + Dir(a1) * UpperArm, hand = elbow + Dir(a2) * Forearm;
        list.Capsule(local(shoulder.X, shoulder.Y), local(elbow.X, elbow.Y), r, skin);
        list.Capsule(local(elbow.X, elbow.Y), local(hand.X, hand.Y), r * 0.9f, skin);
        Vector2 wrist = elbow + Dir(a2) * (Forearm - 6);
        list.Circle(local(wrist.X, wrist.Y), r * 1.05f, cuff);
        list.Circle(local(hand.X, hand.Y), 9.5f * s, glove);
    }

    private static Vector2 Dir(float deg) => new(MathF.Cos(deg * MathF.PI / 180f), MathF.Sin(deg * MathF.PI / 180f));
}
