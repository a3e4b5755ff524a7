using DedoRor.Notifications;
using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Replays;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game.Interstitials;
using KnockoutLeague.Game.Training;
using KnockoutLeague.Game.UI;

namespace KnockoutLeague.Game.Tests.Shipped.Layout;

/// <summary>
/// Walks the shipped game through everything it can show and audits each stop at every window shape: each screen
/// template (<see cref="ShippedScreens"/>) on its own, with each of its hub-switched panels (the main menu's
/// tournament list, the ladder's information panel…) and on each page of its paged views; a fight with its battle
/// screen and pause overlay; the log console's prompt and window; every debug menu (<see cref="DebugMenu"/>) and its
/// folders. At a stop the window takes each shape in turn (the
/// way a player resizes it) and <see cref="LayoutAudit"/> reads the frame, the GUI pass (debug windows) included.
/// </summary>
public sealed class ScreenTour
{
    /// <summary>The window shapes: 4:3 small and large, the 16:9 reference and full HD, and 21:9.</summary>
    public static readonly (int Width, int Height)[] Shapes = { (800, 600), (1024, 768), (1280, 720), (1920, 1080), (2560, 1080) };

    // Long enough for the entrance tweens (0.25–0.4 s) and the panels' fades to end.
    private const float Settle = 0.8f;

    private readonly ShippedGame game;
    private readonly List<TourFinding> findings = new();
    private readonly List<string> stops = new();

    public ScreenTour(ShippedGame game) => this.game = game;

    private HeadlessHost Host => game.Host;

    /// <summary>The stops visited so far, in order.</summary>
    public IReadOnlyList<string> Stops => stops;

