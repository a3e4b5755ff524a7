using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Screen switching: the current screen and the overlays over it, shown and hidden one at a time, and the switch
/// through the fade colour from one screen to the next.
/// </summary>
internal sealed class FightScreens
{
    private readonly FightSession state;

    /// <summary>A front over one runtime's session.</summary>
    public FightScreens(FightSession state) => this.state = state;

    /// <summary>The UI canvas of the controller's host, or null before the controller started.</summary>
    public UiCanvas? Canvas => state.Loop is { } l && Component.IsAlive(l) ? l.Owner.GetComponent<UiCanvas>() : null;

    /// <summary>The UI event switch (see <see cref="FightController.eventSystemEnabled"/>).</summary>
    public bool EventsEnabled
    {
        get => UiEventSystem.Current?.Enabled ?? state.EventsEnabled;
        set
        {
            state.EventsEnabled = value;
            if (UiEventSystem.Current is { } events) events.Enabled = value;
        }
    }

    /// <summary>Shows a screen made from a template as the current screen, replacing a current one still shown.</summary>
    public ScreenBase? Show(ScreenBase? template, Action? afterShow = null)
    {
        if (template is null)
        {
            Log.Error("FightController: screen not found (no template set)");
            return null;
        }
        // A screen shown over a current one that nobody hid replaces it.
        if (state.CurrentScreen is { } previous && previous != template) Hide(previous);
        ScreenBase screen = Instantiate(template);
        state.CurrentScreen = screen;
        screen.IsShown = true;
        FightGuard.Run(screen.OnShow, "show");
        if (screen.ScreenMusic is { } clip) state.Mixer.PlayMusic(clip);
        afterShow?.Invoke();
        return screen;
    }

    /// <summary>Hides a screen (its hide hook runs) and destroys it.</summary>
    public void Hide(ScreenBase? screen)
    {
        if (screen is null || !Component.IsAlive(screen)) return;
        if (screen.IsShown)
        {
            screen.IsShown = false;
            FightGuard.Run(screen.OnHide, "hide");
        }
        if (state.CurrentScreen == screen) state.CurrentScreen = null;
        var wasOverlay = state.Overlays.Remove(screen);
        SceneObject.Destroy(screen.Owner);
        if (wasOverlay) state.OverlayEvents.RaiseClosed(screen);
    }

    /// <summary>Shows an overlay above the current screen without replacing it.</summary>
    public ScreenBase ShowOverlay(ScreenBase template)
    {
        ScreenBase overlay = Instantiate(template);
        state.Overlays.Add(overlay);
        state.OverlayEvents.RaiseOpening(overlay);
        overlay.IsShown = true;
        FightGuard.Run(overlay.OnShow, "show");
        return overlay;
    }

    /// <summary>Hides every open overlay.</summary>
    public void CloseOverlays()
    {
        foreach (ScreenBase o in state.Overlays.ToArray()) Hide(o);
    }

    /// <summary>Switches screens through the fade colour (see <see cref="FightController.Switch"/>).</summary>
    public void Switch(ScreenSwitch target, float? fadeTime = null)
    {
        GuiOptions gui = state.Config.guiOptions;
        float f = Math.Max(0, fadeTime ?? gui.screenFadeDuration);
        EventsEnabled = false;
        CameraFade.FadeOut(gui.screenFadeColor, f / 2, () =>
        {
            EventsEnabled = true;
            CameraFade.FadeIn(f / 2);
            if (target.EndsGame) state.Games.End();
            if (!target.OverCurrent) Hide(state.CurrentScreen);
            if (target.Show is { } show) show();
            else if (target.Template is null) Missing(target, f / 2);
            else if (target.OverCurrent) ShowOverlay(target.Template);
            else Show(target.Template);
            // The screen is fully covered now: the moment to free what the screen before left behind.
            EngineRuntime.Current.RequestCompaction();
        });
    }

    private void Missing(ScreenSwitch target, float fadeTime)
    {
        if (target.OrElse is not { } instead)
        {
            Log.Error($"FightController: screen not found: {target.Name} is not set");
            return;
        }
        Log.Warning($"FightController: screen not found: {target.Name} is not set; showing {instead.Name} instead");
        Switch(instead, fadeTime);
    }

    private ScreenBase Instantiate(ScreenBase template)
    {
        UiCanvas? canvas = Canvas;
        ScreenBase screen = template.Owner.IsTemplate ? SceneObject.Instantiate(template, canvas?.Owner) : template;
        if (!screen.Owner.ActiveSelf) screen.Owner.SetActive(true);
        // A screen covers the whole canvas, so its elements are laid out against the window.
        if (screen.Owner.Transform is UiRect rect && screen.Owner.Parent == canvas?.Owner) rect.Stretch();
        return screen;
    }
}
