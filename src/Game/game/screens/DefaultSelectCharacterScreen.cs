using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;
using KnockoutLeague.Game.Screens;

/// <summary>
/// The fighter choice before a tournament or a single fight: one page per player fighter, the choice stored as the
/// pages change, and a confirm button that leads into the ladder or starts a single fight.
/// </summary>
public class DefaultSelectCharacterScreen : SelectCharacterScreen
{
    /// <summary>Played when shown; optional.</summary>
    public AudioClip? onLoadSound;
    /// <summary>The music; optional.</summary>
    public AudioClip? music;
    /// <summary>Played on confirm; optional.</summary>
    public AudioClip? selectSound;
    /// <summary>Played on Back; optional.</summary>
    public AudioClip? cancelSound;
    /// <summary>Played when the page changes; optional.</summary>
    public AudioClip? moveCursorSound;
    /// <summary>The confirm button's label; optional.</summary>
    public UiText? Label;
    /// <summary>Stop every sound when shown.</summary>
    public bool stopPreviousSoundEffectsOnLoad;
    /// <summary>Seconds before the music and the load sound.</summary>
    public float delayBeforePlayingMusic = 0.1f;
    /// <summary>One page panel per player fighter, in the order of the engine's list.</summary>
    public CharacterInformation[] info = Array.Empty<CharacterInformation>();
    /// <summary>The paged list of fighters.</summary>
    public ScrollSnapRectCharacter? scroll;
    /// <summary>The element highlighted when shown (the confirm button).</summary>
    public UiSelectable? firstSelected;
    /// <summary>The no-internet overlay while open.</summary>
    public OverlaySlot _noInternet = new();

    private int shownPage = -1;

    /// <summary>Shown: state, label, pages, sounds, subscription.</summary>
    public override void OnShow()
    {
        base.OnShow();
        GameState.currentState = State.SelectCharacter;
        new MenuCursor().HighlightFirst(firstSelected);
        if (Label != null)
            Label.Text = LocalizedWord.Of(GameStats.gameMode == Mode.Single ? "Fight!" : "Next").ToUpper();
        ScreenAudio.PlayOnShow(music, null, false, delayBeforePlayingMusic);
        var fighters = FightController.config.yourCharacters;
        for (var i = 0; i < info.Length; i++)
        {
            // A layout with more pages than fighters leaves the extra pages empty rather than failing.
            if (i < fighters.Count) info[i].Show(fighters[i]);
            else Log.Warning($"SelectCharacter: page {i} has no fighter (the roster holds {fighters.Count})");
        }
        ScreenAudio.PlayOnShow(null, onLoadSound, stopPreviousSoundEffectsOnLoad, delayBeforePlayingMusic);
        foreach (var page in info) page.Open();
        scroll?.StartShow();
        shownPage = scroll?.CurrentPage ?? -1;
        GameFlow.OnNoInternet += OnNoInternet;
    }

    /// <summary>Hidden: unsubscribes and remembers the state.</summary>
    public override void OnHide()
    {
        base.OnHide();
        GameFlow.OnNoInternet -= OnNoInternet;
        GameState.previousState = GameState.currentState;
    }

    /// <summary>Every frame: the arrow keys, A/D and the gamepad's pad or shoulders step through the fighters.</summary>
    protected override void Update()
    {
        if (!IsShown || !FightController.eventSystemEnabled || scroll == null) return;
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A) || Input.GetButtonDown(GamepadButton.DpadLeft) || Input.GetButtonDown(GamepadButton.LeftShoulder))
            scroll.PreviousScreen();
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D) || Input.GetButtonDown(GamepadButton.DpadRight) || Input.GetButtonDown(GamepadButton.RightShoulder))
            scroll.NextScreen();
    }

    /// <summary>Every screen step: the page sound, then Back to the main menu.</summary>
    public override void DoFixedUpdate()
    {
        if (scroll != null && scroll.CurrentPage != shownPage)
        {
            if (shownPage >= 0) FightController.PlaySound(moveCursorSound);
            shownPage = scroll.CurrentPage;
        }
        if (MenuBack.WentDown(State.SelectCharacter))
        {
            FightController.PlaySound(cancelSound);
            FightController.StartMainMenuScreen();
        }
    }

    /// <summary>The confirm button: the ladder in tournament play, otherwise a single fight.</summary>
    public void GoToTournamentMode()
    {
        FightController.PlaySound(selectSound);
        if (GameStats.gameMode == Mode.Tournament) GameFlow.StartTournamentScreen();
        else GoToSingleMode();
    }

    /// <summary>Starts a single fight of the chosen fighter against a random opponent with a fresh difficulty.</summary>
    public void GoToSingleMode()
    {
        var cfg = FightController.config;
        if (cfg.yourCharacters.Count == 0 || cfg.characters.Count == 0)
        {
            Log.Error($"SelectCharacter: a single fight needs fighters and opponents (fighters {cfg.yourCharacters.Count}, opponents {cfg.characters.Count})");
            return;
        }
        cfg.p1CharaterSingleMode = cfg.yourCharacters[ChosenIndex(cfg.yourCharacters.Count)];
        var a = Rng.Range(0, cfg.characters.Count);
        var opponent = cfg.characters[a];
        opponent.inputFrequency = Rng.Range(0.2f, 0.4f);
        opponent.lifePoints = Rng.Range(700, 800);
        cfg.p2CharaterSingleMode = opponent;
        GameFlow.StartSingleMode();
    }

    /// <summary>Opens the no-internet overlay.</summary>
    public void ShowNoInternet() => OnNoInternet(true);

    /// <summary>The handler of <see cref="GameFlow.OnNoInternet"/>.</summary>
    public void OnNoInternet(bool open) => _noInternet.ToggleNoInternet(open);

    // A stored choice beyond a roster that has since shrunk would pick no fighter; the last one stands in.
    private static int ChosenIndex(int count)
    {
        var stored = GameStats.GetCurrentCharacter();
        if (stored >= 0 && stored < count) return stored;
        Log.Warning($"SelectCharacter: stored fighter {stored} is not in the roster of {count}; using the nearest");
        return Math.Clamp(stored, 0, count - 1);
    }
}
