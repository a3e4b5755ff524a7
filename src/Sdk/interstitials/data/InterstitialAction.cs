namespace DedoRor.InterstitialManager;

/// <summary>What an <see cref="InterstitialButton"/> does with its window.</summary>
public enum InterstitialAction
{
    /// <summary>Opens the window.</summary>
    Open = 0,

    /// <summary>Closes the window.</summary>
    Close = 1,
}
