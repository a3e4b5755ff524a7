/*
 * Gives each UI test a headless engine and a canvas, and disposes the engine afterwards. Derived
 * classes add elements under Root, place them with At, then step the host before they read
 * results. The fixed seed keeps runs repeatable.
 */
using System.Numerics;

namespace KnockoutLeague.Engine.Tests.UI;

/// <summary>A headless host with one 1280 × 720 canvas, fresh for every test.</summary>
public abstract class UiTestHost : IDisposable
{
    protected UiTestHost()
    {
        Host = new HeadlessHost(new EngineOptions { LogToConsole = false, Seed = 1 });
        Canvas = UiFactory.Canvas("Canvas");
    }

    protected HeadlessHost Host { get; }
    protected UiCanvas Canvas { get; }
    protected SceneObject Root => Canvas.Owner;
    protected UiEventSystem Events => UiEventSystem.Of(Host.Runtime)!;

    /// <summary>Places an element by its top-left corner in canvas units.</summary>
    protected static T At<T>(T component, float x, float y, float w, float h) where T : Component
    {
        // Returns the component so that creating, placing and wiring fit in one expression.
        component.Owner.Rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return component;
    }

    protected List<string> Warnings()
    {
        // The list is live: it fills with warnings logged after the call, so call it before the
        // action under test.
        var list = new List<string>();
        Host.Runtime.Logger.MessageReceived += (text, _, type) => { if (type == LogType.Warning) list.Add(text); };
        return list;
    }

    public void Dispose() => Host.Dispose();
}
