using System.Runtime.InteropServices;
using System.Text;

namespace KnockoutLeague.Window.Tests;

/// <summary>
/// The keyboard and mouse of a virtual display, driven through the XTest extension: what it types reaches the
/// window as a player's keys would, through the window library's own key and character events.
/// </summary>
public sealed partial class DisplayKeyboard : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private static readonly TimeSpan Beat = TimeSpan.FromMilliseconds(60);
    private static readonly Lock OpenLock = new();

    private readonly nint display;
    private readonly byte shift;

    private DisplayKeyboard(nint display)
    {
        this.display = display;
        shift = XKeysymToKeycode(display, XStringToKeysym("Shift_L"));
    }

    /// <summary>Connects to the display with its cookie.</summary>
    public static DisplayKeyboard Open(VirtualDisplay target)
    {
        nint display;
        // The authorization set here is the process's default for the next connection.
        lock (OpenLock)
        {
            var protocol = Encoding.ASCII.GetBytes("MIT-MAGIC-COOKIE-1");
            XSetAuthorization(protocol, protocol.Length, target.Cookie, target.Cookie.Length);
            display = XOpenDisplay(target.Name);
            XSetAuthorization(null, 0, null, 0);
        }
        if (display == 0) throw new InvalidOperationException($"cannot open display {target.Name}");
        return new DisplayKeyboard(display);
    }

    /// <summary>
    /// Clicks the left button at a window position. The button stays down for half a second: the window reads the
    /// button's state once a frame, and a press released before the next frame of a loaded machine is never seen.
    /// </summary>
    public async Task ClickAsync(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        await PauseAsync(4);
        XTestFakeButtonEvent(display, 1, true, 0);
        await PauseAsync(8);
        XTestFakeButtonEvent(display, 1, false, 0);
        await PauseAsync(4);
    }

    /// <summary>Types a text, one key a character (shifted where the character needs it).</summary>
    public async Task TypeAsync(string text)
    {
        foreach (var ch in text)
            await PressAsync(ch switch
            {
                '@' => "at", '.' => "period", ':' => "colon", '-' => "minus", '[' => "bracketleft", ']' => "bracketright",
                _ => ch.ToString(),
            });
    }

    /// <summary>
    /// Presses and releases the key of an X key name ("F12", "a", "at"), down for <paramref name="beats"/> beats of
    /// 60 ms: typed characters are queued by the window, but a key read as a state needs to stay down over a frame.
    /// </summary>
    public async Task PressAsync(string keyName, int beats = 1)
    {
        var symbol = XStringToKeysym(keyName);
        var code = XKeysymToKeycode(display, symbol);
        if (code == 0) throw new InvalidOperationException($"no key for '{keyName}'");
        var shifted = XKeycodeToKeysym(display, code, 0) != symbol;
        if (shifted) await KeyAsync(shift, true);
        await KeyAsync(code, true, beats);
        await KeyAsync(code, false);
        if (shifted) await KeyAsync(shift, false);
    }

    public void Dispose() => XCloseDisplay(display);

    private async Task KeyAsync(byte code, bool down, int beats = 1)
    {
        XTestFakeKeyEvent(display, code, down, 0);
        await PauseAsync(beats);
    }

    private async Task PauseAsync(int beats)
    {
        XFlush(display);
        await Task.Delay(Beat * beats);
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial void XSetAuthorization(byte[]? name, int nameLength, byte[]? data, int dataLength);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XStringToKeysym(string name);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(nint display, nuint symbol);

    [LibraryImport(X11)]
    private static partial nuint XKeycodeToKeysym(nint display, uint code, int index);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(XTest)]
    private static partial int XTestFakeKeyEvent(nint display, uint code, [MarshalAs(UnmanagedType.Bool)] bool down, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool down, nuint delay);
}
