using KnockoutLeague.Engine;
using KnockoutLeague.Fighting.Netplay;
using KnockoutLeague.Fighting.Replays;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting;

/// <summary>
/// A running game: the match of the prepared fighters, stepped on the engine's fixed steps. It reads
/// each side's controls (a person's controller or the computer), keeps the round clock in step with
/// the plugged-in timer, turns the match's events into timer calls, announcements, sounds and the
/// controller's events, writes the gauges into the character records, and draws the arena and the
/// fighters. Every game is recorded for a replay (<see cref="FightReplays"/>); a game begun for a replay plays the
/// recorded controls instead of reading any, and records nothing. The fighters' drawn areas are kept clear of the UI
/// (<see cref="IUiKeepClear"/>): the on-screen controls make way for them.
/// </summary>
public sealed class Battle : Component, IWorldDrawable, IUiKeepClear
{
    private readonly ComputerOpponent?[] ai = new ComputerOpponent?[2];
    // The most announcements kept: the screen shows the newest, and a long fight must not grow the list frame by frame.
    private const int MaxAnnouncements = 64;
    private readonly List<Announcement> announcements = new(MaxAnnouncements);
    private readonly ArenaBackdrop backdrop = new();
    private bool ended;
    private ReplayRecorder? recorder;
    private ReplayPlayer? playback;
    private RollbackSession? network;

    // What the battle works with, handed over by the controller when it begins.
    private FightSetup setup = null!;
    private FightSides sides = null!;
    private FightMixer mixer = null!;
    private FightEvents fightEvents = null!;
    private FightExtensionPoints extensions = null!;
    private FightPause pause = null!;
    private IReadOnlyList<ScreenBase> overlays = [];

    /// <summary>The match being played, or null before <see cref="Begin"/>.</summary>
    public Match? Match { get; private set; }
    /// <summary>Player 1's character.</summary>
    public CharacterInfo Player1 { get; private set; } = new();
    /// <summary>Player 2's character.</summary>
    public CharacterInfo Player2 { get; private set; } = new();
    /// <summary>The arena.</summary>
    public StageOptions Stage { get; private set; } = new();

    /// <summary>The arena's cached layers (for diagnostics and tests).</summary>
    public ArenaBackdrop Backdrop => backdrop;
    /// <summary>The most recent announcements (up to 64), oldest first.</summary>
    public IReadOnlyList<Announcement> Announcements => announcements;
    /// <summary>True once the game ended and the result was handed on.</summary>
    public bool Ended => ended;
    /// <summary>The result from the step the deciding round ended, or null while the game is open.</summary>
    public FightResult? Result { get; private set; }

    /// <summary>
    /// The game's hand on this fight (a lesson that drives the sparring partner, say), or null; set it when the game
    /// begins. A director that throws is logged and dropped, and the fight goes on without it.
    /// </summary>
    public IBattleDirector? Director { get; set; }

    /// <summary>The seed of this game (its computer opponents' dice), set when it begins.</summary>
    public ulong Seed { get; private set; }

    /// <summary>True while this game is recorded as a replay (every played game is, from its start).</summary>
    public bool Recording => recorder is not null;

    /// <summary>
    /// Stops recording this game and drops what was recorded: a game that is never decided (the training room) would
    /// keep a track growing step after step and never keep it.
    /// </summary>
    public void StopRecording() => recorder = null;

    /// <summary>True when this game plays a replay.</summary>
    public bool IsReplay => playback is not null;
    /// <summary>The replay this game plays, or null for a game that is played (and recorded).</summary>
    public FightReplay? Replay => playback?.Replay;
    /// <summary>The network match this game plays, or null.</summary>
    public RollbackSession? Network => network;

    /// <summary>The arena and the fighters draw under the battle screen.</summary>
    public int DrawOrder => 100;

    /// <summary>Rounds won by player 1 or 2.</summary>
    public int RoundsWon(int player) => Match is null ? 0 : Match[player == 1 ? FighterSide.Player1 : FighterSide.Player2].RoundsWon;

    /// <summary>The character of a side.</summary>
    public CharacterInfo CharacterOf(FighterSide side) => side == FighterSide.Player1 ? Player1 : Player2;

