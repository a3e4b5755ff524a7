namespace KnockoutLeague.Sdk.Core.Logging;

/// <summary>The console's unlocked state, kept in the preference store under "DEReriri" so it survives launches.</summary>
internal static class DEReririUnlockStore
{
    /// <summary>Whether the key is present (its value is not read).</summary>
    public static bool IsUnlocked => SdkCorePlatform.HasPreference(DEReririConsole.UNLOCK_KEY);

    /// <summary>Writes the key with "true" and saves the store at once.</summary>
    public static void Unlock()
    {
        SdkCorePlatform.SetPreference(DEReririConsole.UNLOCK_KEY, "true");
    }

    /// <summary>Deletes the key: the next six taps open the prompt again.</summary>
    public static void Lock()
    {
        SdkCorePlatform.DeletePreference(DEReririConsole.UNLOCK_KEY);
    }
}
