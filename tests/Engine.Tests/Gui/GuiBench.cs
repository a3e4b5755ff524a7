using System.Numerics;

namespace KnockoutLeague.Engine.Tests.Gui;

/// <summary>A headless host with one GUI probe; each test gets a fresh one.</summary>
public sealed class GuiBench : IDisposable
{
    private readonly GuiProbe probe;

    public GuiBench(int width = 800, int height = 600)
    {
        Host = new HeadlessHost(new EngineOptions { ScreenWidth = width, ScreenHeight = height, LogToConsole = false, Seed = 1 });
        probe = new SceneObject("gui probe").AddComponent<GuiProbe>();
        Host.Runtime.Logger.MessageReceived += (text, _, type) => { if (type != LogType.Log) Warnings.Add(text); };
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public List<string> Warnings { get; } = new();

    /// <summary>What the probe draws every GUI pass from now on.</summary>
    public Action Gui { set => probe.Draw = value; }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Tap(float x, float y) => Host.Tap(new Vector2(x, y));

    /// <summary>Presses at one point and releases at another, a frame each.</summary>
    public void PressRelease(Vector2 press, Vector2 release)
    {
        Host.Pointer(press, true);
        Step();
        Host.Pointer(release, false);
        Step();
    }

    public void Type(string text)
    {
        foreach (var c in text) Host.Runtime.Input.AddTyped(c);
        Step();
    }

    public IEnumerable<DrawCommand> Drawn(DrawKind kind) => Host.Drawn.Where(c => c.Kind == kind);

    public void Dispose() => Host.Dispose();
}
