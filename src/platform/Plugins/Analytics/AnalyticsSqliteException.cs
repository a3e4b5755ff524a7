namespace KnockoutLeague.Plugins.Analytics;

/// <summary>A statement of the analytics database failed; <see cref="ErrorCode"/> is SQLite's primary result code.</summary>
internal sealed class AnalyticsSqliteException : Exception
{
    public AnalyticsSqliteException(int errorCode, string message)
        : base($"SQLite error {errorCode}: '{message}'.")
    {
        ErrorCode = errorCode;
    }

    /// <summary>The primary result code (5 busy, 6 locked, 8 read-only, 11 corrupt, 14 cannot open, 26 not a database …).</summary>
    public int ErrorCode { get; }
}