    /// <summary>
    /// Sets the game up from the configuration and raises the game-begins event; called once by the controller, which
    /// hands over what the battle works with: the configuration and seeds, the sides' controls, the audio, the events,
    /// what the game plugs in, the pause and the open overlays.
    /// </summary>
    internal void Begin(FightSetup setup, FightSides sides, FightMixer mixer, FightEvents fightEvents,
        FightExtensionPoints extensions, FightPause pause, IReadOnlyList<ScreenBase> overlays)
    {
        this.setup = setup;
        this.sides = sides;
        this.mixer = mixer;
        this.fightEvents = fightEvents;
        this.extensions = extensions;
        this.pause = pause;
        this.overlays = overlays;
        FightConfig cfg = setup.Config;
        if (NetworkBattle.TakePending() is { } session)
        {
            BeginNetwork(cfg, session);
            return;
        }
        MatchRules rules;
        if (FightReplays.TakePending(this) is { } replay)
        {
            playback = new ReplayPlayer(replay);
            var roster = cfg.characters.Concat(cfg.yourCharacters).Concat(cfg.tutorialCharacters).ToList();
            Player1 = replay.Player1.ToCharacter(roster.FirstOrDefault(c => c.characterName == replay.Player1.Name));
            Player2 = replay.Player2.ToCharacter(roster.FirstOrDefault(c => c.characterName == replay.Player2.Name));
            Stage = replay.Stage.ToStage(cfg.stages);
            rules = replay.Rules;
        }
        else
        {
            Player1 = cfg.player1Character ?? Fallback("player 1", cfg);
            Player2 = cfg.player2Character ?? Fallback("player 2", cfg);
            Stage = cfg.selectedStage ?? (cfg.stages.Count > 0 ? cfg.stages[0] : new StageOptions { stageName = "Arena" });
            if (cfg.selectedStage is null) Log.Warning($"Battle: no stage selected, using '{Stage.stageName}'");
            rules = new MatchRules
            {
                Rounds = cfg.roundOptions.totalRounds,
                RoundTime = cfg.roundOptions.timer,
                MaxGauge = Player1.maxGaugePoints > 0 ? Player1.maxGaugePoints : 100f,
            };
        }
        Match = new Match(rules, StatsOf(Player1), StatsOf(Player2));
        // A replay's computer sides played long ago: its seed is only kept, and the run's next seed stays for the next game.
        ulong seed = IsReplay ? Replay!.Seed : setup.TakeSeed();
        Seed = seed;
        var random = new SimRandom(seed);
        for (int side = 0; side < 2; side++)
        {
            SimRandom stream = random.Fork();
            ai[side] = !IsReplay && sides.IsCpu(side + 1) ? new ComputerOpponent(sides.Ai(side + 1).inputFrequency, stream) : null;
            sides.Controller(side + 1).Clear();
        }
        if (!IsReplay)
            recorder = new ReplayRecorder(seed, setup.GameMode, rules, Recorded(Player1, ai[0]), Recorded(Player2, ai[1]),
                ReplayStage.Of(Stage), DateTime.UtcNow);
        Match.Begin();
        recorder?.Stepped(Match);
        HandleEvents();
        WriteGauges();
        mixer.PlayMusic(FightSounds.StageMusic(Stage));
        fightEvents.GameBegin(Player1, Player2, Stage);
    }

    // A network match: the session owns the match; the battle shows it and hands the local controls in.
    private void BeginNetwork(FightConfig cfg, RollbackSession session)
    {
        network = session;
        NetplaySetup setup = session.Setup;
        var roster = cfg.characters.Concat(cfg.yourCharacters).ToList();
        Player1 = setup.Player1.ToCharacter(roster.FirstOrDefault(c => c.characterName == setup.Player1.Name));
        Player2 = setup.Player2.ToCharacter(roster.FirstOrDefault(c => c.characterName == setup.Player2.Name));
        Stage = setup.Stage.ToStage(cfg.stages);
        Match = session.Match;
        Seed = setup.Seed;
        var random = new SimRandom(setup.Seed);
        for (int side = 0; side < 2; side++)
        {
            SimRandom stream = random.Fork();
            bool local = side == (int)session.LocalSide;
            ai[side] = local && sides.IsCpu(side + 1) ? new ComputerOpponent(sides.Ai(side + 1).inputFrequency, stream) : null;
            sides.Controller(side + 1).Clear();
        }
        HandleEvents(Match.Events);
        WriteGauges();
        mixer.PlayMusic(FightSounds.StageMusic(Stage));
        fightEvents.GameBegin(Player1, Player2, Stage);
    }

