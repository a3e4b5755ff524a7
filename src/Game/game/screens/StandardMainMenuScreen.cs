using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Screens;

/// <summary>
/// The default main-menu behaviour: screen state, first highlighted button, music and sounds when shown, cursor
/// sounds while navigating, and Back (state <see cref="State.Menu"/>) quitting the app.
/// </summary>
public class StandardMainMenuScreen : MainMenuScreen
{
    /// <summary>Played when shown; optional.</summary>
    public AudioClip? onLoadSound;
    /// <summary>The menu music; optional.</summary>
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
    /// <summary>Network play button; never interactable here (no network add-on).</summary>
    public UiButton? buttonNetwork;
    /// <summary>Bluetooth play button; never interactable here.</summary>
    public UiButton? buttonBluetooth;
    /// <summary>The element highlighted when shown.</summary>
    public UiSelectable? firstSelected;

    private MenuCursor cursor = new();

    /// <summary>Shown by the engine: states, highlight, sounds, network buttons.</summary>
    public override void OnShow()
    {
        base.OnShow();
        GameState.currentState = State.Menu;
        GameState.previousState = State.Menu;
        cursor = new MenuCursor();
        cursor.HighlightFirst(firstSelected);
        ScreenAudio.PlayOnShow(music, onLoadSound, stopPreviousSoundEffectsOnLoad, delayBeforePlayingMusic);
        if (buttonNetwork != null) buttonNetwork.Interactable = false;
        if (buttonBluetooth != null) buttonBluetooth.Interactable = false;
    }

    /// <summary>Every screen step: cursor sounds, then Back.</summary>
    public override void DoFixedUpdate()
    {
        cursor.Step(moveCursorSound);
        if (MenuBack.WentDown(State.Menu)) OnBack();
    }

    /// <summary>What Back does on this screen: quit the app.</summary>
    protected virtual void OnBack()
    {
        FightController.PlaySound(cancelSound);
        Quit();
    }
}
