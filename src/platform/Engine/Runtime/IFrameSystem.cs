namespace KnockoutLeague.Engine;

/// <summary>
/// A part of the engine that takes part in the frame loop (UI, GUI, preferences, web, messages, audio).
/// Systems run in ascending <see cref="Order"/> within each step.
/// </summary>
public interface IFrameSystem
{
    int Order => 0;

    /// <summary>After the devices were read, before the fixed steps: deliver messages, finish web requests, route UI input.</summary>
    void OnFrameStart() { }

    /// <summary>After tweens: layout and animation that depend on the frame's final state.</summary>
    void OnLateFrame() { }

    /// <summary>Adds this system's drawing (after the world drawables).</summary>
    void OnDraw(DrawList list) { }

    /// <summary>Before the components' GUI pass.</summary>
    void BeforeGui() { }

    /// <summary>After the components' GUI pass.</summary>
    void AfterGui() { }

    /// <summary>Last step of the frame, after destroys and scene loads: flush what must be durable.</summary>
    void OnFrameEnd() { }

    /// <summary>The app is quitting (after the components' quit calls).</summary>
    void OnQuit() { }
}
