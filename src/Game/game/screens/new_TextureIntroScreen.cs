using System.Collections;
using System.Globalization;
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Screens;

/// <summary>
/// The intro: the title with a progress bar for <see cref="delayBeforeGoingToMenu"/> seconds of real time, which a
/// key or tap after <see cref="minDelayBeforeSkipping"/> cuts short; then the main menu (or, on a first play, the
/// education fight). It also opens the no-internet overlay when the flow asks for it.
/// </summary>
public class new_TextureIntroScreen : IntroScreen
{
    /// <summary>Played when shown, after <see cref="delayBeforePlayingMusic"/>; optional.</summary>
    public AudioClip? onLoadSound;
    /// <summary>Music started after <see cref="delayBeforePlayingMusic"/>; optional.</summary>
    public AudioClip? music;
    /// <summary>A key or tap may cut the wait short.</summary>
    public bool skippable = true;
    /// <summary>Stop every sound when shown.</summary>
    public bool stopPreviousSoundEffectsOnLoad;
    /// <summary>Seconds before the music and the load sound.</summary>
    public float delayBeforePlayingMusic = 0.1f;
    /// <summary>Seconds of the wait; set from the layout choice when shown.</summary>
    public float delayBeforeGoingToMenu = 3f;
    /// <summary>A skip counts only after this many seconds.</summary>
    public float minDelayBeforeSkipping = 0.1f;

    /// <summary>Panel shown only in the ad layout.</summary>
    public SceneObject? StartScreenWithAds;
    /// <summary>The logo, placed per layout.</summary>
    public SceneObject? Logo;
    /// <summary>Logo position in the ad layout.</summary>
    public Vector3 PositionWithAds;
    /// <summary>Logo position in the layout without ads.</summary>
    public Vector3 PositionWithoutAds;
    /// <summary>Scene name kept with the layout settings (the intro itself loads no scene).</summary>
    public string SceneName = "Menu";
    /// <summary>Wait of the ad layout.</summary>
    public float delayWithAds = 12f;
    /// <summary>Wait of the layout without ads.</summary>
    public float delayWithOutAds = 2f;

    /// <summary>Progress text: <see cref="text"/> followed by the elapsed seconds; optional.</summary>
    public UiText? Label;
    /// <summary>Progress bar through its fill amount; optional.</summary>
    public UiImage? Pic;
    /// <summary>Prefix of the progress text.</summary>
    public string text = "";
    /// <summary>Shown once a skip would count (the "tap to skip" hint); optional.</summary>
    public SceneObject? skipHint;

    /// <summary>The no-internet overlay template; optional.</summary>
    public ScreenBase? noInternet;
    /// <summary>The no-internet overlay while it is open.</summary>
    public ScreenBase? _noInternet;

    private Routine? waiting;

    /// <summary>Shown when the engine wakes: applies the layout, starts the sounds, subscribes and starts the wait.</summary>
    public override void OnShow()
    {
        base.OnShow();
        ShowInfo();
        ScreenAudio.PlayOnShow(music, onLoadSound, stopPreviousSoundEffectsOnLoad, delayBeforePlayingMusic);
        GameFlow.OnNoInternet += OnNoInternet;
        if (waiting != null) StopRoutine(waiting);
        waiting = StartRoutine(WaitThenLeave());
    }

    /// <summary>Hidden on the way to the menu: unsubscribes.</summary>
    public override void OnHide()
    {
        base.OnHide();
        GameFlow.OnNoInternet -= OnNoInternet;
    }

    /// <summary>Applies the layout without ads: panel off, logo in its place, the short wait.</summary>
    public void ShowInfo() => LoadWithoutAds();

    /// <summary>The ad layout: panel on, logo moved, the long wait.</summary>
    public void LoadWithAds()
    {
        StartScreenWithAds?.SetActive(true);
        if (Logo != null) Logo.Transform.LocalPosition = PositionWithAds;
        delayBeforeGoingToMenu = delayWithAds;
    }

    /// <summary>The layout without ads: panel off, logo moved, the short wait.</summary>
    public void LoadWithoutAds()
    {
        StartScreenWithAds?.SetActive(false);
        if (Logo != null) Logo.Transform.LocalPosition = PositionWithoutAds;
        delayBeforeGoingToMenu = delayWithOutAds;
    }

    /// <summary>Starts the education fight with the first player fighter against the first tutorial character.</summary>
    public void GoEducationMode()
    {
        GameStats.gameMode = Mode.Training;
        var cfg = FightController.config;
        if (cfg.yourCharacters.Count > 0) cfg.p1CharaterEducationMode = cfg.yourCharacters[0];
        if (cfg.tutorialCharacters.Count > 0) cfg.p2CharaterEducationMode = cfg.tutorialCharacters[0];
        GameFlow.StartEducationMode();
    }

    /// <summary>Opens the no-internet overlay as if the flow had asked for it.</summary>
    public void ShowNoInternet() => OnNoInternet(true);

    /// <summary>The handler of <see cref="GameFlow.OnNoInternet"/>: opens (once) or closes the overlay.</summary>
    public void OnNoInternet(bool open)
    {
        if (noInternet == null) return;
        if (open)
        {
            if (NoInternetScreen.NoInternetActive || (_noInternet != null && Component.IsAlive(_noInternet))) return;
            _noInternet = FightController.ShowOverlay(noInternet);
        }
        else if (_noInternet != null)
        {
            if (Component.IsAlive(_noInternet)) FightController.CloseOverlay(_noInternet);
            _noInternet = null;
        }
    }

    private IEnumerator WaitThenLeave()
    {
        var start = Time.RealTimeSinceStartup;
        var elapsed = 0f;
        ShowProgress(0);
        while (!WaitIsOver(elapsed))
        {
            yield return null;
            ShowProgress(elapsed);
            elapsed = Time.RealTimeSinceStartup - start;
        }
        waiting = null;
        Leave();
    }

    private bool WaitIsOver(float elapsed) =>
        elapsed >= delayBeforeGoingToMenu || (skippable && Input.AnyKeyDown && elapsed > minDelayBeforeSkipping);

    private void Leave()
    {
        if (FirstPlay.IsFirstPlay())
        {
            FirstPlay.MarkDone();
            Log.Info("Intro: first play, starting with the education fight");
            GoEducationMode();
            return;
        }
        GoToMainMenu();
    }

    private void ShowProgress(float x)
    {
        if (Label != null) Label.Text = text + x.ToString(CultureInfo.CurrentCulture);
        if (Pic != null) Pic.FillAmount = delayBeforeGoingToMenu > 0 ? x / delayBeforeGoingToMenu : 1f;
        skipHint?.SetActive(skippable && x > minDelayBeforeSkipping);
    }
}
