using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Ads;

/// <summary>
/// The game's advertisement pause: while enabled it keeps the game still (time, audio, UI input) from an interstitial's
/// impression to its close, through the pause's one owner (<see cref="InterstitialPause"/>). One per engine runtime, kept
/// across scene loads; a later copy removes its own object. It shows no advertisement itself.
/// </summary>
public sealed class TimerAds : Component
{
    /// <summary>The live advertisement pause, or null.</summary>
    public static TimerAds? instance
    {
        get => EngineRuntime.Current.Services.GetOrAdd(static () => new TimerAdsSlot()).Instance;
        private set => EngineRuntime.Current.Services.GetOrAdd(static () => new TimerAdsSlot()).Instance = value;
    }

    /// <summary>The game's time scale from before the pause (what the close restores).</summary>
    public float _timeScale => InterstitialPause.Current.StoredTimeScale;

    /// <summary>Whether the UI input was on before the pause (what the close restores).</summary>
    public bool _enabled => InterstitialPause.Current.StoredInputEnabled;

    /// <summary>An entry the game's screens call when the connection is lost; it has no effect.</summary>
    public static void Show()
    {
    }

    /// <summary>When created: becomes the instance and is kept across scene loads, unless one already lives.</summary>
    protected override void Awake()
    {
        if (instance is { } other && other != this && IsAlive(other))
        {
            SceneObject.Destroy(Owner);
            return;
        }

        instance = this;
        SceneObject.KeepAcrossLoads(Owner);
    }

    /// <summary>While enabled, interstitials pause and resume the game.</summary>
    protected override void OnEnable()
    {
        if (instance == this) InterstitialPause.Current.Listen(this);
    }

    /// <summary>Stops listening to interstitials.</summary>
    protected override void OnDisable() => InterstitialPause.Current.StopListening(this);

    /// <summary>Gives up the instance slot.</summary>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