    // The session runs on after the match ended on screen, so the other side still gets the last inputs; the clock on
    // screen follows the match's own, which the game's timer never sets in a network match.
    private void StepNetwork(RollbackSession session)
    {
        session.Tick(InputOf(session.LocalSide));
        if (ended) return;
        extensions.RoundTimer.SetTimer(Match!.TimeLeft);
        HandleEvents(session.Presented);
        WriteGauges();
        // The decision and the end wait for the inputs of both sides: a predicted knock-out may still be undone.
        if (session.Status == SessionStatus.Finished && Match.Winner is { } winner)
        {
            Decide(winner);
            ended = true;
            FighterSide loser = winner == FighterSide.Player1 ? FighterSide.Player2 : FighterSide.Player1;
            fightEvents.GameEnds(CharacterOf(winner), CharacterOf(loser));
        }
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (network is { } session)
        {
            StepNetwork(session);
            return;
        }
        if (Match is null || ended) return;
        IRoundTimer timer = extensions.RoundTimer;
        FighterInput i1, i2;
        if (playback is { } replay)
        {
            // A replay runs on what was recorded alone: the clock, a director and the controls had their say then.
            replay.Steer(Match, out i1, out i2);
        }
        else
        {
            if (Match.Phase == RoundPhase.Fighting)
            {
                // The plugged-in timer is the round clock: the game may halt it or set it.
                Match.ClockRunning = !timer.IsTimerPaused;
                Match.TimeLeft = timer.GetTimer();
            }
            i1 = InputOf(FighterSide.Player1);
            i2 = InputOf(FighterSide.Player2);
            if (Director is { } director)
            {
                try { director.Steer(Match, ref i1, ref i2); }
                catch (Exception e) { DropDirector(e); }
            }
            recorder?.Record(Match, i1, i2);
        }
        bool counting = Match.Phase == RoundPhase.Fighting && Match.ClockRunning;
        Match.Step(i1, i2);
        recorder?.Stepped(Match);
        if (counting) timer.SetTimer(Match.TimeLeft);
        HandleEvents();
        WriteGauges();
        if (!IsReplay && Director is { } watcher)
        {
            try { watcher.Observe(Match); }
            catch (Exception e) { DropDirector(e); }
        }
    }

    private void DropDirector(Exception e)
    {
        Log.Exception("Battle: the fight's director failed; the fight goes on without it", e);
        Director = null;
    }

    private FighterInput InputOf(FighterSide side)
    {
        int i = (int)side;
        if (ai[i] is { } opponent)
        {
            opponent.InputFrequency = sides.Ai(i + 1).inputFrequency;
            return opponent.Think(Match!, side);
        }
        // A network player plays on player 1's controls, whichever side the match gives this machine.
        return sides.Controller(network is not null ? 1 : i + 1).TakeFighterInput(Match![side].Facing);
    }

    private void HandleEvents() => HandleEvents(Match!.Events);

