using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Screens;

/// <summary>The tournament list by localized names, leading into the ladder of the chosen tournament.</summary>
public class DefaultSelectTournamentScreen : SelectTournamentScreen
{
    /// <summary>The tournament names, in tournament order.</summary>
    public UiText[] Label = Array.Empty<UiText>();
    /// <summary>Played when shown; optional.</summary>
    public AudioClip? onLoadSound;
    /// <summary>The music; optional.</summary>
    public AudioClip? music;
    /// <summary>Played on a choice; optional.</summary>
    public AudioClip? selectSound;
    /// <summary>Played on Back; optional.</summary>
    public AudioClip? cancelSound;
    /// <summary>Played when the highlight moves; optional.</summary>
    public AudioClip? moveCursorSound;
    /// <summary>Stop every sound when shown.</summary>
    public bool stopPreviousSoundEffectsOnLoad;
    /// <summary>Seconds before the music and the load sound.</summary>
    public float delayBeforePlayingMusic = 0.1f;
    /// <summary>Network play button; never interactable here.</summary>
    public UiButton? buttonNetwork;
    /// <summary>Bluetooth play button; never interactable here.</summary>
    public UiButton? buttonBluetooth;
    /// <summary>The element highlighted when shown.</summary>
    public UiSelectable? firstSelected;

    private MenuCursor cursor = new();
    private bool labelsFilled;

    /// <summary>Once per screen instance: the labels take the selected language's tournament names.</summary>
    protected override void Start() => FillLabels();

    /// <summary>Shown: highlight, sounds, network buttons.</summary>
    public override void OnShow()
    {
        base.OnShow();
        FillLabels();
        cursor = new MenuCursor();
        cursor.HighlightFirst(firstSelected);
        ScreenAudio.PlayOnShow(music, onLoadSound, stopPreviousSoundEffectsOnLoad, delayBeforePlayingMusic);
        if (buttonNetwork != null) buttonNetwork.Interactable = false;
        if (buttonBluetooth != null) buttonBluetooth.Interactable = false;
    }

    /// <summary>Every screen step: cursor sounds, then Back (state <see cref="State.Menu"/>) to the main menu.</summary>
    public override void DoFixedUpdate()
    {
        cursor.Step(moveCursorSound);
        if (MenuBack.WentDown(State.Menu))
        {
            FightController.PlaySound(cancelSound);
            FightController.StartMainMenuScreen();
        }
    }

    /// <summary>
    /// Enters tournament <paramref name="value"/> (1 to 3): stores it and opens its ladder. Another value keeps the
    /// stored tournament.
    /// </summary>
    public void GoToTournamentMode(int value)
    {
        FightController.PlaySound(selectSound);
        if (value is >= 1 and <= 3)
        {
            GameStats.SetTournamentNumber(value);
            GameStats.gameMode = Mode.Tournament;
        }
        else
        {
            Log.Warning($"SelectTournament: no tournament {value}; opening the stored one");
        }
        GameFlow.StartTournamentScreen();
    }

    private void FillLabels()
    {
        if (labelsFilled) return;
        labelsFilled = true;
        var names = FightController.config.SelectedLanguage.tournamentName;
        for (var i = 0; i < Label.Length; i++)
        {
            if (Label[i] == null) continue;
            if (i < names.Count) Label[i].Text = names[i];
            else Log.Warning($"SelectTournament: no tournament name for label {i}");
        }
    }
}
