using KnockoutLeague.Engine;
using LocalizeSpace;

namespace KnockoutLeague.Game.Tests;

/// <summary>
/// A fresh headless engine with the game's static state reset (progress in a memory store, the hub and channels
/// emptied) and the engine's log captured. Each test makes its own and disposes it.
/// </summary>
public sealed class GameTestBed : IDisposable
{
    public GameTestBed(string? dataPath = null, int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(new EngineOptions { LogToConsole = false, Seed = 7, DataPath = dataPath, ScreenWidth = width, ScreenHeight = height });
        GameStats.ResetMemory();
        GameState.Reset();
        Observer.Reset();
        GameFlow.ResetStatics();
        Localizator.ResetStatics();
        DedoRor.Notifications.Notification.ResetStatics();
        GameTextResources.Override = null;
        DeviceLanguages.Override = DeviceLanguage.English;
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
        GameTextResources.Override = null;
        DeviceLanguages.Override = null;
        // The fighting engine's controller is static: its loop must die with this engine so the next one makes its own.
        if (KnockoutLeague.Fighting.FightController.loop is { } loop && Component.IsAlive(loop))
            SceneObject.DestroyImmediate(loop.Owner);
        KnockoutLeague.Fighting.CameraFade.Reset();
        Host.Dispose();
    }
}
