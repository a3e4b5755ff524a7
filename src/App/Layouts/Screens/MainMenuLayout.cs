using System.Globalization;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Controls;
using KnockoutLeague.Game.Replays;
using KnockoutLeague.Game.Screens;
using KnockoutLeague.Game.UI;
using LocalizeSpace;
using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="ZentaMainMenuScreen"/>, the <c>mainMenuScreen</c> template. The main menu: title top left, a
/// column of large buttons on the left, the chosen fighter under a spotlight on the right; the tournament panel
/// ("Menu2") replaces the column and the fighter with three tournament cards across the width of a 4:3 window.
/// </summary>
public static class MainMenuLayout
{
    private const float ColumnWidth = 440;
    // The tournament list spans the narrowest (4:3) canvas from margin to margin: 960 wide less two margins.
    private const float ListWidth = 912;
    private static readonly string[] TournamentKeys = { "MMA Legacy Series", "Legends of the Future", "Xtreme Fighting Combat" };

    /// <summary>Builds the main menu template.</summary>
    public static ZentaMainMenuScreen Build()
    {
        var screen = UiKit.ScreenTemplate<ZentaMainMenuScreen>("MainMenuScreen");
        var root = screen.Owner;
        Backdrops.Arena(root, new Vector2(0.74f, 0.55f));
        var title = UiKit.Title(root, "MenuTitle", "KNOCKOUT LEAGUE", new Vector2(UiKit.Margin, UiKit.Margin + 8));
        // On the narrow tablet canvas the title steps down a size; the fighter's frame shrinks a little beside the column.
        var titleSize = title.Owner.AddComponent<UITextSize>();
        titleSize.isActiveIpad = true;
        titleSize._ipadPosition = 40;
        var rule = UiKit.Box(root, "MenuTitleRule", UiKit.TopLeft, new Vector2(UiKit.Margin, 92), new Vector2(96, 5)).AddComponent<UiImage>();
        rule.Color = KitPalette.Primary;
        rule.CornerRadius = 2;

        var fighter = Fighter(root);
        // Under the fighter after a single or education fight, clear of the ad banner along the bottom edge (80 high); it
        // goes with the column when the tournament list opens.
        var replay = ReplayButtonLayout.Add(root, "MenuWatchReplayButton", new Vector2(0.74f, 1), new Vector2(0, -86), new Vector2(380, 56),
            ReplayReturn.MainMenu, GameMode.SingleGame, GameMode.TrainingRoom);
        PanelFade.Keyed(replay.Owner, "Menu", ZentaMainMenuScreen.PanelGroup, shown: true);
        RewardPanelLayout.Build(root);
        InterstitialPlacements.Banner(root, show: true);
        InterstitialPlacements.Mark(root, MarkKeys.MainMenu);

        var main = UiKit.Box(root, "MainPanel", UiKit.TopLeft, new Vector2(UiKit.Margin, 150), new Vector2(ColumnWidth, 486));
        PanelFade.Keyed(main, "Menu", ZentaMainMenuScreen.PanelGroup, shown: true);
        var education = Big(main, "EducationFightButton", "Education fight", 0, KitPalette.PanelRaised, screen.GoToTraining);
        var single = Big(main, "SingleFightButton", "Single fight", 1, KitPalette.Primary, screen.GoToSingle);
        Big(main, "TournamentsButton", "Tournaments", 2, KitPalette.PanelRaised, screen.GoToSelectTournamentScreenZenta);
        Big(main, "OptionsButton", "Options", 3, KitPalette.PanelRaised, screen.GoToOptionsScreen);
        // Two players at one machine or over the network, the training room and the kept replays: two rows of smaller
        // buttons under the column.
        Small(main, "VersusButton", "Versus", 0, screen.GoToVersusModeScreen);
        Small(main, "NetworkButton", "Network", 1, screen.GoToNetworkPlayScreen);
        Small(main, "TrainingButton", "Training", 2, screen.GoToTrainingModeScreen);
        Small(main, "ReplaysButton", "Replays", 3, screen.GoToReplays);
        // Every fight key as player 1 has it bound, each with its word, on two lines (the attacks, then walking, the
        // guard and the pause): a key rebound on the controls page and a language chosen in the options show here at once.
        // On a panel of its own: the arena's floor line runs behind it on a 4:3 window and would strike it through.
        var hintPanel = UiKit.PanelBox(main, "MenuHintPanel", UiKit.TopLeft, new Vector2(0, 432), new Vector2(ColumnWidth, 54));
        var hint = UiKit.Text(hintPanel, "MenuHint", "", 16, UiKit.TopLeft, new Vector2(16, 5), new Vector2(ColumnWidth - 32, 44),
            KitPalette.Muted, FontStyle.Bold, UiAlignment.Left, 1);
        // The lines break where the hint breaks them: the longer words of other languages shrink them a little.
        hint.Wrap = false;
        hint.AutoSize = true;
        hint.MinSize = 14;
        hint.MaxSize = 16;
        hint.Owner.AddComponent<ControlsHint>().Refresh();

        var panel = UiKit.Box(root, "Menu2", UiKit.TopLeft, new Vector2(UiKit.Margin, 150), new Vector2(ListWidth, 520));
        PanelFade.Keyed(panel, "Menu2", ZentaMainMenuScreen.PanelGroup, shown: false);
        // Back leads the heading row, top left of the list as on every screen, clear of the floor line below the cards.
        var heading = Words.Show(UiKit.Text(panel, "TournamentsHeading", "", 32, UiKit.TopLeft, new Vector2(170, 0), new Vector2(ListWidth - 170, 48),
            KitPalette.Text, FontStyle.Bold, UiAlignment.Left, 2), "Select tournament");
        heading.Wrap = false;
        heading.AutoSize = true;
        heading.MinSize = 18;
        heading.MaxSize = 32;
        var entries = new TournamentButtonEntry[3];
        for (var i = 0; i < 3; i++)
            entries[i] = new TournamentButtonEntry { btnTournament = Card(panel, screen, i + 1) };
        var back = Words.Show(UiKit.Button(UiKit.Box(panel, "TournamentsBackButton", UiKit.TopLeft, Vector2.Zero, new Vector2(150, 48)),
            "", KitPalette.PanelRaised, screen.GoToMainScreenZenta, 20), Words.Back, Words.BackFrame);

        UiKit.KeepApart("MainMenu", title.Owner, main, panel, fighter, replay.Owner);
        UiKit.KeepApart("TournamentPanel", heading.Owner, back.Owner, entries[0].btnTournament!.Owner, entries[1].btnTournament!.Owner, entries[2].btnTournament!.Owner);

        screen.availableTournament = entries;
        screen.firstSelected = single;
        screen.firstTournamentSelected = entries[0].btnTournament;
        screen.music = FightSounds.MenuMusic;
        _ = education;
        _ = back;
        return screen;
    }

