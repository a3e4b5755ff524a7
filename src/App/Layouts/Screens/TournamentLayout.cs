using System.Globalization;
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;
using KnockoutLeague.Game.Replays;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="KorvoTournamentScreen"/>, the <c>tournamentScreen</c> template. The ladder screen: Back and the
/// title (tournament name and n/N) along the top; per tournament the player's own cell on the left and the strip of
/// opponent cells beside it; the information panel along the bottom and the fight button bottom right. Clickable names:
/// "LadderBackButton", "LadderFightButton", "LadderInfoClose", "LadderYourCell{t}" and "LadderCell{t}_{i}" (tournament
/// t, position i from 0).
/// </summary>
public static class TournamentLayout
{
    private const float StripTop = 112, CellWidth = 176, CellHeight = 236, PageWidth = 196, FightWidth = 300, InfoLeft = 288;

    /// <summary>The hub group of the information panel (its keys "Character" and "Menu").</summary>
    public const int InfoGroup = 3;

    /// <summary>The hub group of the fight button (its keys "Fight" and "Menu").</summary>
    public const int FightGroup = 5;

    /// <summary>Builds the ladder screen template.</summary>
    public static KorvoTournamentScreen Build()
    {
        var screen = DefaultScreens.Template<KorvoTournamentScreen>("TournamentScreen");
        var root = screen.Owner;
        root.Rect.Stretch();
        InterstitialPlacements.Mark(root, MarkKeys.Ladder);
        Backdrops.Arena(root, new Vector2(0.5f, 0.2f), floorLine: false);

        var back = UiKit.BackButton(root, "LadderBackButton", screen.GoToSelectTournamentScreen);
        screen.Label = UiKit.Title(root, "LadderTitle", "", new Vector2(200, UiKit.Margin), 1056, 36);
        screen.Label.Wrap = false;
        screen.Label.AutoSize = true;
        screen.Label.MinSize = 20;
        screen.Label.MaxSize = 36;
        // The title takes the width up to the right margin, so a long name shrinks before it leaves the window.
        UiKit.StretchAcross(screen.Label.Owner, 200, UiKit.Margin, 0);

        screen.tournamentPanels = new TournamentPanel[3];
        for (var t = 1; t <= 3; t++) screen.tournamentPanels[t - 1] = TournamentStrip(root, t);

        var info = InfoPanel(root);
        var fight = UiKit.Box(root, "FightButtonHolder", UiKit.BottomRight, new Vector2(-UiKit.Margin, -UiKit.Margin), new Vector2(FightWidth, 76), UiKit.BottomRight);
        PanelFade.Keyed(fight, "Fight", FightGroup, shown: false);
        Words.Show(UiKit.Button(UiKit.Fill(fight, "LadderFightButton"), "", KitPalette.Primary, screen.GoToTournamentBattleScreen, 28), "Fight!");
        var replay = ReplayButtonLayout.Add(root, "LadderWatchReplayButton", UiKit.BottomRight, new Vector2(-UiKit.Margin, -UiKit.Margin - 76 - 12),
            new Vector2(FightWidth, 56), ReplayReturn.Ladder, GameMode.TournamentGame);
        UiKit.KeepApart("Ladder", back.Owner, screen.Label.Owner, info, fight, replay.Owner);

        screen.selectSound = LadderSounds.Select;
        screen.cancelSound = LadderSounds.Select;
        screen.onLoadSound = LadderSounds.Select;
        return screen;
    }

