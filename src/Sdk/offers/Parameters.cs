namespace DedoRor.OfferTemplates;

/// <summary>A set of analytics words (key, value) that senders put into the store.</summary>
public sealed class Parameters
{
    /// <summary>The pairs in order.</summary>
    public List<ParameterPair> pairs = [];

    /// <summary>Sets each pair as a word, in order.</summary>
    public void SetParameters()
    {
        foreach (ParameterPair pair in pairs) AnalyticsDictionaryExtensions.SetAnalyticsWord(pair.Key, pair.Value);
    }

    /// <summary>Empties each pair's word.</summary>
    public void UnsetParameters()
    {
        foreach (ParameterPair pair in pairs) AnalyticsDictionaryExtensions.SetAnalyticsWord(pair.Key, string.Empty);
    }

    /// <summary>Adds to <paramref name="dict"/> each pair whose key it lacks; returns <paramref name="dict"/>.</summary>
    public Dictionary<string, string> AddParams(Dictionary<string, string> dict)
    {
        foreach (ParameterPair pair in pairs) dict.TryAdd(pair.Key, pair.Value);
        return dict;
    }
}
