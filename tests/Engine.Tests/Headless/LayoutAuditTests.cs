/*
 * Builds a small scene per test, runs LayoutAudit over it and checks which findings come back, by
 * kind, subject or detail. Audit steps a frame before it reads the result, so a test can change
 * the scene and audit again. Fighter and NameTag stand for things that are no UI elements but
 * still count: an area to keep clear and text a component draws itself. The GUI pass test audits a
 * GuiBench, which has its own host.
 */
using System.Numerics;
using KnockoutLeague.Engine.Tests.Gui;
using KnockoutLeague.Engine.Tests.UI;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Headless;

/// <summary>
/// The layout audit on small canvases (1280 × 720, texts measured with the headless host's fixed advances: 0.55 em a
/// letter, 0.6 em bold, a line 1.2 em high) and GUI passes: it reports what a player would see go wrong, and stays
/// quiet about what is hidden, masked away or meant to overlap.
/// </summary>
public sealed class LayoutAuditTests : UiTestHost
{
    private List<LayoutFinding> Audit()
    {
        Host.Step();
        return LayoutAudit.Run(Host.Runtime);
    }

    private UiImage Panel(string name, float x, float y, float w, float h, string? apart = "page", SceneObject? parent = null)
    {
        var panel = At(UiFactory.Image(parent ?? Root, name, Color.White), x, y, w, h);
        if (apart != null) panel.Owner.AddComponent<UiKeepApart>().Group = apart;
        return panel;
    }

