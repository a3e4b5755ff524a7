namespace DedoRor.InterstitialManager;

/// <summary>
/// One interstitial the game knows: its id, the cool-down that follows it and the window that shows it. Content made by
/// the app; the remote document may replace <see cref="Interval"/> for the rest of the run.
/// </summary>
public sealed class InterstitialData
{
    /// <summary>The cool-down when nothing else says: 60 seconds.</summary>
    public const int DEFAULT_INTERVAL = 60;

    /// <summary>The interstitial's id, as the remote document names it.</summary>
    public string id = string.Empty;

    /// <summary>Seconds of real time after this interstitial in which no other is shown.</summary>
    public int interval = DEFAULT_INTERVAL;

    /// <summary>The window that presents it, or null.</summary>
    public InterstitialWindow? interstitialWindow;

    /// <summary>The interstitial's id.</summary>
    public string Id => id;

    /// <summary>The cool-down in seconds.</summary>
    public int Interval { get => interval; set => interval = value; }

    /// <summary>Starts the cool-down with this interstitial's interval.</summary>
    public void AddTime() => InterstitialTimerManager.AddTime(interval);

    /// <inheritdoc />
    public override string ToString() => "interstitial '" + id + "'";
}