    private void HandleEvents<TEvents>(TEvents events) where TEvents : IReadOnlyList<MatchEvent>
    {
        Match m = Match!;
        IRoundTimer timer = extensions.RoundTimer;
        // The decision is handed on before this step's announcements (the knock-out sting among them), so the
        // result can be stored before anything on screen tells the player.
        // Generic over the list, so the match's struct view of its events is read without being boxed.
        bool confirmedEnd = network is not null;
        for (int i = 0; i < events.Count; i++)
            if (events[i].Kind == MatchEventKind.MatchDecided && !confirmedEnd) Decide(events[i].Side);
        for (int i = 0; i < events.Count; i++)
        {
            MatchEvent e = events[i];
            if (confirmedEnd && e.Kind == MatchEventKind.MatchEnded) continue;
            CharacterInfo actor = CharacterOf(e.Side), other = CharacterOf(e.Side == FighterSide.Player1 ? FighterSide.Player2 : FighterSide.Player1);
            switch (e.Kind)
            {
                case MatchEventKind.TimerSetUp: timer.SetTimer(m.Rules.SafeRoundTime); break;
                case MatchEventKind.TimerHalted: timer.PauseTimer(); break;
                case MatchEventKind.TimerResumed: timer.PlayTimer(); break;
                case MatchEventKind.TimerReset: timer.ResetTimer(); break;
                case MatchEventKind.RoundAnnounced:
                    TellRoundStart(e.Value);
                    fightEvents.RoundBegins(e.Value);
                    mixer.PlaySound(FightSounds.Bell);
                    mixer.PlaySound(FightSounds.AnnouncerSting);
                    Announce(e.Flag ? BattleTexts.FinalRound : BattleTexts.Round, null, 0);
                    break;
                case MatchEventKind.FightStarted:
                    mixer.PlaySound(FightSounds.AnnouncerSting);
                    Announce(BattleTexts.Fight, null, 0);
                    break;
                case MatchEventKind.MoveStarted: break;
                case MatchEventKind.Hit:
                    mixer.PlaySound(e.Move switch { MoveKind.Super => FightSounds.HeavyHit, MoveKind.Throw => FightSounds.ThrowSlam, _ => FightSounds.Hit });
                    fightEvents.Hit(actor, other, e.Value, e.Flag);
                    break;
                case MatchEventKind.Blocked: mixer.PlaySound(FightSounds.Block); break;
                case MatchEventKind.Grabbed: mixer.PlaySound(FightSounds.Grab); break;
                case MatchEventKind.ThrowEscaped:
                    mixer.PlaySound(FightSounds.Block);
                    mixer.PlaySound(FightSounds.HighlightSting);
                    Announce(BattleTexts.ThrowEscape, actor, 0);
                    break;
                case MatchEventKind.Whiffed: mixer.PlaySound(FightSounds.Whoosh); break;
                case MatchEventKind.FirstHit: mixer.PlaySound(FightSounds.HighlightSting); Announce(BattleTexts.FirstHit, actor, m.Opponent(e.Side).ComboHits); break;
                case MatchEventKind.Counter: mixer.PlaySound(FightSounds.HighlightSting); Announce(BattleTexts.Counter, actor, m.Opponent(e.Side).ComboHits); break;
                case MatchEventKind.Combo: mixer.PlaySound(FightSounds.HighlightSting); Announce(BattleTexts.Combo, actor, e.Value); break;
                case MatchEventKind.KnockOut:
                    mixer.PlaySound(FightSounds.KnockOutSting);
                    mixer.PlaySound(FightSounds.EndBell);
                    Announce(BattleTexts.KnockOut, actor, 0);
                    TellKnockOut(actor);
                    break;
                case MatchEventKind.TimeOver:
                    timer.SetTimer(0);
                    mixer.PlaySound(FightSounds.EndBell);
                    Announce(BattleTexts.TimeOver, null, 0);
                    fightEvents.TimeOver();
                    break;
                case MatchEventKind.RoundEnded:
                    fightEvents.RoundEnds(e.Flag ? null : actor, e.Value);
                    if (e.Flag) Announce(BattleTexts.Draw, null, 0);
                    break;
                case MatchEventKind.MatchDecided: break;
                case MatchEventKind.ResultAnnounced:
                {
                    // "You" is this machine's side: player 2's in a network match joined from here.
                    bool won = e.Side == (network?.LocalSide ?? FighterSide.Player1);
                    if (won) mixer.PlaySound(FightSounds.Victory);
                    Announce(won ? BattleTexts.YouWin : BattleTexts.YouLose, actor, 0);
                    break;
                }
                case MatchEventKind.MatchEnded:
                    ended = true;
                    fightEvents.GameEnds(actor, other);
                    break;
            }
        }
    }

    // The handlers' closures are made here rather than in the event loop, whose every event would otherwise make them.
    private void TellRoundStart(int round) =>
        FightGuard.Run(() => extensions.BattleHandlers.OnRoundStart(round), "round start handler");

    private void TellKnockOut(CharacterInfo fighter) =>
        FightGuard.Run(() => extensions.BattleHandlers.OnKnockOut(fighter), "knock-out handler");

