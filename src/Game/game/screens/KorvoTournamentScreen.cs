using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;
using KnockoutLeague.Game.Screens;

/// <summary>
/// The tournament ladder: the player's fighter apart, the opponents with a cross over each one beaten, the
/// progress n/N beside the tournament's name, the fight button for the next opponent, and the result overlay when
/// the tournament is won or lost. The first showing of a tournament draws its opponents and stores them; later
/// showings load the same ladder until the tournament is cleared. Each ladder position's difficulty is written
/// into the character standing on it.
/// </summary>
public class KorvoTournamentScreen : TournamentScreen
{
    /// <summary>The error logged when the roster holds fewer opponents than the tournament needs.</summary>
    public const string NotEnoughOpponents = "Не Хватает противников в этом турнире";

    /// <summary>Played when the highlight moves.</summary>
    public AudioClip? moveCursorSound;

    /// <summary>Played shortly after the screen is shown.</summary>
    public AudioClip? onLoadSound;

    /// <summary>The screen's music.</summary>
    public AudioClip? music;

    /// <summary>True: every playing sound stops when the screen is shown.</summary>
    public bool stopPreviousSoundEffectsOnLoad;

    /// <summary>Seconds before the music and the load sound.</summary>
    public float delayBeforePlayingMusic = 0.1f;

    /// <summary>The title: the tournament's name and the progress n/N.</summary>
    public UiText? Label;

    /// <summary>One panel per tournament, in tournament order.</summary>
    public TournamentPanel[] tournamentPanels = [];

    /// <summary>The opponent cells of the shown tournament.</summary>
    public Cell?[] cell = [];

    /// <summary>Random swaps made when a ladder is drawn.</summary>
    public int RandomQuality = 50;

    /// <summary>The shown ladder, first opponent first.</summary>
    public List<CharacterInfo> characterInfo = new();

    /// <summary>Frame colour of the opponent cells.</summary>
    public Color cellColor = Color.FromHex("#2C2F3A");

    /// <summary>Frame colour of the next opponent's cell.</summary>
    public Color nextCellColor = Color.FromHex("#2FA6E8");

    /// <summary>The no-internet overlay while open.</summary>
    public OverlaySlot _noInternet = new();

    /// <summary>The tournament result overlay while open.</summary>
    public ScreenBase? _tournamentEnd;

    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        var cfg = FightController.config;
        var t = GameStats.GetTournamentNumber();
        var n = GameStats.GetNumberOfEnemy(t);
        var state = GameStats.GetTournamentState(t);
        var stage = StoredStage(t, n, state);

        if (Label != null) Label.Text = Title(t, stage, n);
        for (var i = 0; i < tournamentPanels.Length; i++)
            tournamentPanels[i].panel?.SetActive(i == t - 1);
        var shown = t - 1 >= 0 && t - 1 < tournamentPanels.Length ? tournamentPanels[t - 1] : null;
        if (shown == null) Log.Error($"KorvoTournamentScreen: no ladder panel for tournament {t}");

        CollectCells(shown);
        if (state == TournamentState.NotPlayed) DrawLadder(t, n);
        else LoadLadder(t, n);
        ShowOpponents(t, stage);
        var player = ChosenFighter();
        if (shown?.yourCell is { } yours)
        {
            yours.SetLose(GameStats.GetTournamentPlayer(t), true);
            yours.SetCharacterInfo(player);
        }
        ApplyDifficulty(shown);
        if (stage < characterInfo.Count)
        {
            cfg.p1CharaterTournamentMode = player;
            cfg.p2CharaterTournamentMode = characterInfo[stage];
        }

        GameState.currentState = State.Tournament;
        FightController.DelayLocalAction(() => FightController.PlayMusic(music), delayBeforePlayingMusic);
        if (stopPreviousSoundEffectsOnLoad) FightController.StopSounds();
        FightController.DelayLocalAction(() => FightController.PlaySound(onLoadSound), delayBeforePlayingMusic);

        GameFlow.OnNoInternet += OnNoInternet;
        GameFlow.OnTournamentEnd += OnTournamentEnd;

