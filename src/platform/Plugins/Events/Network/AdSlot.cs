namespace KnockoutLeague.Plugins.Events;

/// <summary>
/// One ad unit (interstitials or rewarded videos): a load takes its load time and then fills or not, by the fill rate;
/// an unfilled load is retried after the retry time. Time runs in <see cref="Tick"/> on real time.
/// </summary>
internal sealed class AdSlot
{
    private readonly float loadSeconds;
    private readonly float retrySeconds;
    private readonly Func<bool> fills;
    private float remaining;

    /// <param name="fills">Draws whether one load fills.</param>
    public AdSlot(float loadSeconds, float retrySeconds, Func<bool> fills)
    {
        this.loadSeconds = loadSeconds;
        this.retrySeconds = Math.Max(retrySeconds, 0.5f);
        this.fills = fills;
    }

    public AdSlotState State { get; private set; } = AdSlotState.Empty;

    /// <summary>Raised when a load fills.</summary>
    public event Action? Loaded;

    /// <summary>Raised when a load does not fill.</summary>
    public event Action? Failed;

    /// <summary>Starts a load unless one is loaded, loading or waiting to retry.</summary>
    public void Request()
    {
        if (State == AdSlotState.Empty)
        {
            State = AdSlotState.Loading;
            remaining = loadSeconds;
        }
    }

    /// <summary>Hands out the loaded ad; false when none is loaded.</summary>
    public bool Take()
    {
        if (State != AdSlotState.Ready)
        {
            return false;
        }

        State = AdSlotState.Empty;
        return true;
    }

    /// <summary>Drops what is loaded or loading (ads switched off).</summary>
    public void Clear() => State = AdSlotState.Empty;

    /// <summary>Advances a load or a retry by <paramref name="seconds"/>.</summary>
    public void Tick(float seconds)
    {
        if (State is not (AdSlotState.Loading or AdSlotState.Waiting))
        {
            return;
        }

        remaining -= seconds;
        if (remaining > 0f)
        {
            return;
        }

        if (State == AdSlotState.Waiting)
        {
            State = AdSlotState.Loading;
            remaining = loadSeconds;
            return;
        }

        if (fills())
        {
            State = AdSlotState.Ready;
            Loaded?.Invoke();
        }
        else
        {
            State = AdSlotState.Waiting;
            remaining = retrySeconds;
            Failed?.Invoke();
        }
    }
}
