/*
 * Checks what FighterPainter draws by reading the commands it adds to a DrawList, not rendered
 * pixels. A test builds a fighter or steps a match, draws it through an ArenaView, and picks out
 * shapes by colour, kind and radius. The shapes are in window pixels; the trunks and clinch tests
 * divide by view.Scale, so their limits are in arena units. Gap, Ends, SegmentDistance, Side and
 * PointDistance form one chain that measures the space between round shapes, while Extent serves
 * the wall test.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.FightEngine.Tests.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Drawing;

public sealed class FighterDrawingTests
{
    /// <summary>
    /// A marker colour: the trunks are found by exact colour equality, so no other part of the
    /// figure may use it.
    /// </summary>
    private static readonly Color Trunks = Color.FromHex("#FF00FF");

    /// <summary>
    /// SetAction comes last, so the fighter holds the action asked for whatever the round reset
    /// leaves behind. Both fighters of a pair stand at 350 facing the same way, which leaves only
    /// action and side to decide the layering.
    /// </summary>
    private static Fighter FighterIn(FighterAction action, FighterSide side = FighterSide.Player1)
    {
        var f = new Fighter(side, new FighterStats(300, 1, 1, 1), 100);
        f.ResetForRound(350, 1);
        f.SetAction(action);
        return f;
    }

    [Theory]
    [InlineData(FighterAction.Idle, FighterAction.Idle, false)]
    [InlineData(FighterAction.Idle, FighterAction.Attack, true)]
    [InlineData(FighterAction.Attack, FighterAction.Attack, false)]
    [InlineData(FighterAction.HitStun, FighterAction.Idle, true)]
    [InlineData(FighterAction.Block, FighterAction.HitStun, false)]
    [InlineData(FighterAction.KnockDown, FighterAction.WalkBack, true)]
    public void The_fighter_pressing_the_action_is_drawn_in_front_and_player_1_wins_a_tie(FighterAction p1, FighterAction p2, bool p2InFront) =>
        Assert.Equal(p2InFront, FighterLayering.Player2InFront(FighterIn(p1), FighterIn(p2, FighterSide.Player2)));

    [Theory]
    [InlineData(FighterAction.Idle)]
    [InlineData(FighterAction.Block)]
    [InlineData(FighterAction.HitStun)]
    public void The_trunks_hug_the_hips_instead_of_ballooning_past_them(FighterAction action)
    {
        var view = ArenaView.ForScreen(1280, 720, 700);
        var list = new DrawList();
        FighterPainter.Draw(list, view, FighterIn(action), new CharacterInfo { height = 180, shortsColorR = Trunks }, 0);
        var cloth = list.Commands.Where(c => c.Color == Trunks).ToList();
        // Min and Max throw on an empty sequence, so this check turns missing trunks into a plain
        // assertion failure.
        Assert.NotEmpty(cloth);
        // The outer edges of the cloth: the outermost end of each shape, widened by its radius.
        // Both ends are compared because a capsule may run in either direction.
        float left = cloth.Min(c => MathF.Min(c.P1.X, c.P2.X) - c.Radius), right = cloth.Max(c => MathF.Max(c.P1.X, c.P2.X) + c.Radius);
        // The torso is 30 units deep; trunks may cover the thighs' spread but not a balloon's 48.
        Assert.InRange((right - left) / view.Scale, 28, 40);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_a_clinch_the_fighters_meet_at_the_gloves_and_shoulders_instead_of_standing_inside_each_other(bool atTheWall)
    {
        var d = new MatchDriver();
        d.ToFight();
        // The furthest right a fighter's centre may stand: half a body plus the margin away from
        // the arena's edge.
        if (atTheWall) d.Match.Player2.X = d.Match.Rules.ArenaWidth - FighterPhysics.WallMargin - Fighter.HalfWidth;
        var forward = new FighterInput { Forward = true };
        // Long enough for the two to walk into each other and keep pushing. At the wall player 2
        // gets neutral input, so player 1 does all the walking.
        for (int i = 0; i < 150; i++) d.Step(forward, atTheWall ? default : forward);
        // A fighter caught in some other action would be drawn in another pose, and the distances
        // below would say nothing about a clinch.
        Assert.True(d.Match.Player1.IsFree && d.Match.Player2.IsFree);

        var view = ArenaView.ForScreen(1280, 720, d.Match.Rules.ArenaWidth);
        // Skin and gloves need different colours, since the filters below know a body part by its
        // colour and size.
        var ann = new CharacterInfo { height = 180, skinTone = Color.FromHex("#C08060"), glovesColorR = Color.FromHex("#FF0000") };
        var bob = new CharacterInfo { height = 180, skinTone = Color.FromHex("#80C060"), glovesColorR = Color.FromHex("#0000FF") };
        var left = Shapes(view, d.Match.Player1, ann);
        var right = Shapes(view, d.Match.Player2, bob);

        // Torso, chest and head are the body's big skin shapes; they must not meet the other body's.
        float big = 12 * view.Scale;
        var leftBody = left.Where(c => c.Color == ann.skinTone && c.Radius >= big).ToList();
        var rightBody = right.Where(c => c.Color == bob.skinTone && c.Radius >= big).ToList();
        // Proves that the filter found torso, chest and head; with fewer shapes the gap could look
        // wide enough for the wrong reason.
        Assert.True(leftBody.Count >= 3 && rightBody.Count >= 3);
        float bodyGap = Gap(leftBody, rightBody) / view.Scale;
        Assert.True(bodyGap > 4, $"the bodies come within {bodyGap:0.0} units of each other");

        // The guards meet the shoulders: each front glove rests on the other fighter's shoulders, no deeper.
        float leftReach = Gap(left.Where(c => c.Color == ann.glovesColorR), Shoulders(right, bob, view)) / view.Scale;
        float rightReach = Gap(right.Where(c => c.Color == bob.glovesColorR), Shoulders(left, ann, view)) / view.Scale;
        // Negative means overlap: a glove may sink up to 6 units into the shoulders or stop up to
        // 2 units short of them.
        Assert.InRange(leftReach, -6f, 2f);
        Assert.InRange(rightReach, -6f, 2f);
        // Pushing must not shove player 2 beyond the limit that the wall sets for a fighter's
        // centre.
        Assert.InRange(d.Match.Player2.X, 0, d.Match.Rules.ArenaWidth - FighterPhysics.WallMargin - Fighter.HalfWidth);
    }

    // The shoulders: the skin capsule drawn across the top of the torso (10 units thick, above the chest).
    private static IEnumerable<DrawCommand> Shoulders(List<DrawCommand> shapes, CharacterInfo look, ArenaView view) =>
        shapes.Where(c => c.Kind == DrawKind.Capsule && c.Color == look.skinTone && MathF.Abs(c.Radius - 10 * view.Scale) < 0.01f
            && c.P1.Y < view.ToScreen(0, 130).Y);

    /// <summary>
    /// Keeps only capsules and circles, because Gap treats each shape as a segment with a radius,
    /// which fits no ellipse or polygon.
    /// </summary>
    private static List<DrawCommand> Shapes(ArenaView view, Fighter f, CharacterInfo look)
    {
        var list = new DrawList();
        FighterPainter.Draw(list, view, f, look, 0);
        return list.Commands.Where(c => c.Kind is DrawKind.Capsule or DrawKind.Circle).ToList();
    }

    // The least distance between the edges of two sets of round shapes (negative where they overlap).
    private static float Gap(IEnumerable<DrawCommand> a, IEnumerable<DrawCommand> b) =>
        a.SelectMany(x => b.Select(y => SegmentDistance(Ends(x), Ends(y)) - x.Radius - y.Radius)).Min();

    /// <summary>
    /// A circle becomes a segment of zero length, so one distance routine serves both kinds.
    /// </summary>
    private static (Vector2, Vector2) Ends(DrawCommand c) => c.Kind == DrawKind.Circle ? (c.P1, c.P1) : (c.P1, c.P2);

    /// <summary>
    /// Unless two segments cross, their closest points include an end of one of them, so the four
    /// end-to-segment distances are enough.
    /// </summary>
    private static float SegmentDistance((Vector2 A, Vector2 B) s, (Vector2 A, Vector2 B) t)
    {
        // Both tests are needed: each segment's ends must lie on opposite sides of the other's
        // line. A zero product, as with a circle or an end touching the line, falls through to the
        // end distances, which give 0 for a touch.
        if (Side(s, t.A) * Side(s, t.B) < 0 && Side(t, s.A) * Side(t, s.B) < 0) return 0; // they cross
        return MathF.Min(MathF.Min(PointDistance(s.A, t), PointDistance(s.B, t)), MathF.Min(PointDistance(t.A, s), PointDistance(t.B, s)));
    }

    /// <summary>
    /// The sign of a cross product: 1 or -1 for the two sides of the line through s, 0 on it. With
    /// A (0,0), B (2,0) and p (1,3) it is 2 * 3 - 0 * 1 = 6, so 1.
    /// </summary>
    private static float Side((Vector2 A, Vector2 B) s, Vector2 p) => MathF.Sign((s.B.X - s.A.X) * (p.Y - s.A.Y) - (s.B.Y - s.A.Y) * (p.X - s.A.X));

    private static float PointDistance(Vector2 p, (Vector2 A, Vector2 B) s)
    {
        Vector2 ab = s.B - s.A;
        // How far along the segment the nearest point lies, clamped so it cannot leave the
        // segment. With A (0,0), B (10,0) and p (13,4), 130 / 100 = 1.3 becomes 1, and the
        // distance to (10,0) is 5. A zero-length segment takes 0, which avoids dividing by zero
        // and measures to A.
        float k = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - s.A, ab) / ab.LengthSquared(), 0, 1) : 0;
        return Vector2.Distance(p, s.A + ab * k);
    }

    // The window extent of what a command paints (the shapes a figure is made of).
    private static (float Left, float Right, float Top, float Bottom)? Extent(DrawCommand c) => c.Kind switch
    {
        DrawKind.Capsule => (MathF.Min(c.P1.X, c.P2.X) - c.Radius, MathF.Max(c.P1.X, c.P2.X) + c.Radius, MathF.Min(c.P1.Y, c.P2.Y) - c.Radius, MathF.Max(c.P1.Y, c.P2.Y) + c.Radius),
        DrawKind.Circle => (c.P1.X - c.Radius, c.P1.X + c.Radius, c.P1.Y - c.Radius, c.P1.Y + c.Radius),
        DrawKind.Ellipse => (c.Rect.X, c.Rect.Right, c.Rect.Y, c.Rect.Bottom),
        DrawKind.Polygon => (c.Points!.Min(p => p.X), c.Points!.Max(p => p.X), c.Points!.Min(p => p.Y), c.Points!.Max(p => p.Y)),
        _ => null,
    };

    /// <summary>
    /// Three window sizes, four poses and two walls make 24 cases; the second value of each pose is
    /// the ActionStep at which it is drawn.
    /// </summary>
    public static TheoryData<int, int, FighterAction, int, bool> AtTheWalls
    {
        get
        {
            var cases = new TheoryData<int, int, FighterAction, int, bool>();
            foreach (var (w, h) in new[] { (800, 600), (1280, 720), (2560, 1080) })
                foreach (var (action, step) in new[] { (FighterAction.Idle, 0), (FighterAction.KnockDown, 8), (FighterAction.KnockedOut, 40), (FighterAction.GetUp, 10) })
                    foreach (var left in new[] { true, false })
                        cases.Add(w, h, action, step, left);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(AtTheWalls))]
    public void A_fighter_at_a_wall_is_drawn_whole_inside_the_window_and_within_its_bounds(int width, int height, FighterAction action, int step, bool leftWall)
    {
        var view = ArenaView.ForScreen(width, height, 700);
        var f = new Fighter(leftWall ? FighterSide.Player1 : FighterSide.Player2, new FighterStats(300, 1, 1, 1), 100);
        // The smallest x for a fighter's centre at the left wall; 700 - min mirrors it on the
        // right, 700 being the arena width given to the view.
        float min = FighterPhysics.WallMargin + Fighter.HalfWidth;
        // Pressed against the wall, facing into the arena: a fall lays the body along the wall's side.
        f.ResetForRound(leftWall ? min : 700 - min, leftWall ? 1 : -1);
        f.SetAction(action);
        // Set after SetAction, so that the pose is drawn at this step and not at wherever the
        // action begins.
        f.ActionStep = step;
        var look = new CharacterInfo { height = 198, HairType = 3 };
        var list = new DrawList();
        FighterPainter.Draw(list, view, f, look, 0);
        // Takes the same arguments as Draw, since the bounds only hold for the very figure that
        // was drawn.
        var bounds = FighterPainter.Bounds(view, f, look, 0);

        // The shadow is recognised by this exact colour and left out, so the value has to match
        // the painter's.
        var shadow = Color.Black.WithAlpha(0.35f);
        foreach (var c in list.Commands)
        {
            // Extent gives null for kinds it does not measure, and the pattern then fails, so
            // those commands are skipped too.
            if (c.Color == shadow || Extent(c) is not var (l, r, t, b)) continue;
            Assert.True(l >= 0 && r <= width, $"a {c.Kind} from {l} to {r} in a window {width} wide");
            // The bounds allow one pixel of slack on each side; the window check above allows
            // none, and covers only left and right.
            Assert.True(l >= bounds.X - 1 && r <= bounds.Right + 1 && t >= bounds.Y - 1 && b <= bounds.Bottom + 1,
                $"a {c.Kind} at ({l}, {t})-({r}, {b}) outside the bounds {bounds}");
        }
    }
}
