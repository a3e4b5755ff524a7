using SQLitePCL;

namespace KnockoutLeague.Plugins.Analytics;

/// <summary>
/// The open analytics database of one session, used only by the store's worker: opening checks the schema version
/// (creating the tables in a new file), switches to the WAL journal and adds the session's row; <see cref="Write"/>
/// inserts a batch of events in one transaction through one prepared statement with bound parameters.
/// It talks to SQLite's own interface, not through an ADO.NET provider: the writer needs five statements, and the
/// provider layer (data-access base classes, connection-string parsing with its regular expressions and type
/// converters) would stay loaded and compiled in every game process for them.
/// </summary>
internal sealed class AnalyticsDatabase : IDisposable
{
    private static readonly object InitGate = new();
    private static bool initialized;

    // The writer only appends: a small page cache holds the pages an insert touches.
    private const int CacheKiB = 256;

    private readonly sqlite3 db;
    private readonly sqlite3_stmt insert;
    private readonly AnalyticsParametersJson json = new();

    private AnalyticsDatabase(sqlite3 db, sqlite3_stmt insert, long sessionId)
    {
        this.db = db;
        this.insert = insert;
        SessionId = sessionId;
    }

    /// <summary>The row of this run in the sessions table.</summary>
    public long SessionId { get; }

    /// <summary>
    /// Opens (or creates) the database at <paramref name="path"/> for a new session. Fails with the
    /// <see cref="AnalyticsSqliteException"/> of the first statement that failed, or with
    /// <see cref="AnalyticsNewerSchemaException"/> for a file of a later schema, which is then left exactly as it was.
    /// </summary>
    public static AnalyticsDatabase Open(string path, AnalyticsStoreOptions options, long startedMs)
    {
        Initialize();
        var flags = options.OpenReadOnly ? raw.SQLITE_OPEN_READONLY : raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE;
        var rc = raw.sqlite3_open_v2(path, out var db, flags | raw.SQLITE_OPEN_NOMUTEX, null);
        sqlite3_stmt? insert = null;
        try
        {
            Check(db, rc);
            Check(db, raw.sqlite3_busy_timeout(db, Math.Max(1, options.BusyTimeoutSeconds) * 1000));
            // The version is read before anything is written, so a newer file is never touched.
            var version = (int)ScalarInt64(db, "PRAGMA user_version;");
            if (version > AnalyticsSchema.Version) throw new AnalyticsNewerSchemaException(version);
            Execute(db, "PRAGMA journal_mode=WAL;");
            Execute(db, "PRAGMA synchronous=NORMAL;");
            Execute(db, $"PRAGMA cache_size=-{CacheKiB};");
            InTransaction(db, () =>
            {
                Execute(db, AnalyticsSchema.Create);
                if (version < AnalyticsSchema.Version) Execute(db, $"PRAGMA user_version={AnalyticsSchema.Version};");
            });

            using (var addSession = Prepare(db, AnalyticsSchema.InsertSession))
            {
                Check(db, raw.sqlite3_bind_int64(addSession, 1, startedMs));
                Check(db, raw.sqlite3_bind_text(addSession, 2, options.AppVersion));
                StepToEnd(db, addSession);
            }
            var id = raw.sqlite3_last_insert_rowid(db);
            insert = Prepare(db, AnalyticsSchema.InsertEvent);
            Check(db, raw.sqlite3_bind_int64(insert, 1, id));
            return new AnalyticsDatabase(db, insert, id);
        }
        catch
        {
            insert?.Dispose();
            db.Dispose();
            throw;
        }
    }

    /// <summary>Inserts the events in one transaction; on a failure nothing of the batch stays written.</summary>
    public void Write(IReadOnlyList<AnalyticsEvent> batch, int start, int count)
    {
        InTransaction(db, () =>
        {
            for (var i = start; i < start + count; i++)
            {
                var e = batch[i];
                Check(db, raw.sqlite3_bind_int64(insert, 2, e.TimeMs));
                Check(db, raw.sqlite3_bind_text(insert, 3, e.Method));
                Check(db, e.Name == null ? raw.sqlite3_bind_null(insert, 4) : raw.sqlite3_bind_text(insert, 4, e.Name));
                Check(db, raw.sqlite3_bind_text(insert, 5, json.Write(e.Parameters)));
                StepToEnd(db, insert);
            }
        });
    }

    public void Dispose()
    {
        insert.Dispose();
        db.Dispose();
    }

    // The provider is chosen once per process (the bundled native SQLite).
    private static void Initialize()
    {
        lock (InitGate)
        {
            if (initialized) return;
            Batteries_V2.Init();
            initialized = true;
        }
    }

    private static void InTransaction(sqlite3 db, Action body)
    {
        Execute(db, "BEGIN;");
        try
        {
            body();
            Execute(db, "COMMIT;");
        }
        catch
        {
            // Nothing of a failed transaction stays; a connection that lost it already needs no rollback.
            if (raw.sqlite3_get_autocommit(db) == 0) raw.sqlite3_exec(db, "ROLLBACK;");
            throw;
        }
    }

    private static void Execute(sqlite3 db, string sql) => Check(db, raw.sqlite3_exec(db, sql));

    private static sqlite3_stmt Prepare(sqlite3 db, string sql)
    {
        Check(db, raw.sqlite3_prepare_v2(db, sql, out var statement));
        return statement;
    }

    private static long ScalarInt64(sqlite3 db, string sql)
    {
        using var statement = Prepare(db, sql);
        var rc = raw.sqlite3_step(statement);
        if (rc == raw.SQLITE_ROW) return raw.sqlite3_column_int64(statement, 0);
        Check(db, rc);
        return 0;
    }

    // Runs a statement that returns no rows, then makes it ready for the next values.
    private static void StepToEnd(sqlite3 db, sqlite3_stmt statement)
    {
        var rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (rc != raw.SQLITE_DONE && rc != raw.SQLITE_ROW) Check(db, rc);
    }

    private static void Check(sqlite3 db, int rc)
    {
        if (rc == raw.SQLITE_OK || rc == raw.SQLITE_DONE || rc == raw.SQLITE_ROW) return;
        var primary = rc & 0xFF;
        var message = db.IsInvalid ? raw.sqlite3_errstr(rc).utf8_to_string() : raw.sqlite3_errmsg(db).utf8_to_string();
        throw new AnalyticsSqliteException(primary, message);
    }
}
