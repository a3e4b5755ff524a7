using System.Net;
using System.Net.Sockets;

namespace KnockoutLeague.Window.Tests;

/// <summary>tools/ConfigServer serving a document on a free loopback port, for as long as a scenario needs it.</summary>
public sealed class ConfigServerRun : IDisposable
{
    private readonly ChildProcess process;

    private ConfigServerRun(ChildProcess process, int port)
    {
        this.process = process;
        Port = port;
    }

    public int Port { get; }

    /// <summary>The address to give the game's --config-server.</summary>
    public string Address => $"http://127.0.0.1:{Port}";

    /// <summary>What the server logged so far.</summary>
    public string Output => process.Output;

    /// <summary>Starts the server on <paramref name="document"/> and waits until it serves.</summary>
    public static async Task<ConfigServerRun> StartAsync(string document)
    {
        var port = FreePort();
        var process = ChildProcess.Start("dotnet", [ReleaseBuild.ConfigServerDll, "--port", port.ToString(), "--document", document]);
        var server = new ConfigServerRun(process, port);
        if (await process.WaitForLineAsync(line => line.Contains("ConfigServer: serving"), TimeSpan.FromSeconds(20)) == null)
        {
            server.Dispose();
            throw new InvalidOperationException($"ConfigServer did not start:\n{process.Output}");
        }
        return server;
    }

    /// <summary>A loopback port nothing listens on right now.</summary>
    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public void Dispose() => process.Dispose();
}