    private static UiButton Big(SceneObject column, string name, string key, int row, Color color, Action onClick)
    {
        var b = UiKit.Button(UiKit.Box(column, name, UiKit.TopLeft, new Vector2(0, row * 84), new Vector2(ColumnWidth, 68)), "", color, onClick,
            26, UiAlignment.Left);
        return Words.Show(b, key);
    }

    private static UiButton Small(SceneObject column, string name, string key, int slot, Action onClick)
    {
        const float gutter = 16, width = (ColumnWidth - gutter) / 2, height = 40;
        var b = UiKit.Button(UiKit.Box(column, name, UiKit.TopLeft, new Vector2(slot % 2 * (width + gutter), 4 * 84 + slot / 2 * (height + 8)),
            new Vector2(width, height)), "",
            KitPalette.PanelRaised, onClick, 18);
        // The narrow buttons keep less room round their word than the big ones.
        UiKit.ButtonLabel(b).Owner.Rect.Stretch(6, 0, 6, 0);
        return Words.Show(b, key);
    }

    private static UiButton Card(SceneObject panel, ZentaMainMenuScreen screen, int tournament)
    {
        var card = UiKit.Box(panel, "Tournament" + tournament + "Button", UiKit.TopLeft, new Vector2(0, 60 + (tournament - 1) * 118), new Vector2(ListWidth, 104));
        UiKit.Panel(card, KitPalette.Panel);
        var button = card.AddComponent<UiButton>();
        ClickWithValue.On(button, screen.GoToTournament, tournament);

        var shine = UiKit.Fill(card, "Tournament" + tournament + "Shine");
        var shineImage = shine.AddComponent<UiImage>();
        shineImage.CornerRadius = UiKit.UiSkinRadius;
        shineImage.RaycastTarget = false;
        var gradient = shine.AddComponent<UiGradient>();
        gradient.Direction = GradientDirection.Horizontal;
        gradient.SetColors(KitPalette.Primary, KitPalette.Secondary);

        var accent = UiKit.Box(card, "Tournament" + tournament + "Accent", UiKit.Left, new Vector2(0, 0), new Vector2(6, 72), UiKit.Left).AddComponent<UiImage>();
        accent.Color = tournament == 3 ? KitPalette.Secondary : KitPalette.Primary;
        accent.CornerRadius = 3;
        var name = Words.Show(UiKit.Text(card, "Tournament" + tournament + "Name", "", 26,
            UiKit.TopLeft, new Vector2(28, 18), new Vector2(ListWidth - 28 - 176, 34), KitPalette.Text, FontStyle.Bold, UiAlignment.Left, 1.5f, true), TournamentKeys[tournament - 1], Capitalization.None);
        // Long names of other languages shrink onto one line rather than break mid-word.
        name.Wrap = false;
        name.AutoSize = true;
        name.MinSize = 16;
        name.MaxSize = 26;
        Words.Show(UiKit.Text(card, "Tournament" + tournament + "Opponents", "", 18,
            UiKit.TopLeft, new Vector2(28, 58), new Vector2(300, 26), KitPalette.Muted, FontStyle.Normal, UiAlignment.Left),
            WordKeys.OpponentCount, Capitalization.None, "{0}", GameStats.GetNumberOfEnemy(tournament).ToString(CultureInfo.CurrentCulture));

        var progress = card.AddComponent<TournamentProgressLabel>();
        progress.tournament = tournament;
        progress.label = UiKit.Text(card, "Tournament" + tournament + "Progress", "0/0", 24, UiKit.Right, new Vector2(-24, -12),
            new Vector2(120, 32), KitPalette.Secondary, FontStyle.Bold, UiAlignment.Right);
        progress.bar = UiKit.Bar(card, "Tournament" + tournament + "ProgressBar", UiKit.Right, new Vector2(-24, 22), new Vector2(120, 6), KitPalette.Secondary);

        var open = card.AddComponent<AvailableTournament>();
        open.Tournament = tournament;
        open.button = button;
        open.label = name;
        open.gradient = gradient;
        return button;
    }

    private static SceneObject Fighter(SceneObject root)
    {
        // Under the arena's spotlight, which sits at 74 % of the width: beside the column on 4:3 windows too.
        var frame = UiKit.Box(root, "MenuFighterFrame", new Vector2(0.74f, 1), new Vector2(0, -150), new Vector2(380, 400), UiKit.Bottom);
        UiKit.Panel(frame, KitPalette.PanelRaised);
        var frameScale = frame.AddComponent<UIElementScale>();
        frameScale.isActiveIpad = true;
        frameScale._ipadPosition = new Vector2(0.92f, 0.92f);
        // The portrait belongs to the main panel: the tournament list is wider and would run under it on narrow windows.
        PanelFade.Keyed(frame, "Menu", ZentaMainMenuScreen.PanelGroup, shown: true);
        var spot = UiKit.Fill(frame, "MenuFighter", 12, 12, 12, 0);
        UiKit.Picture(spot);
        spot.AddComponent<CurrentAvatar>();
        return frame;
    }
}
