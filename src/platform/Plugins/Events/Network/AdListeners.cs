namespace KnockoutLeague.Plugins.Events;

/// <summary>
/// Which scene objects hear which kind of message ("interstitial", "rewardedVideo", "sharing", "internet", "policy",
/// "banner", "video"), and the one object that hears interstitial load results. Main thread only.
/// </summary>
internal sealed class AdListeners
{
    /// <summary>The kinds of listener the plug-in knows.</summary>
    public static readonly IReadOnlySet<string> Kinds =
        new HashSet<string>(StringComparer.Ordinal) { "banner", "interstitial", "video", "rewardedVideo", "sharing", "internet", "policy" };

    private readonly Dictionary<string, List<string>> receivers = new(StringComparer.Ordinal);

    /// <summary>The object that hears onInterstitialLoaded / onInterstitialFailed, or null.</summary>
    public string? InterstitialListener { get; set; }

    /// <summary>Adds <paramref name="receiver"/> for <paramref name="kind"/>; false for an empty name or an unknown kind.</summary>
    public bool Add(string? receiver, string? kind)
    {
        if (string.IsNullOrEmpty(receiver) || kind is null || !Kinds.Contains(kind))
        {
            return false;
        }

        if (!receivers.TryGetValue(kind, out List<string>? names))
        {
            receivers[kind] = names = [];
        }

        if (!names.Contains(receiver))
        {
            names.Add(receiver);
        }

        return true;
    }

    /// <summary>Removes <paramref name="receiver"/> for <paramref name="kind"/>; false when it was not listening.</summary>
    public bool Remove(string? receiver, string? kind) =>
        receiver is not null && kind is not null && receivers.TryGetValue(kind, out List<string>? names) && names.Remove(receiver);

    /// <summary>The objects listening to <paramref name="kind"/>, in the order they were added.</summary>
    public IReadOnlyList<string> Of(string kind) => receivers.TryGetValue(kind, out List<string>? names) ? names.ToArray() : [];
}