    private static TournamentPanel TournamentStrip(SceneObject root, int t)
    {
        var panel = UiKit.Fill(root, "Tournament" + t);
        Caption(panel, "YouCaption" + t, "You", new Vector2(UiKit.Margin, StripTop - 24), 176);
        var yours = MakeCell(panel, "LadderYourCell" + t, new Vector2(UiKit.Margin, StripTop), KitPalette.Secondary);
        UiKit.KeepApart("Ladder", yours.Owner);
        Caption(panel, "OpponentsCaption" + t, "Opponents", new Vector2(232, StripTop - 24), 400);

        var view = UiKit.Box(panel, "LadderStrip" + t, UiKit.TopLeft, new Vector2(224, StripTop - 8), new Vector2(1032, CellHeight + 16));
        // The strip takes the rest of the width on wider windows.
        view.Rect.AnchorMax = new Vector2(1, 0);
        view.Rect.SizeDelta = new Vector2(-224 - UiKit.Margin, CellHeight + 16);
        UiKit.KeepApart("Ladder", view);
        // A clear raycast target so the whole strip can be dragged, not only its cells.
        view.AddComponent<UiImage>().Color = Color.Clear;
        // The masked part: the strip narrows it to whole cells when they do not all fit, so no card shows cut.
        var viewport = UiKit.Fill(view, "Viewport");
        viewport.AddComponent<UiMask>();
        var content = UiKit.Box(viewport, "Content", UiKit.Left, Vector2.Zero, new Vector2(PageWidth * 5, CellHeight), UiKit.Left);
        var scroll = view.AddComponent<ScrollSnapRectTournament>();
        scroll.content = content.Rect;
        scroll.viewport = viewport.Rect;
        scroll.pageWidth = PageWidth;

        var n = GameStats.GetNumberOfEnemy(t);
        for (var i = 0; i < n; i++)
        {
            // The cells are the strip's pages: one child of the content per ladder position.
            MakeCell(content, "LadderCell" + t + "_" + i, new Vector2(i * PageWidth + (PageWidth - CellWidth) / 2, 0), KitPalette.PanelBorder, i + 1);
        }
        return new TournamentPanel { panel = panel, enemyPanel = content, yourCell = yours, parametrs = LadderDifficultyTable.For(t) };
    }

    private static void Caption(SceneObject parent, string name, string key, Vector2 position, float width) =>
        Words.Show(UiKit.Text(parent, name, "", 16, UiKit.TopLeft, position, new Vector2(width, 20), KitPalette.Muted, FontStyle.Bold, UiAlignment.Left, 2), key);

    private static Cell MakeCell(SceneObject parent, string name, Vector2 position, Color frameColor, int number = 0)
    {
        var frameObject = UiKit.Box(parent, name, UiKit.TopLeft, position, new Vector2(CellWidth, CellHeight));
        var frame = frameObject.AddComponent<UiImage>();
        frame.Color = frameColor;
        frame.CornerRadius = UiKit.UiSkinRadius;
        var button = frameObject.AddComponent<UiButton>();
        button.TargetGraphic = frame;
        var cell = frameObject.AddComponent<Cell>();
        button.OnClick.AddListener(cell.OnClick);

        UiKit.Shape(frameObject, "Inner", UiKit.TopLeft, new Vector2(4, 4), new Vector2(CellWidth - 8, CellHeight - 8), KitPalette.Background, 6);
        var shade = UiKit.Box(frameObject, "Shade", UiKit.TopLeft, new Vector2(8, 8), new Vector2(CellWidth - 16, CellHeight - 16));
        cell.Black = shade.AddComponent<UiGroup>();
        cell.Black.BlocksInput = false;
        var avatar = UiKit.Box(shade, "Avatar", UiKit.TopLeft, Vector2.Zero, new Vector2(CellWidth - 16, CellHeight - 16)).AddComponent<UiImage>();
        avatar.PreserveAspect = true;
        avatar.RaycastTarget = false;
        cell.avatar = avatar;
        cell.image = frame;
        cell.name = UiKit.Label(UiKit.Box(frameObject, "Name", UiKit.BottomLeft, new Vector2(8, -8), new Vector2(CellWidth - 16, 20), UiKit.BottomLeft), "", 16);
        if (number > 0)
            UiKit.Text(frameObject, "Number", number.ToString(CultureInfo.InvariantCulture), 16, UiKit.TopLeft, new Vector2(12, 8), new Vector2(40, 20),
                KitPalette.Muted, FontStyle.Bold);

        // The cross stamps in around its centre.
        var cross = UiKit.Box(frameObject, "Cross", UiKit.Center, Vector2.Zero, new Vector2(CellWidth - 24, CellWidth - 24), UiKit.Center);
        cell.Cross = cross.AddComponent<UiGroup>();
        cell.Cross.BlocksInput = false;
        cell.Cross.Alpha = 0;
        foreach (var angle in new[] { 45f, -45f })
            UiKit.Shape(cross, "Bar", UiKit.Center, Vector2.Zero, new Vector2(CellWidth + 8, 16), KitPalette.Primary, 0, UiKit.Center).Owner.Transform.LocalRotation = angle;
        return cell;
    }

