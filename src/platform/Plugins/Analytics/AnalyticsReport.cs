/*
 * Prints a plain-text summary of the analytics database to a writer. Print checks the file and its
 * schema version before Write runs any report query, and turns the outcome into the return code.
 * Scalar fetches single values, while Query steps through a result and hands the reader to a
 * callback, which must take its values before the next row is read. No state is kept between
 * calls.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace KnockoutLeague.Plugins.Analytics;

/// <summary>
/// The tester's view of the analytics database: the stored events by method and name with their counts, the
/// sessions, and the last events in full. Reads the file without changing it (also while a game writes to it).
/// </summary>
public static class AnalyticsReport
{
    /// <summary>How many of the latest events are printed in full.</summary>
    public const int LastEvents = 20;

    /// <summary>Prints the report of the database in <paramref name="dataFolder"/>; returns 0, or 1 when there is nothing readable.</summary>
    public static int Print(TextWriter output, string dataFolder)
    {
        var path = AnalyticsStore.PathIn(dataFolder);
        if (!File.Exists(path))
        {
            output.WriteLine($"No analytics stored yet: {path} does not exist.");
            return 1;
        }
        try
        {
            // Read-only mode neither creates nor alters the database, and without pooling the file
            // is released as soon as the connection is disposed.
            var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
            using var connection = new SqliteConnection(builder.ToString());
            connection.Open();
            var version = Convert.ToInt32(Scalar(connection, "PRAGMA user_version;"), CultureInfo.InvariantCulture);
            // Older versions are refused as well as newer ones, because the queries name this
            // layout's columns; a database whose user version was never set reads as 0.
            if (version != AnalyticsSchema.Version)
            {
                output.WriteLine($"{path} has schema version {version}; this build reads version {AnalyticsSchema.Version}.");
                return 1;
            }
            Write(output, connection, path);
            return 0;
        }
        catch (SqliteException ex)
        {
            // A query can fail midway through Write, so this line may follow a partly printed
            // report.
            output.WriteLine($"{path} cannot be read: {ex.Message}");
            return 1;
        }
    }

    private static void Write(TextWriter output, SqliteConnection connection, string path)
    {
        // Each query reads on its own, outside a shared transaction, so totals and lists can
        // differ slightly while a game is writing.
        var total = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM events;"), CultureInfo.InvariantCulture);
        var sessions = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sessions;"), CultureInfo.InvariantCulture);
        output.WriteLine($"Analytics store {path} (schema {AnalyticsSchema.Version}): {total} events in {sessions} sessions.");

        output.WriteLine();
        output.WriteLine("Events by name:");
        output.WriteLine($"  {"count",7}  {"method",-26}  name");
        Query(connection, "SELECT count(*), method, name FROM events GROUP BY method, name ORDER BY method, name;", r =>
            output.WriteLine($"  {r.GetInt64(0),7}  {r.GetString(1),-26}  {NameOf(r, 2)}"));

        output.WriteLine();
        output.WriteLine("Sessions:");
        // The left join keeps sessions without events, and counting e.id skips the null it yields
        // for them, so they show 0 rather than 1.
        Query(connection,
            "SELECT s.id, s.started_ms, s.app_version, count(e.id) FROM sessions s LEFT JOIN events e ON e.session_id = s.id GROUP BY s.id ORDER BY s.id;",
            r => output.WriteLine($"  #{r.GetInt64(0)}  {Time(r.GetInt64(1))}  version {r.GetString(2)}  {r.GetInt64(3)} events"));

        output.WriteLine();
        output.WriteLine($"Last {LastEvents} events:");
        var last = new List<string>();
        // Descending order lets the limit pick the newest rows, and the reversal then prints them
        // oldest first: of ids 1 to 50, rows 50 down to 31 are read and 31 to 50 printed.
        Query(connection, $"SELECT id, session_id, time_ms, method, name, params FROM events ORDER BY id DESC LIMIT {LastEvents};", r =>
            last.Add($"  {r.GetInt64(0)}  session #{r.GetInt64(1)}  {Time(r.GetInt64(2))}  {r.GetString(3)}  {NameOf(r, 4)}  {r.GetString(5)}"));
        last.Reverse();
        foreach (var line in last) output.WriteLine(line);
    }

    private static string NameOf(SqliteDataReader r, int column) => r.IsDBNull(column) ? "(none)" : r.GetString(column);

    /// <summary>
    /// Shown in UTC whatever the machine's time zone: 1500 gives 1970-01-01 00:00:01.500Z.
    /// </summary>
    private static string Time(long ms) =>
        DateTimeOffset.FromUnixTimeMilliseconds(ms).UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Query(SqliteConnection connection, string sql, Action<SqliteDataReader> row)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        while (reader.Read()) row(reader);
    }
}