    /// <summary>
    /// The wording of a row also builds its scene: the test looks for "masked", "touching", "other
    /// g", "another canvas" and "faded" in it. "other g" matches the other-groups row but not
    /// "another canvas", which contains "other c".
    /// </summary>
    public static TheoryData<string, bool> Pairs => new()
    {
        { "overlapping, same group", true },
        { "overlapping, other groups", false },
        { "side by side, touching", false },
        { "overlapping, one faded out", false },
        { "overlapping, one masked away", false },
        { "overlapping, same group on another canvas", true },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Panels_that_keep_apart_are_reported_only_when_both_show_and_overlap(string pair, bool reported)
    {
        var viewport = At(UiFactory.Image(Root, "Viewport", Color.Clear), 0, 0, 1280, 720);
        if (pair.Contains("masked")) viewport.Owner.Rect.SizeDelta = new Vector2(600, 720);
        viewport.Owner.AddComponent<UiMask>();
        Panel("Portrait", 100, 100, 400, 400, parent: viewport.Owner);
        // The portrait spans x 100 to 500, so a card at 300 overlaps it by 200, and one at 500
        // shares an edge but no area.
        var card = Panel("Card", pair.Contains("touching") ? 500 : 300, 100, 500, 400, pair.Contains("other g") ? "elsewhere" : "page",
            pair.Contains("another canvas") ? UiFactory.Canvas("Notice", 10).Owner : null);
        if (pair.Contains("masked")) card.Owner.SetParent(viewport.Owner);
        // From x 650 the card lies wholly beyond the 600 wide mask, so none of it shows.
        if (pair.Contains("masked")) card.Owner.Rect.AnchoredPosition = new Vector2(650, 100);
        if (pair.Contains("faded")) card.Owner.AddComponent<UiGroup>().Alpha = 0;

        var overlaps = Audit().Where(f => f.Kind == LayoutFindingKind.PanelsOverlap).ToList();

        Assert.Equal(reported, overlaps.Count == 1);
        if (reported) Assert.Contains("Portrait", overlaps[0].Subject);
    }

    [Fact]
    public void A_button_reaching_past_the_window_is_reported_unless_a_mask_keeps_the_part_inside()
    {
        // The button ends at 1100 + 300 = 1400, past the 1280 wide window. The cell below also
        // reaches 1400, but its strip masks it at 1280.
        At(UiFactory.Button(Root, "Fight", "Fight", new Vector2(300, 64)), 1100, 600, 300, 64);
        var strip = At(UiFactory.Image(Root, "Strip", Color.Clear), 0, 0, 1280, 300);
        strip.Owner.AddComponent<UiMask>();
        At(UiFactory.Button(strip.Owner, "Cell", "Cell", new Vector2(200, 100)), 1200, 100, 200, 100);

        var outside = Audit().Where(f => f.Kind == LayoutFindingKind.OutsideWindow).ToList();

        var button = Assert.Single(outside, f => f.Subject == "Fight");
        Assert.Contains("pressable at (1100, 600) 300x64 in a 1280x720 window", button.Detail);
        Assert.DoesNotContain(outside, f => f.Subject.StartsWith("Strip/Cell"));
    }

    [Fact]
    public void A_button_that_a_mask_cuts_in_part_is_reported_and_one_wholly_shown_or_wholly_masked_is_not()
    {
        // Children are placed relative to the strip, which is 700 wide: Whole ends at 200, Cut
        // runs from 600 to 800 and loses half, and Away starts at 800, wholly hidden.
        var strip = At(UiFactory.Image(Root, "Strip", Color.Clear), 100, 0, 700, 300);
        strip.Owner.AddComponent<UiMask>();
        At(UiFactory.Button(strip.Owner, "Whole", "1", new Vector2(200, 100)), 0, 100, 200, 100);
        At(UiFactory.Button(strip.Owner, "Cut", "2", new Vector2(200, 100)), 600, 100, 200, 100);
        At(UiFactory.Button(strip.Owner, "Away", "3", new Vector2(200, 100)), 800, 100, 200, 100);

        var cut = Assert.Single(Audit(), f => f.Kind == LayoutFindingKind.CutByMask);

        Assert.Equal("Strip/Cut", cut.Subject);
        Assert.Contains("100x100 of", cut.Detail);
    }

    [Theory]
    [InlineData("HIT", false)] // 3 letters at 16: 29 wide, well inside the 96 face
    [InlineData("PUNCH · JK", true)] // 10 letters: 88 wide, it fits its box but its corners reach the ring
    public void A_text_on_a_round_face_keeps_clear_of_its_ring_and_a_key_beside_its_face_does_not_count(string label, bool reported)
    {
        var face = At(UiFactory.Image(Root, "Face", Color.Black), 400, 300, 96, 96);
        face.CornerRadius = 48;
        face.OutlineThickness = 2;
        face.OutlineColor = Color.White;
        var text = UiFactory.Text(face.Owner, "Label", label, 16);
        text.Alignment = UiAlignment.Center;
        text.Wrap = false;
        // The side insets of 4 leave a box of 88, just the width of the ten letters, so a check
        // against the box alone would pass. The text's corners lie about 45 from the centre of a
        // face whose radius is 48.
        text.Owner.Rect.Stretch(4, 0, 4, 0);
        // The key is a child of the face but starts at 104, to the right of its 96, so it must not
        // be measured against the ring.
        At(UiFactory.Text(face.Owner, "Key", "Esc", 14), 104, 38, 60, 20);

        var rings = Audit().Where(f => f.Detail.Contains("round face", StringComparison.Ordinal)).ToList();

        Assert.Equal(reported, rings.Count == 1);
        Assert.DoesNotContain(rings, f => f.Subject.Contains("Key", StringComparison.Ordinal));
    }

    private sealed class Fighter : Component, IUiKeepClear
    {
        public IEnumerable<(string Name, Rect Area)> KeepClearAreas() => [("the fighter", new Rect(1000, 300, 200, 400))];
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.2f, false)] // faded for the fighter
    public void A_button_may_cover_an_area_kept_clear_only_when_faded(float alpha, bool reported)
    {
        new SceneObject("Battle").AddComponent<Fighter>();
        // Kick covers 1100 to 1196 by 500 to 596, wholly inside the fighter's area of 1000 to 1200
        // by 300 to 700. Pause lies outside it, and comparing the whole list below proves that it
        // is not reported.
        var kick = At(UiFactory.Button(Root, "Kick", "Kick", new Vector2(96, 96)), 1100, 500, 96, 96);
        kick.Owner.AddComponent<UiGroup>().Alpha = alpha;
        At(UiFactory.Button(Root, "Pause", "II", new Vector2(44, 44)), 600, 100, 44, 44);

        var covering = Audit().Where(f => f.Kind == LayoutFindingKind.CoversKeptClear).ToList();

        Assert.Equal(reported ? ["Kick over the fighter"] : [], covering.Select(f => f.Subject));
    }

