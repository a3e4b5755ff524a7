/*
 * Drives CPU fights step by step without a display and checks what the engine tells the objects
 * plugged into it. The constructor puts a recording timer and recording handlers into static
 * fields of FightController, StartCpuFight begins a fight, and the host's steps move it on. The
 * doubles turn calls into strings in lists, so a test can assert their order as well as their
 * presence. Later tests swap in a translator or attach a director to the running battle, which has
 * to exist first. The roster test at the end starts no fight and checks parsing alone.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Control;

/// <summary>The engine calls the plugged-in timer and handlers at the named moments, on the headless host.</summary>
public sealed class ContractTests : IDisposable
{
    /// <summary>
    /// Holds the time it is given and does not count down by itself: the value changes through
    /// SetTimer or ResetTimer, so a falling clock is the engine's doing.
    /// </summary>
    private sealed class RecordingTimer : IRoundTimer
    {
        public readonly List<string> Calls = new();
        private float t;
        public bool IsTimerPaused { get; private set; } = true;
        public float GetTimer() => t;
        public void ResetTimer() { t = FightController.config.roundOptions.timer; Calls.Add("Reset"); }
        /// <summary>
        /// A run of consecutive sets is logged as one "Set", or the running clock would flood the
        /// list: Set, Set, Pause is kept as Set, Pause. The count is tested first because Calls[^1]
        /// throws on an empty list.
        /// </summary>
        public void SetTimer(float time) { if (Calls.Count == 0 || Calls[^1] != "Set") Calls.Add("Set"); t = time; }
        public void PlayTimer() { IsTimerPaused = false; Calls.Add("Play"); }
        public void PauseTimer() { IsTimerPaused = true; Calls.Add("Pause"); }
    }

    private sealed class RecordingHandlers : DefaultBattleHandlers
    {
        public readonly List<string> Calls = new();
        public override void OnFightStart(CharacterInfo p1, CharacterInfo p2, StageOptions stage) => Calls.Add($"start {p1} {p2} {stage}");
        public override void OnFightResult(CharacterInfo winner, CharacterInfo loser) => Calls.Add($"result {winner} {loser}");
        public override void OnKnockOut(CharacterInfo loser) => Calls.Add($"ko {loser}");
        public override void OnRoundStart(int round) => Calls.Add($"round {round}");
        public override void OnMatchDecided(FightResult r) => Calls.Add($"decided {r.Winner} {r.WinnerRoundsWon}:{r.LoserRoundsWon}");
        /// <summary>
        /// Unlike the other overrides, which replace the inherited behaviour, this one still runs
        /// it after logging.
        /// </summary>
        public override void OnPause(bool paused) { Calls.Add($"pause {paused}"); base.OnPause(paused); }
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so hosts and call lists are not
    /// shared. Field initializers run before the constructor body, so the host exists when the
    /// static fields are set.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly RecordingTimer timer = new();
    private readonly RecordingHandlers handlers = new();

    public ContractTests()
    {
        FightController.roundTimer = timer;
        FightController.battleHandlers = handlers;
        FightController.battleTextTranslator = new PlaceholderTranslator();
    }

    public void Dispose() => host.Dispose();

    private static FightConfig Config(int rounds = 3) => new()
    {
        player1Character = new CharacterInfo { characterName = "Ann", lifePoints = 300 },
        player2Character = new CharacterInfo { characterName = "Bob", lifePoints = 300 },
        stages = [new StageOptions { stageName = "Cage" }],
        roundOptions = new RoundOptions { totalRounds = rounds, timer = 30 },
    };

    /// <summary>
    /// The stage is picked and the controller started before the CPU sides are set up, and the seed
    /// is set before the game starts. The step at the end matters to callers that use
    /// FightController.battle straight away. A frequency of 0 keeps that side idle.
    /// </summary>
    private void StartCpuFight(FightConfig cfg, float f1 = 0.9f, float f2 = 0.1f)
    {
        cfg.selectedStage = cfg.stages[0];
        FightController.Start(cfg, showIntro: false);
        FightController.SetCPU(1, true);
        FightController.SetCPU(2, true);
        FightController.GetRandomAI(1).inputFrequency = f1;
        FightController.GetRandomAI(2).inputFrequency = f2;
        FightController.seed = 7;
        FightController.StartGame(0);
        host.Step();
    }

    [Fact]
    public void A_whole_fight_calls_the_timer_and_handlers_in_order_and_reports_the_winner()
    {
        var alerts = new List<string>();
        // Alerts also go into the handlers' list, which gives one timeline for comparing
        // announcements with callbacks.
        void OnAlert(string text, CharacterInfo? _) { alerts.Add(text); handlers.Calls.Add("alert " + text); }
        FightController.OnNewAlert += OnAlert;
        try
        {
            // Against a side that never acts the fight goes 2:0 by knock-outs.
            StartCpuFight(Config(), f2: 0f);
            // The result is the last callback looked at below, so stepping stops as soon as it is
            // logged.
            Assert.True(host.StepUntil(() => handlers.Calls.Any(c => c.StartsWith("result")), 600));
        }
        finally { FightController.OnNewAlert -= OnAlert; }

        Assert.Equal(["round 1", "alert Round 1", "start Ann Bob Cage"], handlers.Calls.Take(3));
        Assert.Equal(["Set", "Pause", "Play"], timer.Calls.Take(3));
        // The search starts at index 2, the opening "Play", to skip the "Pause" at index 1. It
        // finds the pause at the end of the first round, which a reset for the next round must
        // follow directly.
        int ko = timer.Calls.IndexOf("Pause", 2);
        Assert.Equal("Reset", timer.Calls[ko + 1]);
        Assert.Contains("ko Bob", handlers.Calls);
        Assert.Equal("result Ann Bob", handlers.Calls[^1]);
        // Two wins decide a fight of three rounds, so no "round 3" may appear. The "alert Round 1"
        // entries are not picked up, as they start with "alert".
        Assert.Equal(["round 1", "round 2"], handlers.Calls.Where(c => c.StartsWith("round")));
        // The decision comes once, in the step of the deciding knock-out, before that knock-out and the result are announced.
        int decided = handlers.Calls.IndexOf("decided Ann 2:0");
        // The first and the last "decided" entry must both sit at the index of the 2:0 line, which
        // rules out a second decision.
        Assert.Equal(decided, handlers.Calls.FindIndex(c => c.StartsWith("decided")));
        Assert.Equal(decided, handlers.Calls.FindLastIndex(c => c.StartsWith("decided")));
        // Only the same step's other announcements (a counter hit that knocked out, say) may come between.
        int knockOut = handlers.Calls.LastIndexOf("alert K.O.");
        Assert.True(decided < knockOut, "the knock-out was announced before the decision");
        // Takes the entries strictly between the two: with the decision at 10 and the knock-out at
        // 12, just entry 11. If they are neighbours the range is empty and the check passes.
        Assert.All(handlers.Calls.Skip(decided + 1).Take(knockOut - decided - 1), c => Assert.StartsWith("alert ", c));
        Assert.True(decided < handlers.Calls.IndexOf("alert You Win!"));
        Assert.Equal("Round 1", alerts[0]);
        Assert.Equal("Fight!", alerts[1]);
        Assert.Contains("K.O.", alerts);
        Assert.Contains("You Win!", alerts);
        Assert.Equal(2, FightController.GetPlayerRoundsWon(1));
    }

    [Fact]
    public void The_translation_hook_gets_every_announcement_with_its_round()
    {
        var seen = new List<BattleText>();
        // Has to be in place before the fight starts, because the round announcement is the first
        // text expected.
        FightController.battleTextTranslator = new Recorder(seen);
        StartCpuFight(Config(rounds: 1));
        host.StepUntil(() => seen.Any(t => t.Text == BattleTexts.Fight), 10);
        // With one round in total, the first round is also the final one, so its text is the
        // final-round text while its number stays 1.
        Assert.Equal(BattleTexts.FinalRound, seen[0].Text);
        Assert.Equal(1, seen[0].Round);
        Assert.Contains(FightController.battle!.Announcements, a => a.Text == "[Fight!]");
    }

    private sealed class Recorder(List<BattleText> seen) : IBattleTextTranslator
    {
        /// <summary>
        /// The brackets tell translated text from the source text: the battle must list "[Fight!]",
        /// which proves that the returned string is the one used.
        /// </summary>
        public string Translate(BattleText text) { seen.Add(text); return "[" + text.Text + "]"; }
    }

    [Fact]
    public void Menu_button_pauses_and_resumes_while_game_time_is_stopped()
    {
        StartCpuFight(Config());
        host.StepSeconds(2.5f);
        float before = FightController.battle!.Match!.TimeLeft;
        FightController.GetController(1).PressMenu();
        host.Step(3);
        Assert.True(FightController.IsPaused());
        Assert.Single(FightController.overlays);
        host.StepSeconds(1);
        // Compared at one decimal, since the clock was read before the button press and the steps
        // that handle it. A clock still running would have lost a whole second.
        Assert.Equal(before, FightController.battle!.Match!.TimeLeft, 1);
        FightController.GetController(1).PressMenu();
        host.Step(3);
        Assert.False(FightController.IsPaused());
        Assert.Empty(FightController.overlays);
        Assert.Equal(["pause True", "pause False"], handlers.Calls.Where(c => c.StartsWith("pause")));
    }

    [Fact]
    public void The_game_may_halt_the_round_clock_through_its_timer()
    {
        StartCpuFight(Config());
        host.StepUntil(() => !timer.IsTimerPaused, 5);
        // Called by the test and not by the engine, which must notice IsTimerPaused and leave the
        // time alone.
        timer.PauseTimer();
        float t = timer.GetTimer();
        host.StepSeconds(1);
        Assert.Equal(t, timer.GetTimer());
        // A tenth of a second is left and half a second is played, so the clock must stop at 0 and
        // not run on to -0.4.
        timer.SetTimer(0.1f);
        timer.PlayTimer();
        host.StepSeconds(0.5f);
        Assert.Equal(0, timer.GetTimer());
    }

    /// <summary>Holds player 2 still and the clock halted, and punches for player 1 every half second.</summary>
    private sealed class HoldingDirector : IBattleDirector
    {
        public readonly List<MatchEventKind> Seen = new();
        public int Steered;
        public bool Throw;

        /// <summary>
        /// The inputs come by reference, so what is written here replaces what the CPU sides chose
        /// for this step.
        /// </summary>
        public void Steer(Match match, ref FighterInput player1, ref FighterInput player2)
        {
            if (Throw) throw new InvalidOperationException("broken lesson");
            Steered++;
            player2 = FighterInput.None;
            // The counter is raised first, so the punch is pressed on calls 25, 50, 75 and so on,
            // and released on the calls between them.
            player1.Punch = Steered % 25 == 0;
            match.ClockRunning = false;
        }

        public void Observe(Match match) => Seen.AddRange(match.Events.Select(e => e.Kind));
    }

    [Fact]
    public void A_director_steers_both_sides_holds_the_clock_and_sees_each_step()
    {
        // Player 2's CPU is the eager one and player 1's is idle, so a still player 2 and a
        // punching player 1 can come from the director alone.
        StartCpuFight(Config(), f1: 0f, f2: 1f);
        var director = new HoldingDirector();
        FightController.battle!.Director = director;
        Assert.True(host.StepUntil(() => FightController.battle.Match!.Phase == RoundPhase.Fighting, 5));
        float clock = timer.GetTimer();

        host.StepSeconds(3);

        Match m = FightController.battle.Match!;
        Assert.Equal(clock, timer.GetTimer());
        // The match has already taken a step or so before the director is attached, hence the
        // small allowance.
        Assert.InRange(m.StepCount - director.Steered, 0, 3); // every step since it was set
        Assert.Contains(MatchEventKind.FightStarted, director.Seen);
        Assert.Contains(MatchEventKind.MoveStarted, director.Seen);
        Assert.Equal(0, m.Player2.HitsLanded);
        Assert.NotEqual(FighterAction.Attack, m.Player2.Action);
    }

    [Fact]
    public void A_failing_director_is_logged_and_dropped_and_the_fight_goes_on()
    {
        var errors = new List<string>();
        void OnLog(string text, string _, LogType type) { if (type == LogType.Exception) errors.Add(text); }
        Log.MessageReceived += OnLog;
        try
        {
            StartCpuFight(Config());
            FightController.battle!.Director = new HoldingDirector { Throw = true };
            host.StepSeconds(1);
        }
        finally { Log.MessageReceived -= OnLog; }

        Assert.Null(FightController.battle.Director);
        // Exactly one matching error shows that the director was dropped at its first failure, as
        // it would otherwise throw again on later steps.
        Assert.Single(errors, e => e.Contains("director"));
        Assert.True(FightController.battle.Match!.StepCount > 40);
    }

    [Fact]
    public void A_damaged_roster_gives_an_empty_configuration_instead_of_failing()
    {
        // Text that is not JSON at all yields an empty roster. In the next case the damage is
        // inside the entries: the one without a name is left out, while the named one stays and
        // gets 700 life points in place of the unreadable "x".
        Assert.Empty(RosterLoader.Parse("{ not json").characters);
        FightConfig cfg = RosterLoader.Parse("""{"characters":[{"characterName":"A","lifePoints":"x","skinTone":"pink"},{"nope":1}]}""");
        Assert.Single(cfg.characters);
        Assert.Equal(700, cfg.characters[0].lifePoints);
        Assert.NotNull(cfg.characters[0].profilePictureBig);
    }
}
