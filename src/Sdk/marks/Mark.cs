using System.Collections;
using DedoRor.InterstitialManager;
using KnockoutLeague.Engine;

/// <summary>
/// A place of the game that asks for an interstitial when it is reached. It stands for the key at <see cref="index"/> of
/// the mark data; the key's switch decides whether the request goes through, and the interstitial manager then applies
/// the cool-down and picks the window. Before the manager is initialised only the last mark that fired counts.
/// </summary>
public abstract class Mark : Component
{
    private static readonly RuntimeLocal<Action?> Pending = new();
    private static readonly RuntimeLocal<List<string>> Source = new(static () => []);

    /// <summary>Position, in the mark data, of this mark's key.</summary>
    public int index;

    /// <summary>Seconds of real time between the request and the interstitial (with the input blocked); 0 or less asks at once.</summary>
    public float delay;

    /// <summary>The request waiting for the manager's initialisation, or null.</summary>
    public static Action? markAction { get => Pending.Value; set => Pending.Value = value; }

    /// <summary>The keys as last read.</summary>
    public static List<string> tempSource => Source.Value;

    /// <summary>The keys of the mark data in order (read again on each use).</summary>
    public static List<string> Keys
    {
        get
        {
            List<string> keys = Source.Value;
            keys.Clear();
            if (MarkData.Load() is { } data) keys.AddRange(data.InterstitialKeys.Select(record => record.key));
            return keys;
        }
    }

    /// <summary>This mark's key, or null when <see cref="index"/> is outside the list.</summary>
    public string? CurrentKey
    {
        get
        {
            List<string> keys = Keys;
            return index >= 0 && index < keys.Count ? keys[index] : null;
        }
    }

    /// <summary>The switch of the first record with key <paramref name="source"/>; false when there is none.</summary>
    public static bool ContainKey(string? source) =>
        source is not null && MarkData.Load()?.InterstitialKeys.Find(record => record.key == source) is { isShowing: true };

    /// <summary>Asks for an interstitial at once when <paramref name="source"/> is switched on (no delay, no block).</summary>
    public static void Send(string source)
    {
        if (ContainKey(source)) InterstitialEventManager.ShowInterstitial();
    }

    /// <summary>Requests an interstitial for this mark: now when the manager is initialised, otherwise when it is.</summary>
    public void SendMark()
    {
        bool wasPending = markAction is not null;
        markAction = SendStep;
        if (wasPending) return;
        InterstitialManager.OnInitHandler(static () =>
        {
            Action? action = markAction;
            markAction = null;
            action?.Invoke();
        });
    }

    private void SendStep()
    {
        string? key = CurrentKey;
        if (key is null)
        {
            Log.Warning(GetType().Name + " on '" + (IsAlive(this) ? Owner.Name : "?") + "': no key at position " + index + " of the mark data");
            return;
        }

        if (delay > 0f)
        {
            BlockManager.CallBlock();
            if (IsAlive(this)) StartRoutine(SendAfterDelay(key));
            return;
        }

        if (ContainKey(key)) InterstitialEventManager.ShowInterstitial();
    }

    private IEnumerator SendAfterDelay(string key)
    {
        yield return Wait.RealSeconds(delay);
        if (ContainKey(key)) InterstitialEventManager.ShowInterstitial();
    }
}
