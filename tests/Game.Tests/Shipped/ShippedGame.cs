using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Interstitials;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>
/// The whole game as it ships, on a headless host: the app's scene catalog, its content folder (roster, language
/// files, SDK configuration) and its layouts, started at scene 0 the way the launcher starts it. Tests drive the
/// flows a player takes through the real screens, without interstitial windows unless <paramref name="interstitials"/> is set. Preferences live in memory; <paramref name="seed"/> runs before
/// the first scene is built, so a test can start as a returning player or with a pending notification (or install a
/// plug-in); with <paramref name="dataPath"/> the preferences and plug-in files live in that folder.
/// </summary>
public sealed class ShippedGame : IDisposable
{
    public ShippedGame(Action? seed = null, int width = 1280, int height = 720, string? dataPath = null, bool interstitials = false)
    {
        Bed = new GameTestBed(dataPath, width, height);
        // The shipped app_config.json names a local configuration server; here it is one that is down.
        GCCStaticData.serverOverride = KnockoutLeague.Sdk.Tests.core.SdkCoreTestBed.UnusedServer();
        // Interstitial windows come only where a test asks for them, so other flows are not covered by one.
        InterstitialPlaces.Enabled = interstitials;
        seed?.Invoke();
        SceneCatalog.Register(Host.Runtime);
        Host.Runtime.Scenes.Load(0);
        Host.Runtime.LoadPendingSceneNow();
    }

    public GameTestBed Bed { get; }
    public HeadlessHost Host => Bed.Host;

    /// <summary>Preferences of a player whose first play (the education fight) is done.</summary>
    public static void ReturningPlayer() => GameStats.SetFirstPlay(false);

    /// <summary>The screen the fighting engine shows now (this game's own: the controller is the runtime's).</summary>
    public static ScreenBase? Screen => FightController.currentScreen;

    /// <summary>
    /// Steps until the start scene has handed over to the menu scene. The start step waits on real work (the
    /// configuration request to a server that is down, the bundle check on a worker), so this is bounded in real time:
    /// under a loaded test run the virtual seconds of a screen wait can pass before a refused connection is reported.
    /// </summary>
    public void LeaveStartScene(float maxRealSeconds = 20f)
    {
        if (!Host.StepUntilReal(() => Host.Runtime.Scenes.Active.Name != SceneNames.SceneCustomCode, maxRealSeconds))
            throw new TimeoutException($"the start scene did not hand over within {maxRealSeconds} s of real time");
    }

    /// <summary>Steps until <typeparamref name="T"/> is the current screen and has run its first frame.</summary>
    public T WaitFor<T>(float maxSeconds = 15f) where T : ScreenBase
    {
        LeaveStartScene();
        if (!Host.StepUntil(() => Screen is T, maxSeconds))
            throw new TimeoutException($"{typeof(T).Name} did not show within {maxSeconds} s; the screen is {Screen?.GetType().Name ?? "none"}");
        Host.Step(2);
        return (T)Screen!;
    }

    /// <summary>Steps until a UI element of that name is live and visible; throws with the current screen otherwise.</summary>
    public void WaitForElement(string name, float maxSeconds = 15f)
    {
        LeaveStartScene();
        if (!Host.StepUntil(() => Host.Find(name) is { } o && o.ActiveInHierarchy, maxSeconds))
            throw new TimeoutException($"{name} did not show within {maxSeconds} s; the screen is {Screen?.GetType().Name ?? "none"}");
    }

    /// <summary>Waits for a UI element, lets the screen fade (which holds input back) end, and clicks it.</summary>
    public void ClickWhenShown(string name)
    {
        WaitForElement(name);
        Host.StepSeconds(1f);
        Host.Click(name);
    }

    public void Dispose() => Bed.Dispose();
}
