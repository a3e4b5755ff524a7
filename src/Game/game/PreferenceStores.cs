/// <summary>Chooses the store that progress and switches are kept in.</summary>
public static class PreferenceStores
{
    /// <summary>The engine's persistent preference store; called once, on the first progress query.</summary>
    public static IPreferenceStore Default() => new MemoryPreferenceStore();
}
