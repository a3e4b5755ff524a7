using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.UI;

namespace KnockoutLeague.Game.Screens;

/// <summary>
/// The options' default behaviour: music and sound controls, state <see cref="State.Option"/>, the first element
/// highlighted, Back to the main menu.
/// </summary>
public class OptionsScreen : MainMenuScreen
{
    /// <summary>Music on/off.</summary>
    public VolumeToggleButton? musicToggle;
    /// <summary>Music volume.</summary>
    public UiSlider? musicSlider;
    /// <summary>Sound on/off.</summary>
    public VolumeToggleButton? soundToggle;
    /// <summary>Sound volume.</summary>
    public UiSlider? soundSlider;
    /// <summary>The music; optional.</summary>
    public AudioClip? music;
    /// <summary>Seconds before the music.</summary>
    public float delayBeforePlayingMusic = 0.1f;
    /// <summary>Played on Back; optional.</summary>
    public AudioClip? cancelSound;
    /// <summary>Played when the highlight moves; optional.</summary>
    public AudioClip? moveCursorSound;
    /// <summary>The element highlighted when shown.</summary>
    public UiSelectable? firstSelected;

    private MenuCursor cursor = new();

    /// <summary>Shown: state and highlight.</summary>
    public override void OnShow()
    {
        base.OnShow();
        GameState.previousState = GameState.currentState;
        GameState.currentState = State.Option;
        cursor = new MenuCursor();
        cursor.HighlightFirst(firstSelected);
        ScreenAudio.PlayOnShow(music, null, false, delayBeforePlayingMusic);
    }

    /// <summary>Every screen step: cursor sounds, then Back leaves through <see cref="GoToMainMenuScreen"/>.</summary>
    public override void DoFixedUpdate()
    {
        cursor.Step(moveCursorSound);
        if (MenuBack.WentDown(State.Option))
        {
            FightController.PlaySound(cancelSound);
            GoToMainMenuScreen();
        }
    }

    /// <summary>The back button: the main menu.</summary>
    public virtual void GoToMainMenuScreen()
    {
        Tap();
        FightController.StartMainMenuScreen();
    }
}