    private void Decide(FighterSide winner)
    {
        if (Result is not null) return;
        FighterSide loser = winner == FighterSide.Player1 ? FighterSide.Player2 : FighterSide.Player1;
        Result = new FightResult(CharacterOf(winner), CharacterOf(loser), Match![winner].RoundsWon, Match[loser].RoundsWon);
        if (playback is { } replay) FightReplays.Decided(replay.Replay, ReplayResult.Of(Match, winner));
        else if (recorder?.Finish() is { } recorded) FightReplays.Keep(recorded);
        FightGuard.Run(() => extensions.BattleHandlers.OnMatchDecided(Result), "match decision handler");
    }

    private void Announce(string text, CharacterInfo? who, int opponentCombo)
    {
        var request = new BattleText(text, who, opponentCombo, Match?.Round ?? 1);
        string shown;
        try { shown = extensions.BattleTextTranslator.Translate(request); }
        catch (Exception e)
        {
            Log.Exception("Battle: the battle-text translation failed; showing the text untranslated", e);
            shown = request.Filled();
        }
        // The older half gives way in place, so a full list never grows.
        if (announcements.Count == MaxAnnouncements) announcements.RemoveRange(0, MaxAnnouncements / 2);
        announcements.Add(new Announcement(shown, who, Time.UnscaledTime));
        fightEvents.Alert(shown, who);
    }

    private void WriteGauges()
    {
        Player1.currentGaugePoints = Match!.Player1.Gauge;
        Player2.currentGaugePoints = Match.Player2.Gauge;
    }

    // A side the computer plays is recorded with the frequency it plays at, which is the computer's setting, not the record's.
    private static ReplayFighter Recorded(CharacterInfo c, ComputerOpponent? computer) => computer is null
        ? ReplayFighter.Of(c)
        : ReplayFighter.Of(c) with { Computer = true, InputFrequency = computer.InputFrequency };

    private static FighterStats StatsOf(CharacterInfo c) => new(c.lifePoints, c.punch, c.kick, c.superPower);

    private static CharacterInfo Fallback(string slot, FightConfig cfg)
    {
        CharacterInfo c = cfg.characters.FirstOrDefault() ?? cfg.yourCharacters.FirstOrDefault() ?? new CharacterInfo { characterName = "Fighter" };
        Log.Error($"Battle: no character in the {slot} slot, using '{c.characterName}'");
        return c;
    }

    /// <summary>
    /// The window areas the two fighters are drawn in now, player 1 first; none before the match and none while the
    /// fight is paused or an overlay (the pause, a result) is up, which covers the fight on purpose.
    /// </summary>
    public IEnumerable<(string Name, Rect Area)> KeepClearAreas()
    {
        if (!FighterAreas(out var p1, out var p2)) yield break;
        yield return ("player 1's fighter", p1);
        yield return ("player 2's fighter", p2);
    }

    /// <summary>
    /// The window areas the two fighters are drawn in now, as <see cref="KeepClearAreas"/> names them, without
    /// allocating (read every frame); false when there are none to keep clear.
    /// </summary>
    public bool FighterAreas(out Rect player1, out Rect player2)
    {
        player1 = player2 = default;
        if (Match is null || pause.Paused || overlays.Count > 0) return false;
        var view = ArenaView.ForScreen(EngineRuntime.Current.ScreenWidth, EngineRuntime.Current.ScreenHeight, Match.Rules.ArenaWidth);
        player1 = FighterPainter.Bounds(view, Match.Player1, Player1, Time.UnscaledTime);
        player2 = FighterPainter.Bounds(view, Match.Player2, Player2, Time.UnscaledTime);
        return true;
    }

    /// <inheritdoc />
    public void Draw(DrawList list)
    {
        if (Match is null) return;
        var view = ArenaView.ForScreen(EngineRuntime.Current.ScreenWidth, EngineRuntime.Current.ScreenHeight, Match.Rules.ArenaWidth);
        backdrop.Draw(list, view, Stage, Time.UnscaledTime);
        // The fighter pressing the action is drawn last, so it reads as the nearer one when they overlap.
        bool p2Front = FighterLayering.Player2InFront(Match.Player1, Match.Player2);
        FighterPainter.Draw(list, view, p2Front ? Match.Player1 : Match.Player2, p2Front ? Player1 : Player2, Time.UnscaledTime);
        FighterPainter.Draw(list, view, p2Front ? Match.Player2 : Match.Player1, p2Front ? Player2 : Player1, Time.UnscaledTime);
    }
}
