using KnockoutLeague.Engine;

namespace KnockoutLeague.Sdk.Tests;

/// <summary>
/// A fresh headless engine with the engine's log captured (the SDK's static fronts keep their state in its runtime).
/// Each test makes its own and disposes it.
/// </summary>
public sealed class HostTestBed : IDisposable
{
    public HostTestBed(string? dataPath = null, int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(new EngineOptions { LogToConsole = false, Seed = 7, DataPath = dataPath, ScreenWidth = width, ScreenHeight = height });
        Log.MessageReceived += Capture;
    }

    public HeadlessHost Host { get; }
    public List<(LogType Type, string Text)> Logged { get; } = new();

    public IEnumerable<string> Warnings => Logged.Where(l => l.Type == LogType.Warning).Select(l => l.Text);
    public IEnumerable<string> Errors => Logged.Where(l => l.Type == LogType.Error).Select(l => l.Text);

    private void Capture(string text, string stack, LogType type) => Logged.Add((type, text));

    public void Dispose()
    {
        Log.MessageReceived -= Capture;
        Host.Dispose();
    }
}
