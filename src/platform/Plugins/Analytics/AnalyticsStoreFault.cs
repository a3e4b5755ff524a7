namespace KnockoutLeague.Plugins.Analytics;

/// <summary>What keeps the store from writing its database, if anything.</summary>
public enum AnalyticsStoreFault
{
    /// <summary>Writing normally.</summary>
    None,
    /// <summary>Another program holds the database's write lock; events wait in memory and are written once it is free.</summary>
    Locked,
    /// <summary>The file or its folder may only be read; events of this session are not stored.</summary>
    ReadOnly,
    /// <summary>The file carries a schema newer than this build's; it is left untouched and events are not stored.</summary>
    NewerSchema,
    /// <summary>The database cannot be opened or created at all (no data folder, a folder that is not there).</summary>
    Unavailable,
}
