using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// The controller's host component. Every frame it collects both sides' presses and runs the screen
/// steps (50 per second of real time, so menus and the pause toggle keep working while game time is
/// stopped) and advances the camera fade.
/// </summary>
public sealed class FightLoop : Component
{
    /// <summary>Seconds of one screen step.</summary>
    public const float ScreenStep = 0.02f;
    private double accumulator;
    // The screens a step runs, kept between steps; a step that starts another one on the way takes a list of its own.
    private List<ScreenBase>? spareScreens = new();

    /// <summary>Screen steps run so far.</summary>
    public long ScreenSteps { get; private set; }

    /// <summary>When the controller wakes: the replay library opens now, so what an unfinished save left is cleared at start.</summary>
    protected override void Awake() => _ = Replays.FightReplays.Session;

    /// <inheritdoc />
    protected override void Update()
    {
        // While the UI input is switched off (a fade, an advertisement over the game) the menus do not react, and a
        // press made meanwhile is not kept for later either.
        if (FightController.eventSystemEnabled)
            for (int p = 1; p <= 2; p++) FightController.GetController(p).SampleFrame();
        CameraFade.Tick(Time.UnscaledDeltaTime);
        // Catch-up is clamped so a long hitch does not replay a burst of menu steps.
        accumulator = Math.Min(accumulator + Time.UnscaledDeltaTime, ScreenStep * 5);
        while (accumulator >= ScreenStep - 1e-6)
        {
            accumulator -= ScreenStep;
            RunScreenStep();
        }
    }

    /// <summary>One screen step: the menu presses become this step's, then the shown screens step.</summary>
    public void RunScreenStep()
    {
        ScreenSteps++;
        for (int p = 1; p <= 2; p++) FightController.GetController(p).BeginScreenStep();
        FightController.RaiseScreenStep();
        // The screens as they are now: a step may open or close an overlay.
        var screens = spareScreens ?? new List<ScreenBase>();
        spareScreens = null;
        try
        {
            if (FightController.currentScreen is { } s) screens.Add(s);
            screens.AddRange(FightController.overlays);
            foreach (ScreenBase screen in screens)
            {
                if (!Component.IsAlive(screen) || !screen.IsShown) continue;
                try { screen.DoFixedUpdate(); }
                catch (Exception e) { Log.Exception("FightController: screen step failed", e); }
            }
        }
        finally
        {
            screens.Clear();
            spareScreens = screens;
        }
        if (!FightController.gameRunning) return;
        try { FightController.battleHandlers.OnBattleScreenFixedStep(); }
        catch (Exception e) { Log.Exception("FightController: battle screen step failed", e); }
    }
}
