using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Screens;

/// <summary>The game's options: leaving pushes the toggles and sliders into the engine and saves them.</summary>
public class ZentaOptionsScreen : OptionsScreen
{
    /// <summary>The no-internet overlay while open.</summary>
    public OverlaySlot _noInternet = new();

    /// <summary>Shown: default behaviour, subscription.</summary>
    public override void OnShow()
    {
        base.OnShow();
        GameFlow.OnNoInternet += OnNoInternet;
    }

    /// <summary>Hidden: unsubscribes.</summary>
    public override void OnHide()
    {
        base.OnHide();
        GameFlow.OnNoInternet -= OnNoInternet;
    }

    /// <summary>
    /// The back button: the main menu, then the controls go into the engine, and the settings are saved so that a
    /// slider moved without a toggle press is kept.
    /// </summary>
    public override void GoToMainMenuScreen()
    {
        base.GoToMainMenuScreen();
        if (musicToggle != null) FightController.SetMusic(musicToggle.IsOn);
        if (musicSlider != null) FightController.SetMusicVolume(musicSlider.Value);
        if (soundToggle != null) FightController.SetSoundFX(soundToggle.IsOn);
        if (soundSlider != null) FightController.SetSoundFXVolume(soundSlider.Value);
        GlobalOptions.Instance?.SaveSettings();
    }

    /// <summary>Opens the no-internet overlay.</summary>
    public void ShowNoInternet() => OnNoInternet(true);

    /// <summary>The handler of <see cref="GameFlow.OnNoInternet"/>.</summary>
    public void OnNoInternet(bool open) => _noInternet.ToggleNoInternet(open);
}
