using KnockoutLeague.Engine;

namespace DedoRor.InterstitialManager;

/// <summary>The registry of the interstitials the game knows, by id. One per run, kept across scene loads; a later copy removes its own object.</summary>
public sealed class InterstitialContainer : Component
{
    /// <summary>The interstitials, set in the layout.</summary>
    public List<InterstitialData> interstitialDatas = [];

    private static InterstitialContainerSlot State => EngineRuntime.Current.Services.GetOrAdd(static () => new InterstitialContainerSlot());

    /// <summary>The live registry, or null.</summary>
    public static InterstitialContainer? Instance => State.Instance is { } live && IsAlive(live) ? live : null;

    /// <summary>The first interstitial with <paramref name="id"/>, or null.</summary>
    public InterstitialData? this[string? id] => id is null ? null : interstitialDatas.Find(data => data is not null && data.id == id);

    /// <summary>When created: becomes the instance and is kept across scene loads, unless one already lives.</summary>
    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            SceneObject.Destroy(Owner);
            return;
        }

        State.Instance = this;
        SceneObject.KeepAcrossLoads(Owner);
    }

    /// <summary>Gives up the instance slot.</summary>
    protected override void OnDestroy()
    {
        if (State.Instance == this) State.Instance = null;
    }
}
