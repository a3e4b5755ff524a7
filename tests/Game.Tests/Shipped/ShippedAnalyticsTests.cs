/*
 * Runs the shipped game from its start scene to the main menu with the desktop analytics plug-in
 * registered, then queries the plug-in's SQLite store directly for the scene events it kept. The
 * data lives in a temp folder with a random name, which Dispose deletes.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Plugins.Analytics;
using Microsoft.Data.Sqlite;
using VizizivOza;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

public sealed class ShippedAnalyticsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kl-shipped-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void The_start_up_starts_the_analytics_manager_and_the_desktop_plug_in_stores_both_scenes()
    {
        AnalyticsPluginService? plugin = null;
        // The game is disposed at the end of this block, before the store is opened, so the query
        // sees the finished session.
        using (var game = new ShippedGame(() =>
               {
                   ShippedGame.ReturningPlayer();
                   plugin = AnalyticsPlugin.Register(EngineRuntime.Current);
               }, dataPath: folder))
        {
            game.WaitFor<ZentaMainMenuScreen>();
            Assert.IsType<AndroidBridge>(NativeBridge.nativeBridge);
            Assert.Equal("VizizivOza", EventManager.Instance!.Owner.Name);
        }

        // Without pooling the file handle closes with the connection; a pooled one could keep the
        // folder from being deleted.
        using var connection = new SqliteConnection($"Data Source={plugin!.Store.Path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name || ' ' || params FROM events WHERE method = 'generateStartSceneEvent' ORDER BY id";
        using var reader = command.ExecuteReader();
        var scenes = new List<string>();
        while (reader.Read()) scenes.Add(reader.GetString(0));
        Assert.Equal(new[] { """SceneCustomCode {"sceneID":0}""", """Menu {"sceneID":1}""" }, scenes);
    }
}