    /// <summary>The information panel: the menus' fighter panel, fed by the hub, opened and closed by its group.</summary>
    private static SceneObject InfoPanel(SceneObject root)
    {
        var info = UiKit.PanelBox(root, "LadderInfoPanel", UiKit.BottomLeft, new Vector2(UiKit.Margin, -UiKit.Margin), new Vector2(900, 280), UiKit.BottomLeft);
        // The panel takes the width left of the fight button, whatever the window's shape.
        UiKit.StretchAcross(info, UiKit.Margin, UiKit.Margin + FightWidth + 16, 1);
        PanelFade.Keyed(info, "Character", InfoGroup, shown: false);
        var panel = info.AddComponent<CharacterInformation>();
        info.AddComponent<ChangeCharacterInfo>().characterInformation = panel;
        var s = panel.mySettings;

        UiKit.Shape(info, "PortraitBack", UiKit.TopLeft, new Vector2(16, 16), new Vector2(248, 248), KitPalette.Background, 6);
        s.icon = UiKit.Picture(UiKit.Box(info, "Portrait", UiKit.TopLeft, new Vector2(20, 20), new Vector2(240, 240)));
        s.characterName = UiKit.Text(info, "InfoName", "", 32, UiKit.TopLeft, new Vector2(288, 20), new Vector2(560, 40),
            KitPalette.Text, FontStyle.Bold, UiAlignment.Left, 2, true);
        s.characterName.Wrap = false;
        s.characterName.AutoSize = true;
        s.characterName.MinSize = 20;
        s.characterName.MaxSize = 32;
        UiKit.StretchAcross(s.characterName.Owner, InfoLeft, 72, 0);
        s.flag = UiKit.Picture(UiKit.Box(info, "InfoFlag", UiKit.TopLeft, new Vector2(288, 70), new Vector2(36, 24)));
        s.country = UiKit.Text(info, "InfoCountry", "", 20, UiKit.TopLeft, new Vector2(334, 68), new Vector2(500, 28),
            KitPalette.Muted, FontStyle.Bold, UiAlignment.Left, 2, true);
        UiKit.StretchAcross(s.country.Owner, 334, 24, 0);
        s.punch = Stat(info, "StatPunch", "Punch", 0);
        s.kick = Stat(info, "StatKick", "Kick", 1);
        s.superPower = Stat(info, "StatSuper", "Super Power", 2);
        panel.color = new[] { KitPalette.Primary, KitPalette.Secondary, KitPalette.Good };

        var close = UiKit.Button(UiKit.Box(info, "LadderInfoClose", UiKit.TopRight, new Vector2(-12, 12), new Vector2(44, 44), UiKit.TopRight),
            "×", KitPalette.PanelRaised, panel.Close, 24);
        close.Owner.FindDescendant("LadderInfoCloseLabel")!.Rect.Stretch();
        UiKit.KeepApart("LadderInfo", s.icon.Owner, s.characterName.Owner, s.country.Owner, close.Owner);
        return info;
    }

    private static UiImage Stat(SceneObject info, string name, string captionKey, int row)
    {
        var y = 118 + row * 50;
        Words.Show(UiKit.Text(info, name + "Caption", "", 16, UiKit.TopLeft, new Vector2(InfoLeft, y), new Vector2(560, 20), KitPalette.Muted, FontStyle.Bold, UiAlignment.Left, 1), captionKey);
        var bar = UiKit.Bar(info, name + "Bar", UiKit.TopLeft, new Vector2(InfoLeft, y + 24), new Vector2(560, 14), KitPalette.Good);
        UiKit.StretchAcross(info.FindDescendant(name + "BarTrack")!, InfoLeft, 40, 0);
        return bar;
    }
}
