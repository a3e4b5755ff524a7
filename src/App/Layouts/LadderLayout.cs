/*
 * Builds the whole ladder screen in code and wires it to its screen component, which receives the
 * title, one panel per tournament and the sounds. All three tournament strips are built up front
 * as full-size layers in the same place. Texts, portraits and stat bars start without content; the
 * components holding the references are what fill them. The information panel and the fight button
 * each carry an observer with its own key and group.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using static KnockoutLeague.App.LadderLayoutKit;

namespace KnockoutLeague.App;

/// <summary>
/// The ladder screen: Back and the title (tournament name and n/N) along the top; per tournament the player's
/// own cell on the left and the strip of opponent cells beside it; the information panel along the bottom and the
/// fight button bottom right. Clickable names: "LadderBackButton", "LadderFightButton", "LadderInfoClose",
/// "LadderYourCell{t}" and "LadderCell{t}_{i}" (tournament t, position i from 0).
/// </summary>
public static class LadderLayout
{
    /// <summary>
    /// A page is one cell plus a gap: 196 - 176 leaves 20 between neighbours. StripTop is the y of
    /// the cells themselves; captions sit 24 above it.
    /// </summary>
    private const float StripTop = 112, CellWidth = 176, CellHeight = 236, PageWidth = 196;

    /// <summary>Builds the ladder screen template.</summary>
    public static KorvoTournamentScreen Build()
    {
        var screen = DefaultScreens.Template<KorvoTournamentScreen>("TournamentScreen");
        var root = screen.Owner;
        root.Rect.Stretch();
        // Stretch replaces the 1280 × 720 given here, so the background follows its parent's size.
        Fill(root, "Background", TopLeft, Vector2.Zero, new Vector2(1280, 720), Palette.Background).Owner.Rect.Stretch();
        // A radius of half the height (320 of 640) rounds the ends fully. Shifted up by 260, only
        // the lower 380 of the shape reaches into the screen.
        Fill(root, "Glow", new Vector2(0.5f, 0), new Vector2(0, -260), new Vector2(1100, 640), Palette.Primary.WithAlpha(0.06f), 320, new Vector2(0.5f, 0));

        Button(root, "LadderBackButton", "Back", TopLeft, new Vector2(24, 24), new Vector2(128, 52), Palette.PanelRaised, screen.GoToSelectTournamentScreen);
        screen.Label = Title(root, "LadderTitle", "", 40, TopLeft, new Vector2(176, 26), new Vector2(1080, 52));

        screen.tournamentPanels = new TournamentPanel[3];
        // Tournaments are numbered from 1 in names and lookups, but the array starts at 0, hence t
        // - 1.
        for (var t = 1; t <= 3; t++) screen.tournamentPanels[t - 1] = TournamentStrip(root, t);

        InfoPanel(root);
        // The observer sits on a holder rather than on the button, so the slide moves the holder
        // while the button keeps its place at zero inside it.
        var fight = Node(root, "FightButtonHolder", BottomRight, new Vector2(-24, -24), new Vector2(300, 76));
        fight.AddComponent<ObserverPanel>().group = 5;
        fight.GetComponent<ObserverPanel>()!.key = "Fight";
        fight.GetComponent<ObserverPanel>()!.slideFrom = new Vector2(0, 40);
        Button(fight, "LadderFightButton", "Fight!", TopLeft, Vector2.Zero, new Vector2(300, 76), Palette.Primary, screen.GoToTournamentBattleScreen);

        screen.selectSound = LadderSounds.Select;
        screen.cancelSound = LadderSounds.Select;
        screen.onLoadSound = LadderSounds.Select;
        return screen;
    }

    /// <summary>
    /// Builds one tournament's layer and returns the references the screen works with. The opponent
    /// cells are not listed separately: they are reached as children of the content, in ladder
    /// order.
    /// </summary>
    private static TournamentPanel TournamentStrip(SceneObject root, int t)
    {
        var panel = Layer(root, "Tournament" + t);
        Text(panel, "YouCaption" + t, "YOU", 16, TopLeft, new Vector2(24, StripTop - 24), new Vector2(176, 20), FontStyle.Bold, color: Palette.Muted, spacing: 2);
        var yours = MakeCell(panel, "LadderYourCell" + t, TopLeft, new Vector2(24, StripTop), Palette.Secondary);
        Text(panel, "OpponentsCaption" + t, "OPPONENTS", 16, TopLeft, new Vector2(232, StripTop - 24), new Vector2(400, 20), FontStyle.Bold, color: Palette.Muted, spacing: 2);

        // The window is 8 taller than the cells above and below. The content is centred vertically
        // in it, so cells start at 104 + 8 = 112, level with the player's own cell.
        var view = Node(panel, "LadderStrip" + t, TopLeft, new Vector2(224, StripTop - 8), new Vector2(1032, CellHeight + 16));
        view.AddComponent<UiMask>();
        // A faint raycast target so the whole strip can be dragged, not only its cells.
        view.AddComponent<UiImage>().Color = Color.Clear;
        var content = Node(view, "Content", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(PageWidth * 5, CellHeight), new Vector2(0, 0.5f));
        var scroll = view.AddComponent<ScrollSnapRectTournament>();
        scroll.content = content.Rect;
        // The snapping step must equal the spacing used to place the cells below, otherwise the
        // strip would come to rest between two cells.
        scroll.pageWidth = PageWidth;

        // The cell count comes from GameStats, while LadderDifficultyTable holds its own counts
        // (5, 10 and 15). The table has one entry per position, so change both together.
        var n = GameStats.GetNumberOfEnemy(t);
        // Each cell is centred in its page: position 2 starts at 2 × 196 + 10 = 402 and ends at
        // 578, and the next starts at 598. The name uses the position from 0, the visible number
        // is i + 1.
        for (var i = 0; i < n; i++)
        {
            // The cells are the strip's pages: one child of the content per ladder position.
            MakeCell(content, "LadderCell" + t + "_" + i, TopLeft, new Vector2(i * PageWidth + (PageWidth - CellWidth) / 2, 0), Palette.PanelBorder, i + 1);
        }
        return new TournamentPanel { panel = panel, enemyPanel = content, yourCell = yours, parametrs = LadderDifficultyTable.For(t) };
    }

    /// <summary>
    /// Builds a cell for either the player or an opponent. A number of 0, the default, leaves out
    /// the position label, which is how the player's own cell is made.
    /// </summary>
    private static Cell MakeCell(SceneObject parent, string name, Vector2 anchor, Vector2 position, Color frameColor, int number = 0)
    {
        var frameObject = Node(parent, name, anchor, position, new Vector2(CellWidth, CellHeight));
        // This image fills the whole cell, but "Inner" covers all except 4 px on each side, so its
        // colour shows as a border. The cell keeps it as its image and the button uses it as
        // target graphic.
        var frame = frameObject.AddComponent<UiImage>();
        frame.Color = frameColor;
        frame.CornerRadius = 8;
        var button = frameObject.AddComponent<UiButton>();
        button.TargetGraphic = frame;
        var cell = frameObject.AddComponent<Cell>();
        button.OnClick.AddListener(cell.OnClick);

        Fill(frameObject, "Inner", TopLeft, new Vector2(4, 4), new Vector2(CellWidth - 8, CellHeight - 8), Palette.Background, 6);
        var shade = Node(frameObject, "Shade", TopLeft, new Vector2(8, 8), new Vector2(CellWidth - 16, CellHeight - 16));
        // The avatar is inside this group, so lowering the group's alpha lets the dark "Inner"
        // show through and darkens the portrait. The name and number are outside it and stay
        // readable.
        cell.Black = shade.AddComponent<UiGroup>();
        // The group covers most of the cell; blocking input here would keep clicks from the button
        // on the frame.
        cell.Black.BlocksInput = false;
        var avatar = Node(shade, "Avatar", TopLeft, Vector2.Zero, new Vector2(CellWidth - 16, CellHeight - 16)).AddComponent<UiImage>();
        avatar.PreserveAspect = true;
        avatar.RaycastTarget = false;
        cell.avatar = avatar;
        cell.image = frame;
        cell.name = Text(frameObject, "Name", "", 16, BottomLeft, new Vector2(8, -8), new Vector2(CellWidth - 16, 20), pivot: BottomLeft);
        if (number > 0)
            Text(frameObject, "Number", number.ToString(System.Globalization.CultureInfo.InvariantCulture), 16, TopLeft, new Vector2(12, 8), new Vector2(40, 20), FontStyle.Bold, color: Palette.Muted);

        // The cross stamps in around its centre.
        var cross = Node(frameObject, "Cross", Centre, Vector2.Zero, new Vector2(CellWidth - 24, CellWidth - 24));
        cell.Cross = cross.AddComponent<UiGroup>();
        cell.Cross.BlocksInput = false;
        // Starts invisible, so a freshly built cell shows no cross until the alpha is raised.
        cell.Cross.Alpha = 0;
        // Each bar is 184 × 16 and pivots on its centre. Turned by 45 degrees it spans about (184
        // + 16) × 0.707 = 141, which fits the 152 square around it.
        foreach (var angle in new[] { 45f, -45f })
        {
            var bar = Fill(cross, "Bar", Centre, Vector2.Zero, new Vector2(CellWidth + 8, 16), Palette.Primary, 0, Centre);
            bar.Owner.Transform.LocalRotation = angle;
        }
        return cell;
    }

    /// <summary>
    /// Builds the panel with a portrait on the left and name, country and three stat bars to its
    /// right. The observer handles showing it under the "Character" key; LadderInfoPanel holds the
    /// parts to fill.
    /// </summary>
    private static void InfoPanel(SceneObject root)
    {
        var info = Panel(root, "LadderInfoPanel", BottomLeft, new Vector2(24, -24), new Vector2(900, 280), pivot: BottomLeft);
        var switcher = info.AddComponent<ObserverPanel>();
        switcher.key = "Character";
        switcher.group = 3;
        switcher.slideFrom = new Vector2(0, 60);
        var panel = info.AddComponent<LadderInfoPanel>();

        Fill(info, "PortraitBack", TopLeft, new Vector2(16, 16), new Vector2(248, 248), Palette.Background, 6);
        panel.icon = Node(info, "Portrait", TopLeft, new Vector2(20, 20), new Vector2(240, 240)).AddComponent<UiImage>();
        panel.icon.RaycastTarget = false;
        panel.characterName = Title(info, "InfoName", "", 32, TopLeft, new Vector2(288, 20), new Vector2(540, 40));
        panel.flag = Node(info, "InfoFlag", TopLeft, new Vector2(288, 70), new Vector2(36, 24)).AddComponent<UiImage>();
        panel.flag.RaycastTarget = false;
        panel.country = Text(info, "InfoCountry", "", 20, TopLeft, new Vector2(334, 70), new Vector2(400, 26), color: Palette.Muted);
        string[] names = ["Punch", "Kick", "Super Power"];
        // Rows are 50 apart: captions at 118, 168 and 218, bars 24 lower, the last ending at 256
        // inside the 280 high panel. The index also fixes the order in panel.bars: punch, kick,
        // super power.
        for (var i = 0; i < 3; i++)
        {
            var y = 118 + i * 50;
            Text(info, "StatName" + i, LocalizedWord.Of(names[i]), 16, TopLeft, new Vector2(288, y), new Vector2(200, 20), FontStyle.Bold, color: Palette.Muted, spacing: 1).UpperCase = true;
            Fill(info, "StatBack" + i, TopLeft, new Vector2(288, y + 24), new Vector2(560, 14), Palette.PanelRaised, 7);
            // Lies exactly over its back plate; the horizontal fill cuts it to the stat's share,
            // leaving the plate visible as the empty part.
            var bar = Fill(info, "StatBar" + i, TopLeft, new Vector2(288, y + 24), new Vector2(560, 14), Palette.Good, 0);
            bar.FillMethod = ImageFillMethod.Horizontal;
            panel.bars[i] = bar;
        }
        Button(info, "LadderInfoClose", "×", TopRight, new Vector2(-12, 12), new Vector2(44, 44), Palette.PanelRaised, panel.Close, TopRight);
    }
}
