namespace KnockoutLeague.Plugins.Analytics;

/// <summary>The database was written by a later build with a schema this one does not know.</summary>
internal sealed class AnalyticsNewerSchemaException : Exception
{
    public AnalyticsNewerSchemaException(int version)
        : base($"its schema version is {version}, this build writes version {AnalyticsSchema.Version}")
    {
        FileVersion = version;
    }

    public int FileVersion { get; }
}
