using Microsoft.Data.Sqlite;

namespace KnockoutLeague.Plugins.Analytics;

/// <summary>
/// The open analytics database of one session, used only by the store's worker: opening checks the schema version
/// (creating the tables in a new file), switches to the WAL journal and adds the session's row; <see cref="Write"/>
/// inserts a batch of events in one transaction through one prepared statement with bound parameters.
/// </summary>
internal sealed class AnalyticsDatabase : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly SqliteCommand insert;
    private readonly SqliteParameter session, time, method, name, parameters;
    private readonly AnalyticsParametersJson json = new();

    private AnalyticsDatabase(SqliteConnection connection, long sessionId)
    {
        this.connection = connection;
        SessionId = sessionId;
        insert = connection.CreateCommand();
        insert.CommandText = AnalyticsSchema.InsertEvent;
        session = insert.Parameters.Add("$session", SqliteType.Integer);
        time = insert.Parameters.Add("$time", SqliteType.Integer);
        method = insert.Parameters.Add("$method", SqliteType.Text);
        name = insert.Parameters.Add("$name", SqliteType.Text);
        parameters = insert.Parameters.Add("$params", SqliteType.Text);
        session.Value = sessionId;
    }

    /// <summary>The row of this run in the sessions table.</summary>
    public long SessionId { get; }

    /// <summary>
    /// Opens (or creates) the database at <paramref name="path"/> for a new session. Fails with the
    /// <see cref="SqliteException"/> of the first statement that failed, or with <see cref="AnalyticsNewerSchemaException"/>
    /// for a file of a later schema, which is then left exactly as it was.
    /// </summary>
    public static AnalyticsDatabase Open(string path, AnalyticsStoreOptions options, long startedMs)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = options.OpenReadOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = Math.Max(1, options.BusyTimeoutSeconds),
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // The version is read before anything is written, so a newer file is never touched.
            var version = Convert.ToInt32(Scalar(connection, "PRAGMA user_version;"));
            if (version > AnalyticsSchema.Version) throw new AnalyticsNewerSchemaException(version);
            Scalar(connection, "PRAGMA journal_mode=WAL;");
            Scalar(connection, "PRAGMA synchronous=NORMAL;");
            using (var tx = connection.BeginTransaction())
            {
                Run(connection, tx, AnalyticsSchema.Create);
                if (version < AnalyticsSchema.Version) Run(connection, tx, $"PRAGMA user_version={AnalyticsSchema.Version};");
                tx.Commit();
            }

            using var addSession = connection.CreateCommand();
            addSession.CommandText = AnalyticsSchema.InsertSession;
            addSession.Parameters.AddWithValue("$started", startedMs);
            addSession.Parameters.AddWithValue("$version", options.AppVersion);
            var id = Convert.ToInt64(addSession.ExecuteScalar());
            return new AnalyticsDatabase(connection, id);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Inserts the events in one transaction; on a failure nothing of the batch stays written.</summary>
    public void Write(IReadOnlyList<AnalyticsEvent> batch, int start, int count)
    {
        using var tx = connection.BeginTransaction();
        insert.Transaction = tx;
        for (var i = start; i < start + count; i++)
        {
            var e = batch[i];
            time.Value = e.TimeMs;
            method.Value = e.Method;
            name.Value = (object?)e.Name ?? DBNull.Value;
            parameters.Value = json.Write(e.Parameters);
            insert.ExecuteNonQuery();
        }
        tx.Commit();
        insert.Transaction = null;
    }

    public void Dispose()
    {
        insert.Dispose();
        connection.Dispose();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Run(SqliteConnection connection, SqliteTransaction tx, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