    public static TheoryData<string, bool> Labels => new()
    {
        // 10 letters at 20: 110 wide, 24 high.
        { "fits", false },
        { "too narrow, no wrap", true },
        { "too narrow, shrinks to fit", false },
        { "too narrow even at its least size", true },
        { "wraps onto a line too many", true },
        { "breaks its one long word", true },
        { "faded out", false },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void A_text_must_fit_its_box_at_the_size_it_is_drawn(string label, bool reported)
    {
        var text = At(UiFactory.Text(Root, "Name", "ABCDEFGHIJ", 20), 100, 100, 120, 30);
        text.Wrap = false;
        // Each case changes the same label, 110 wide in a box of 120; the "fits" row matches no
        // case and keeps it as it is.
        switch (label)
        {
            case "too narrow, no wrap": text.Owner.Rect.SizeDelta = new Vector2(100, 30); break;
            case "too narrow, shrinks to fit":
            case "too narrow even at its least size":
                // At size 18 the ten letters are 99 wide and fit 100. At the least size of 14 they
                // are still 77 wide, too much for 60.
                text.Owner.Rect.SizeDelta = new Vector2(label.Contains("least") ? 60 : 100, 30);
                text.AutoSize = true;
                text.MinSize = 14;
                text.MaxSize = 20;
                break;
            case "wraps onto a line too many":
                // The text is 121 wide, so in a box of 80 it wraps to two lines, 48 high in a box
                // of 30.
                text.Text = "ABCDE ABCDE";
                text.Wrap = true;
                text.Owner.Rect.SizeDelta = new Vector2(80, 30);
                break;
            case "breaks its one long word":
                text.Wrap = true;
                // Two lines, 48 high, fit the height of 60, so the finding comes from the broken
                // word and not from the height.
                text.Owner.Rect.SizeDelta = new Vector2(80, 60);
                break;
            case "faded out": text.Owner.Rect.SizeDelta = new Vector2(100, 30); text.Alpha = 0; break;
        }

        var overflows = Audit().Where(f => f.Kind == LayoutFindingKind.TextOverflow).ToList();

        Assert.Equal(reported, overflows.Count == 1);
        if (reported) Assert.StartsWith("Name 'ABCDE", overflows[0].Subject);
    }

    [Fact]
    public void A_text_counts_where_it_is_drawn_in_its_box_not_where_the_box_ends()
    {
        // A short title in a box that runs past the right edge is fine; right-aligned there, it leaves the window.
        var title = At(UiFactory.Text(Root, "Title", "OPTIONS", 20), 1000, 20, 900, 30);
        // Seven letters are 77 wide: from the left they end at 1077, inside 1280, and
        // right-aligned they run from 1823 to 1900.
        title.Alignment = UiAlignment.Left;
        Assert.Empty(Audit());

        title.Alignment = UiAlignment.Right;
        var finding = Assert.Single(Audit());
        Assert.Equal(LayoutFindingKind.OutsideWindow, finding.Kind);
    }

    // A screen that draws itself (a battle screen's names and timer) is held to the window through the frame's draw list.
    private sealed class NameTag : Component, IWorldDrawable
    {
        public Vector2 At;
        public int DrawOrder => 0;
        public void Draw(DrawList list) => list.Text("ALEKSA PETROVIC", At, 20, Color.White, FontStyle.Bold);
    }

    [Fact]
    public void Texts_a_screen_draws_itself_stay_inside_the_window()
    {
        var tag = new SceneObject("Tag").AddComponent<NameTag>();
        // Fifteen bold letters at 20 are 180 wide, so from 1150 they end at 1330, past 1280, and
        // from 900 at 1080.
        tag.At = new Vector2(1150, 20);
        var finding = Assert.Single(Audit());
        Assert.Equal("drawn text 'ALEKSA PETROVIC'", finding.Subject);

        tag.At = new Vector2(900, 20);
        Assert.Empty(Audit());
    }

    [Fact]
    public void The_gui_pass_is_audited_too_windows_inside_the_screen_and_captions_inside_their_controls()
    {
        using var gui = new GuiBench(800, 600);
        var scroll = Vector2.Zero;
        gui.Gui = () =>
        {
            Engine.Gui.Window(7, new Rect(600, 20, 300, 200), _ =>
            {
                Engine.Gui.Button(new Rect(10, 30, 60, 30), new GuiCaption("A caption far too long for it"));
                scroll = Engine.Gui.BeginScrollView(new Rect(10, 70, 200, 60), scroll, new Rect(0, 0, 180, 400));
                // The view shows 60 of the 400 high content and is not scrolled, so a label at 300
                // is out of sight and its long caption must not count.
                Engine.Gui.Label(new Rect(0, 300, 40, 20), new GuiCaption("Scrolled away, and too long for its box"));
                Engine.Gui.EndScrollView();
            }, new GuiCaption("Debug"));
        };
        gui.Step(2);

        // Run directly, because Audit reads the base class's host and not this bench's.
        var findings = LayoutAudit.Run(gui.Host.Runtime);

        Assert.Contains(findings, f => f.Kind == LayoutFindingKind.OutsideWindow && f.Subject == "GUI window 7");
        Assert.Contains(findings, f => f.Kind == LayoutFindingKind.TextOverflow && f.Subject == "GUI 'A caption far too long for it'");
        Assert.DoesNotContain(findings, f => f.Subject.Contains("Scrolled away"));
    }
}
