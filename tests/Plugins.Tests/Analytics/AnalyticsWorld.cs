using KnockoutLeague.Engine;
using KnockoutLeague.Plugins.Analytics;
using Microsoft.Data.Sqlite;

namespace KnockoutLeague.Plugins.Tests.Analytics;

/// <summary>
/// A headless runtime over a scratch user data folder with the analytics plug-in registered. Calls go through the
/// runtime's Java bridge as the SDK makes them; the rows are read back from the database file. The folder may be
/// prepared (a damaged or newer file) before the plug-in opens it, and outlives one runtime for a "next session".
/// </summary>
public sealed class AnalyticsWorld : IDisposable
{
    public static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(20);

    private readonly ScratchFolder? ownFolder;

    public AnalyticsWorld(AnalyticsStoreOptions? options = null, string? folder = null)
    {
        if (folder == null) ownFolder = new ScratchFolder();
        Folder = folder ?? ownFolder!.Path;
        Host = new HeadlessHost(new EngineOptions { LogToConsole = false, DataPath = Folder, AppVersion = "9.8.7" });
        var mainThread = Environment.CurrentManagedThreadId;
        Host.Runtime.Logger.MessageReceived += (text, _, type) =>
        {
            Logged.Add((type, text));
            if (Environment.CurrentManagedThreadId != mainThread) LoggedOffTheMainThread = true;
        };
        Service = AnalyticsPlugin.Register(Host.Runtime, options);
    }

    public string Folder { get; }
    public string DatabasePath => AnalyticsStore.PathIn(Folder);
    public HeadlessHost Host { get; }
    public AnalyticsPluginService Service { get; }
    public AnalyticsStore Store => Service.Store;
    public List<(LogType Type, string Text)> Logged { get; } = new();

    /// <summary>True once a line reached the log from another thread than the one that made the world.</summary>
    public bool LoggedOffTheMainThread { get; private set; }

    /// <summary>Lines of the runtime's log that mention the store.</summary>
    public IEnumerable<string> StoreLines => Logged.Select(l => l.Text).Where(t => t.StartsWith("Analytics store:", StringComparison.Ordinal));

    /// <summary>Calls a static method of the plug-in's Java class as the SDK's bridge does.</summary>
    public void Call(string method, params object?[] args)
    {
        using var plugin = JavaBridge.FindClass(EventGeneratorClass.ClassName);
        plugin.CallStatic(method, args);
    }

    /// <summary>A java.util.HashMap holding the pairs as Java strings, in order.</summary>
    public static JavaObject Map(params (string Key, string Value)[] pairs)
    {
        var map = JavaBridge.New("java.util.HashMap");
        foreach (var (key, value) in pairs) map.Call("put", "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;", key, value);
        return map;
    }

    /// <summary>Waits for the worker, then lets one frame hand its log lines to the runtime's log.</summary>
    public void Flush()
    {
        if (!Store.Flush(FlushTimeout)) throw new TimeoutException("the analytics store did not write in time");
        Host.Step();
    }

    /// <summary>The stored events in their order.</summary>
    public List<StoredEvent> Rows() => ReadRows(DatabasePath);

    public static List<StoredEvent> ReadRows(string path)
    {
        using var connection = Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT session_id, method, name, params FROM events ORDER BY id";
        using var reader = command.ExecuteReader();
        var rows = new List<StoredEvent>();
        while (reader.Read())
            rows.Add(new StoredEvent(reader.GetInt64(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetString(2), reader.GetString(3)));
        return rows;
    }

    public static object? Scalar(string path, string sql)
    {
        using var connection = Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public static SqliteConnection Open(string path, bool write = false)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = write ? SqliteOpenMode.ReadWrite : SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Ends the runtime (which writes what is queued); the folder stays for the next session when it was given.</summary>
    public void End() => Host.Dispose();

    public void Dispose()
    {
        Host.Dispose();
        ownFolder?.Dispose();
    }

    /// <summary>Another program's connection holding the database's write lock until it is disposed.</summary>
    public IDisposable HoldWriteLock() => new WriteLock(DatabasePath);

    private sealed class WriteLock : IDisposable
    {
        private readonly SqliteConnection connection;

        public WriteLock(string path)
        {
            connection = Open(path, write: true);
            Run("BEGIN IMMEDIATE;");
        }

        public void Dispose()
        {
            Run("ROLLBACK;");
            connection.Dispose();
        }

        private void Run(string sql)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }
}