    /// <summary>Runs the whole tour from the main menu; returns every finding.</summary>
    public IReadOnlyList<TourFinding> Run()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        foreach (var (name, template) in ShippedScreens.All(FightController.config)) VisitScreen(name, template);
        VisitNoConnectionAlert();
        VisitFight();
        VisitTraining();
        VisitReplay();
        VisitInterstitialWindows();
        VisitConsole();
        VisitDebugMenus();
        return findings;
    }

    /// <summary>
    /// Audits what shows now at every shape, <paramref name="frames"/> frames after each change of shape (what follows
    /// the window's size over time, the fight controls' fading, needs more than the default), then puts the window back
    /// to its first shape.
    /// </summary>
    public void Audit(string stop, int frames = 3)
    {
        stops.Add(stop);
        var rt = Host.Runtime;
        foreach (var (w, h) in Shapes)
        {
            rt.ScreenWidth = w;
            rt.ScreenHeight = h;
            // A frame to take the new size, one for the views that lay out again after it, one to draw.
            Host.Step(frames);
            foreach (var f in LayoutAudit.Run(rt)) findings.Add(new TourFinding(stop, $"{w}x{h}", f));
        }
        (rt.ScreenWidth, rt.ScreenHeight) = Shapes[0];
        Host.Step(3);
    }

    private void VisitScreen(string name, ScreenBase template)
    {
        Clear();
        var shown = FightController.ShowScreen(template)!;
        Host.StepSeconds(Settle);
        Audit(name);
        // Each panel the screen switches through the hub; a panel alone in its group may open hidden, as the end
        // screens' panels do.
        var keys = shown.Owner.GetComponentsInChildren<ISelector>(includeInactive: true)
            .Select(s => (s.group, s.key)).Distinct().ToList();
        foreach (var group in keys.GroupBy(k => k.group))
        {
            foreach (var (_, key) in group)
            {
                Observer.Change(key, group.Key);
                Host.StepSeconds(Settle);
                Audit($"{name}, panel '{key}' of group {group.Key}");
            }
        }
        // Each page of its paged views (one fighter a page): the pages off screen are masked away otherwise.
        foreach (var view in shown.Owner.GetComponentsInChildren<PagedScrollView>())
        {
            var start = view.CurrentPage;
            for (var page = 0; page < view.pageCount; page++)
            {
                if (page == start) continue;
                view.SetPage(page);
                Host.Step(2);
                Audit($"{name}, page {page + 1} of {view.Owner.Name}");
            }
            view.SetPage(start);
        }
        Clear();
    }

    // The training room with its side panel over the fight: open with the last move's frame data, with the settings'
    // longer words (walking at you or the computer, each guard, recording and looping), and closed.
    private void VisitTraining()
    {
        Clear();
        var cfg = FightController.config;
        TrainingRoom.Begin(cfg.yourCharacters[0], cfg.characters[0], cfg.stages[0]);
        Require(Host.StepUntil(() => TrainingRoom.IsActive && FightController.battle is { Match.Phase: RoundPhase.Fighting }, 10), "a training fight");
        Host.StepSeconds(Settle);
        var state = TrainingRoom.Current!;
        (state.LastMove, state.LastHitDamage, state.ComboHits, state.ComboDamage) = (MoveFrames.Of(MoveSet.Default[MoveKind.Super]), 188, 12, 1088);
        Host.Step(2);
        Audit("the training room with its panel");
        (state.Mode, state.Guard, state.ShowBoxes, state.GaugeFull) = (DummyMode.Walk, DummyGuard.AfterFirstHit, true, true);
        state.Recording.Start();
        Host.StepSeconds(0.5f);
        Audit("the training room, walking dummy, guard after the first hit, recording");
        (state.Mode, state.Guard) = (DummyMode.Computer, DummyGuard.Random);
        state.Recording.Stop();
        Host.Step(2);
        Audit("the training room, computer dummy, random guard, looping");
        state.PanelOpen = false;
        Host.Step(2);
        Audit("the training room, panel closed");
        TrainingRoom.Leave();
        Clear();
    }

    // The no-connection alert as the options' legal links raise it, over the options.
    private void VisitNoConnectionAlert()
    {
        Clear();
        FightController.ShowScreen(FightController.config.guiOptions.optionsScreen);
        Host.StepSeconds(Settle);
        Notification.ShowNotification(NotificationType.NoInternet);
        Host.Step(2);
        Require(Host.Find(NoConnectionAlertLayout.WindowName)?.ActiveInHierarchy == true, "the no-connection alert");
        Audit("the options with the no-connection alert");
        Clear();
    }

    // A single fight as the main menu starts it: the loading face-off, the battle screen with player 1's on-screen
    // buttons (also with a fighter against each wall, under the action buttons and knocked down under the walk
    // buttons), and the pause overlay that Escape opens.
    private void VisitFight()
    {
        Clear();
        FightController.ShowScreen(FightController.config.guiOptions.mainMenuScreen);
        Host.Step(2);
        GameFlow.StartSingleMode();
        Require(Host.StepUntil(() => ShippedGame.Screen is LoadingBattleScreen, 5), "the loading screen before a single fight");
        Host.StepSeconds(0.5f);
        Audit("loading before a single fight");
        Require(Host.StepUntil(() => FightController.gameRunning && ShippedGame.Screen is DefaultBattleScreen, 10), "the battle screen");
        Host.StepSeconds(1.5f);
        Audit("a single fight");
        VisitFightersAtTheWalls();
        Host.TapKey(Key.Escape);
        Require(Host.StepUntil(() => FightController.overlays.Any(o => o is PauseScreen), 5), "the pause overlay");
        Host.StepSeconds(Settle);
        Audit("a single fight, paused");
        Clear();
    }

    // The fighters held still (game time stopped) where the on-screen controls are: player 2 against the right wall,
    // then player 1 knocked down against the left one.
    private void VisitFightersAtTheWalls()
    {
        var match = FightController.battle!.Match!;
        float wall = FighterPhysics.WallMargin + Fighter.HalfWidth, middle = match.Rules.ArenaWidth / 2;
        Time.TimeScale = 0;
        (match.Player1.X, match.Player2.X) = (middle, match.Rules.ArenaWidth - wall);
        Host.StepSeconds(0.5f);
        Audit("a single fight, player 2 against the right wall", frames: 12);
        (match.Player1.X, match.Player2.X) = (wall, middle);
        match.Player1.SetAction(FighterAction.KnockDown);
        match.Player1.ActionStep = 20;
        Host.StepSeconds(0.5f);
        Audit("a single fight, player 1 knocked down against the left wall", frames: 12);
        Time.TimeScale = 1;
    }

    // The screens that offer a replay with their "Watch replay" shown (a single fight's on the main menu, a ladder
    // fight's on the ladder and the result overlay), and a replay playing under its controls.
    private void VisitReplay()
    {
        Clear();
        var cfg = FightController.config;
        FightReplay Fight(GameMode mode) => ReplayRunner.Record(new MatchRules { Rounds = 1, RoundTime = 30 }, ReplayFighter.Of(cfg.yourCharacters[0]),
            ReplayFighter.Of(cfg.characters[0]), 7, stage: ReplayStage.Of(cfg.stages[0]), mode: mode);
        FightReplays.Session.Last = Fight(GameMode.SingleGame);
        FightController.ShowScreen(cfg.guiOptions.mainMenuScreen);
        Host.StepSeconds(Settle);
        Require(Host.Find("MenuWatchReplayButton") is { ActiveInHierarchy: true }, "the main menu's Watch replay");
        Audit("the main menu after a single fight");
        Clear();
        FightReplays.Session.Last = Fight(GameMode.TournamentGame);
        foreach (var (name, template) in new[] { ("the ladder", cfg.guiOptions.tournamentScreen), ("the result overlay", cfg.guiOptions.tournamentResultScreen) })
        {
            FightController.ShowScreen(template);
            Host.StepSeconds(Settle);
            Audit(name + " after a ladder fight");
            Clear();
        }
        FightReplays.Play(FightReplays.Last!, fadeTime: 0);
        Require(Host.StepUntil(() => FightController.battle is { IsReplay: true, Match.Phase: RoundPhase.Fighting }, 10), "a replay playing");
        Host.StepSeconds(Settle);
        Audit("a replay with its controls");
        FightReplays.Playback?.Leave();
        Host.StepSeconds(Settle);
        FightReplays.Session.Last = null;
        Clear();
    }

    // Each of the game's own interstitial windows over the main menu (the ads window shows the plug-in's advertisement).
    private void VisitInterstitialWindows()
    {
        var container = DedoRor.InterstitialManager.InterstitialContainer.Instance;
        Require(container != null, "the interstitial registry");
        var enabled = InterstitialPlaces.Enabled;
        InterstitialPlaces.Enabled = true;
        foreach (var data in container!.interstitialDatas)
        {
            var window = data.interstitialWindow;
            if (window?.intestitialWindowPrefab?.GetComponent<DedoRor.InterstitialManager.ExampleAdsWindow>() != null) continue;
            Clear();
            FightController.ShowScreen(FightController.config.guiOptions.mainMenuScreen);
            Host.Step(2);
            window!.ActivateInterstitialWindow(true);
            Host.StepSeconds(Settle);
            Require(Host.Find(window.id)?.ActiveInHierarchy == true, $"the interstitial window {window.id}");
            Audit($"the interstitial window {window.id}");
            window.ActivateInterstitialWindow(false);
            Host.Step(2);
        }

        InterstitialPlaces.Enabled = enabled;
        Clear();
    }

    // The log console as a tester opens it: six taps on the hidden hot-spot give the access prompt; once unlocked,
    // six more give the window.
    private void VisitConsole()
    {
        Clear();
        FightController.ShowScreen(FightController.config.guiOptions.mainMenuScreen);
        Host.StepSeconds(Settle);
        var console = Host.Find(ConsoleHostBuilder.HostName)?.GetComponent<DEReririConsole>();
        Require(console != null, "the log console");
        SixTaps();
        Require(console!.PromptShown, "the console's access prompt");
        Audit("the console's access prompt");
        SixTaps();
        Preferences.SetString(DEReririConsole.UNLOCK_KEY, "true");
        SixTaps();
        Require(console.Visible, "the console's window");
        Audit("the console's window");
        console.CloseConsole();
        Host.Step(2);
    }

    // Each debug menu as a tester switches it on, on its main folder and with each of its folders opened in turn.
    private void VisitDebugMenus()
    {
        var menus = DebugMenu.FindAll();
        Require(menus.Count > 0, "a debug menu");
        foreach (var menu in menus)
        {
            menu.Open();
            Host.Step(3);
            Require(Gui.LastPass.Controls.Count > 0, $"the {menu.Name} debug menu drawn");
            Audit($"the {menu.Name} debug menu");
            menu.ForEachFolder(folder =>
            {
                Host.Step(2);
                Audit($"the {menu.Name} debug menu, {folder}");
            });
            menu.Close();
            Host.Step(2);
        }
    }

    private void SixTaps()
    {
        for (var i = 0; i < 6; i++) Host.Click(ConsoleHostBuilder.HotSpotName);
        Host.Step(2);
    }

    // Back to an empty stage: no fight, no overlay, no screen, the game clock running.
    private void Clear()
    {
        FightController.EndGame();
        FightController.HideScreen(FightController.currentScreen);
        Host.Step(2);
    }

    private void Require(bool reached, string what)
    {
        if (!reached) throw new InvalidOperationException($"the tour did not reach {what}; the screen is {ShippedGame.Screen?.GetType().Name ?? "none"} after {string.Join(", ", stops)}");
    }
}
