/// <summary>One key of the mark data: whether interstitials are shown for it.</summary>
public sealed class InterstitialKey
{
    /// <summary>The key.</summary>
    public string key = string.Empty;

    /// <summary>Interstitials are shown for this key.</summary>
    public bool isShowing;
}
