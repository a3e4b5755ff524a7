using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// The engine without a window: a virtual clock, no audio device, preferences in memory unless a data folder is
/// given. Tests step frames or seconds, press keys, touch and drag UI elements found by name, read texts and
/// inspect what was drawn. Its runtime is current on the thread (async flow) that made it, and every static front
/// keeps its state in that runtime: a new host starts from a clean world, whatever earlier hosts left behind.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly RecordingRenderer renderer = new();

    public HeadlessHost(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        options.Headless = true;
        Runtime = new EngineRuntime(options);
        Runtime.TextMeasurer = renderer.TextMeasurer;
    }

    public EngineRuntime Runtime { get; }
    public RecordingRenderer Renderer => renderer;

    /// <summary>Length of one stepped frame; 1/60 s by default.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>The last frame's draw commands.</summary>
    public IReadOnlyList<DrawCommand> Drawn => renderer.LastFrame;

    /// <summary>Every text drawn in the last frame.</summary>
    public IEnumerable<string> DrawnTexts => renderer.Texts();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Runtime.QuitRequested; i++)
        {
            Runtime.RunFrame(FrameSeconds);
            renderer.Render(Runtime.DrawList, Runtime.ClearColor);
            Runtime.FrameShown();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real (virtual) time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-4);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false when it did not within <paramref name="maxSeconds"/>.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Steps while waiting for something outside the frame loop (a web request), sleeping between frames.</summary>
    public bool StepUntilReal(Func<bool> condition, float maxRealSeconds = 10f)
    {
        var until = DateTime.UtcNow.AddSeconds(maxRealSeconds);
        while (DateTime.UtcNow < until)
        {
            if (condition()) return true;
            Step();
            Thread.Sleep(2);
        }
        return condition();
    }

    // ---- input ---------------------------------------------------------------------------------------

    public void PressKey(Key key) => Runtime.Input.SetKey(key, true);
    public void ReleaseKey(Key key) => Runtime.Input.SetKey(key, false);

    /// <summary>Presses and releases a key within the next frame, then runs that frame.</summary>
    public void TapKey(Key key)
    {
        Runtime.Input.TapKey(key);
        Step();
    }

    public void PressButton(GamepadButton b) => Runtime.Input.SetButton(b, true);
    public void ReleaseButton(GamepadButton b) => Runtime.Input.SetButton(b, false);
    /// <summary>Holds a button of gamepad <paramref name="gamepad"/> (0 the first, 1 the second).</summary>
    public void PressButton(GamepadButton b, int gamepad) => Runtime.Input.SetButton(b, true, gamepad);
    /// <summary>Releases a button of gamepad <paramref name="gamepad"/>.</summary>
    public void ReleaseButton(GamepadButton b, int gamepad) => Runtime.Input.SetButton(b, false, gamepad);

    public void TapButton(GamepadButton b)
    {
        PressButton(b);
        Step();
        ReleaseButton(b);
        Step();
    }

    /// <summary>Puts the pointer at a window position, held or not.</summary>
    public void Pointer(Vector2 position, bool held) => Runtime.Input.SetPointer(position, held);

    /// <summary>Touches and releases at a window position (two frames).</summary>
    public void Tap(Vector2 position)
    {
        Pointer(position, true);
        Step();
        Pointer(position, false);
        Step();
    }

    /// <summary>Clicks the centre of the visible UI element named <paramref name="name"/>; fails when there is none.</summary>
    public void Click(string name) => Tap(CenterOf(name));

    /// <summary>Drags from the centre of a UI element by <paramref name="delta"/> over <paramref name="frames"/> frames.</summary>
    public void Drag(string name, Vector2 delta, int frames = 10) => Drag(CenterOf(name), delta, frames);

    public void Drag(Vector2 from, Vector2 delta, int frames = 10)
    {
        frames = Math.Max(frames, 1);
        Pointer(from, true);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Pointer(from + delta * (i / (float)frames), true);
            Step();
        }
        Pointer(from + delta, false);
        Step();
    }

    public void Scroll(float delta)
    {
        Runtime.Input.AddScroll(delta);
        Step();
    }

    // ---- looking ---------------------------------------------------------------------------------------

    /// <summary>An active object anywhere in the live scenes by name.</summary>
    public SceneObject? Find(string name)
    {
        return SceneObject.Find(name);
    }

    /// <summary>The text shown by the object named <paramref name="name"/>, or null.</summary>
    public string? FindText(string name)
    {
        var obj = Find(name);
        return obj?.GetComponent<IHasText>()?.Text ?? obj?.GetComponentInChildren<IHasText>()?.Text;
    }

    /// <summary>The window position of the centre of a visible UI element.</summary>
    public Vector2 CenterOf(string name)
    {
        var obj = Find(name) ?? throw new InvalidOperationException($"no active object named '{name}'");
        if (obj.Transform is UiRect rect) return rect.WorldRect.Center;
        var p = obj.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        Runtime.Dispose();
    }
}