        if (state == TournamentState.Lose) GameFlow.TournamentEnd(true, true, n - stage);
        else if (state == TournamentState.Win) GameFlow.TournamentEnd(true, false, 1);
    }

    /// <inheritdoc />
    public override void OnHide()
    {
        base.OnHide();
        GameFlow.OnNoInternet -= OnNoInternet;
        GameFlow.OnTournamentEnd -= OnTournamentEnd;
    }

    /// <summary>Back on the menu button, by the game's Back convention.</summary>
    public override void DoFixedUpdate()
    {
        if (FightController.gameMode == GameMode.NetworkGame || GameState.currentState != State.Tournament) return;
        if (FightController.GetController(1).MenuButtonDown() || FightController.GetController(2).MenuButtonDown())
            GoToSelectTournamentScreen();
    }

    /// <summary>The title: the tournament's name, six blanks and the progress, the count clamped to 1..N.</summary>
    public static string Title(int tournament, int stage, int n)
    {
        var names = FightController.config.SelectedLanguage.tournamentName;
        var name = tournament - 1 >= 0 && tournament - 1 < names.Count ? names[tournament - 1] : LocalizedWord.TournamentName(tournament);
        return LocalizedWord.Of(name) + "      " + Math.Clamp(stage + 1, 1, n) + "/" + n;
    }

    /// <summary>The fight button: the next opponent is fought, and the tournament counts as played.</summary>
    public override void GoToTournamentBattleScreen()
    {
        var cfg = FightController.config;
        var t = GameStats.GetTournamentNumber();
        var stage = GameStats.GetStageNumber(t);
        if (stage < 0 || stage >= characterInfo.Count)
        {
            // Nobody left to fight (a finished or a broken ladder): starting would fight a stale opponent.
            Log.Warning($"KorvoTournamentScreen: no opponent at position {stage} of tournament {t}; no fight started");
            return;
        }
        cfg.p1CharaterTournamentMode = ChosenFighter();
        cfg.p2CharaterTournamentMode = characterInfo[stage];
        GameStats.SetTournamentState(t, TournamentState.Played);
        GameFlow.StartTournamentMode();
    }

    /// <summary>Opens the information panel.</summary>
    public void CharacterShow() => Observer.Change("Character", 3);

    /// <summary>Closes the information panel.</summary>
    public void CharacterClose() => Observer.Change("Menu", 3);

    /// <summary>Opens the no-internet overlay.</summary>
    public void ShowNoInternet() => OnNoInternet(true);

    /// <summary>Opens (once) or closes the no-internet overlay.</summary>
    public void OnNoInternet(bool open) => _noInternet.ToggleNoInternet(open);

    /// <summary>Opens or closes the tournament result overlay; <paramref name="lose"/> and <paramref name="place"/> are not used by it.</summary>
    public void OnTournamentEnd(bool open, bool lose, int place)
    {
        var template = FightController.config.guiOptions.tournamentResultScreen;
        if (template == null) return;
        if (open)
        {
            _tournamentEnd = FightController.ShowOverlay(template);
            return;
        }
        if (_tournamentEnd != null && Component.IsAlive(_tournamentEnd)) FightController.CloseOverlay(_tournamentEnd);
        _tournamentEnd = null;
    }

    /// <summary>
    /// The stage number of tournament <paramref name="t"/>, clamped into its ladder of <paramref name="n"/> (the
    /// position after the last opponent only once the tournament is won) and stored back with a log line when it was
    /// outside: a negative stage would fail the set-up, one beyond the ladder leaves nobody to fight. The previous
    /// stage number follows into 0..stage, so the scroll starts on the ladder too.
    /// </summary>
    public static int StoredStage(int t, int n, TournamentState state)
    {
        var stored = GameStats.GetStageNumber(t);
        var last = state == TournamentState.Win ? n : Math.Max(0, n - 1);
        var stage = Math.Clamp(stored, 0, last);
        if (stage != stored)
        {
            Log.Warning($"KorvoTournamentScreen: stored stage {stored} of tournament {t} is outside its ladder of {n}; using {stage}");
            GameStats.SetStageNumber(t, stage);
        }
        var previous = GameStats.GetStagePreviousNumber(t);
        if (previous < 0 || previous > stage)
        {
            Log.Warning($"KorvoTournamentScreen: stored previous stage {previous} of tournament {t} is beyond stage {stage}; using {stage}");
            GameStats.SetStagePreviousNumber(t, stage);
        }
        return stage;
    }

    private void CollectCells(TournamentPanel? shown)
    {
        var parent = shown?.enemyPanel;
        if (parent == null) { cell = []; return; }
        var children = parent.Children.ToList();
        if (children.Count == 0) return;
        cell = new Cell?[children.Count];
        for (var i = 0; i < children.Count; i++)
        {
            cell[i] = children[i].GetComponent<Cell>();
            if (cell[i] == null) Log.Error("Component Cell absent for " + children[i].Name);
        }
    }

    /// <summary>Draws a new ladder of <paramref name="n"/> distinct opponents for tournament <paramref name="t"/> and stores it.</summary>
    public void DrawLadder(int t, int n)
    {
        var all = FightController.config.characters;
        characterInfo = new List<CharacterInfo>(all);
        if (characterInfo.Count < n)
        {
            Log.Error(NotEnoughOpponents);
            return;
        }
        var random = EngineRuntime.Current.Random;
        for (var k = 0; k < RandomQuality; k++)
        {
            var a = random.Range(0, characterInfo.Count);
            var b = random.Range(0, characterInfo.Count);
            (characterInfo[a], characterInfo[b]) = (characterInfo[b], characterInfo[a]);
        }
        characterInfo.RemoveRange(n, characterInfo.Count - n);
        for (var i = 0; i < all.Count; i++)
            for (var j = 0; j < characterInfo.Count; j++)
                if (ReferenceEquals(characterInfo[j], all[i])) GameStats.SetTournamentComparable(t, j, i);
    }

    /// <summary>Loads the stored ladder of tournament <paramref name="t"/>.</summary>
    public void LoadLadder(int t, int n)
    {
        var all = FightController.config.characters;
        characterInfo = new List<CharacterInfo>(n);
        for (var i = 0; i < n; i++)
        {
            var index = GameStats.GetTournamentComparable(t, i);
            if (index >= 0 && index < all.Count && !characterInfo.Contains(all[index]))
            {
                characterInfo.Add(all[index]);
                continue;
            }
            // A stored opponent the roster no longer has (or holds twice) is replaced by one not yet on the
            // ladder, and the replacement is stored, so the ladder stays whole and keeps its progress.
            var stand = all.FirstOrDefault(c => !characterInfo.Contains(c));
            Log.Error($"KorvoTournamentScreen: stored opponent {index} at position {i} of tournament {t} is not usable (roster of {all.Count}); "
                + (stand == null ? "the ladder ends here" : $"'{stand.characterName}' stands in"));
            if (stand == null) break;
            characterInfo.Add(stand);
            GameStats.SetTournamentComparable(t, i, all.IndexOf(stand));
        }
    }

    private void ShowOpponents(int t, int stage)
    {
        var last = 0;
        for (var i = 0; i < cell.Length; i++)
            if (GameStats.GetTournamentEnemyPlayer(t, i)) last = i;
        var justBeaten = stage != GameStats.GetStagePreviousNumber(t);
        for (var i = 0; i < cell.Length; i++)
        {
            if (cell[i] is not { } c) continue;
            // Cells beyond a short ladder stay empty instead of failing.
            c.SetCharacterInfo(i < characterInfo.Count ? characterInfo[i] : null);
            c.SetLose(GameStats.GetTournamentEnemyPlayer(t, i), justBeaten && i == last);
            c.SetSpriteColor(i == stage ? nextCellColor : cellColor);
        }
    }

    private void ApplyDifficulty(TournamentPanel? shown)
    {
        var parametrs = shown?.parametrs ?? [];
        if (parametrs.Length < characterInfo.Count)
            Log.Warning($"KorvoTournamentScreen: {parametrs.Length} difficulty records for {characterInfo.Count} positions; the rest keep their values");
        for (var i = 0; i < characterInfo.Count && i < parametrs.Length; i++)
        {
            characterInfo[i].inputFrequency = parametrs[i].inputFrequency;
            characterInfo[i].lifePoints = (int)parametrs[i].lifePoints;
        }
    }

    private static CharacterInfo? ChosenFighter()
    {
        var fighters = FightController.config.yourCharacters;
        var index = GameStats.GetCurrentCharacter();
        if (index >= 0 && index < fighters.Count) return fighters[index];
        Log.Warning($"KorvoTournamentScreen: chosen fighter {index} is not in the list of {fighters.Count}; taking the first");
        return fighters.Count > 0 ? fighters[0] : null;
    }
}
