namespace KnockoutLeague.Plugins.Analytics;

/// <summary>
/// The layout of the analytics database: one row per session (a run of the game) and one row per event the plug-in
/// received. The version is kept in the database's user version, so a later game can tell an older file from its own.
/// </summary>
internal static class AnalyticsSchema
{
    /// <summary>The file name inside the user data folder.</summary>
    public const string FileName = "analytics.db";

    /// <summary>The schema this build writes and reads.</summary>
    public const int Version = 1;

    public const string Create = """
        CREATE TABLE IF NOT EXISTS sessions(
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            started_ms INTEGER NOT NULL,
            app_version TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS events(
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            session_id INTEGER NOT NULL REFERENCES sessions(id),
            time_ms INTEGER NOT NULL,
            method TEXT NOT NULL,
            name TEXT,
            params TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS events_by_name ON events(name);
        CREATE INDEX IF NOT EXISTS events_by_session ON events(session_id);
        """;

    /// <summary>A session's row; its parameters by position: started (Unix ms), app version.</summary>
    public const string InsertSession = "INSERT INTO sessions(started_ms, app_version) VALUES (?1, ?2);";

    /// <summary>An event's row; its parameters by position: session, time (Unix ms), method, name, parameters (JSON).</summary>
    public const string InsertEvent = "INSERT INTO events(session_id, time_ms, method, name, params) VALUES (?1, ?2, ?3, ?4, ?5);";
}
