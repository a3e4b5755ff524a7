namespace KnockoutLeague.Fighting;

/// <summary>Debug switches of the configuration.</summary>
public sealed class DebugOptions
{
    /// <summary>Start games at once instead of showing the loading battle screen first.</summary>
    public bool skipLoadingScreen;
}
