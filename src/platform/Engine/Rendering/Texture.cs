using System.Diagnostics.CodeAnalysis;

namespace KnockoutLeague.Engine;

/// <summary>
/// An RGBA image made from a pixel buffer (straight alpha, rows top to bottom). The renderer uploads it on first
/// use and again after <see cref="MarkChanged"/>; <see cref="Version"/> tells it when.
/// <para>
/// A texture can also be made from a pixel source (<see cref="Texture(int, int, Func{byte[]}, string)"/>): its pixels
/// are produced when something first needs them, on a worker when the renderer asks (<see cref="TryGetPixels"/>) or
/// at once when code reads <see cref="Pixels"/>. Such a texture can drop its buffer again (<see cref="ReleasePixels"/>)
/// once the renderer holds a copy, and produces it anew when it is read later.
/// </para>
/// </summary>
public sealed class Texture
{
    private static int nextId;

    private readonly Func<byte[]>? source;
    // The log of the runtime that made the texture: a source that fails on a worker reports there.
    private readonly Logger? log;
    private readonly object gate = new();
    private byte[]? pixels;
    private Task? producing;
    private bool edited;

    public Texture(int width, int height, byte[]? rgba = null, string name = "")
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        pixels = rgba ?? new byte[width * height * 4];
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer size does not match the texture size");
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>
    /// A texture whose pixels <paramref name="source"/> produces when they are first needed. The source may run on a
    /// worker thread, so it must not touch engine objects; it returns <paramref name="width"/> × <paramref name="height"/>
    /// × 4 bytes. A source that fails or returns a buffer of the wrong size gives a transparent texture.
    /// </summary>
    public Texture(int width, int height, Func<byte[]> source, string name = "")
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        this.source = source;
        log = EngineRuntime.CurrentOrNull?.Logger;
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, 4 per pixel; a texture made from a source produces them now if they are not there yet.</summary>
    public byte[] Pixels
    {
        get
        {
            if (Volatile.Read(ref pixels) is { } ready) return ready;
            Task? running;
            lock (gate) running = producing;
            // A worker already on it finishes sooner than a second painting would.
            running?.Wait();
            lock (gate)
            {
                pixels ??= Produce();
                return pixels;
            }
        }
    }

    /// <summary>True while the pixel buffer is in memory.</summary>
    public bool HasPixels => Volatile.Read(ref pixels) != null;

    /// <summary>True for a texture made from a source whose pixels nobody edited: its buffer can be dropped and made again.</summary>
    public bool IsReproducible => source != null && !edited;

    /// <summary>Grows on every change of the pixels; the renderer re-uploads when it differs from its copy.</summary>
    public int Version { get; private set; }
    /// <summary>Smooth (bilinear) or pixelated sampling.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>
    /// The pixels when they are in memory; otherwise false, and a texture made from a source starts producing them on
    /// a worker (a later call finds them). Never blocks.
    /// </summary>
    public bool TryGetPixels([NotNullWhen(true)] out byte[]? rgba)
    {
        rgba = Volatile.Read(ref pixels);
        if (rgba != null) return true;
        Prepare();
        return false;
    }

    /// <summary>Starts producing the pixels of a texture made from a source on a worker, unless they are there or on their way.</summary>
    public void Prepare()
    {
        if (source == null || Volatile.Read(ref pixels) != null) return;
        lock (gate)
        {
            if (pixels != null || producing != null) return;
            producing = Worker.Run(() =>
            {
                var made = Produce();
                lock (gate)
                {
                    pixels ??= made;
                    producing = null;
                }
            });
        }
    }

    /// <summary>
    /// Drops the pixel buffer of a reproducible texture, for a renderer that keeps its own copy; reading the pixels
    /// later produces them again. Returns false (and keeps the buffer) for any other texture.
    /// </summary>
    public bool ReleasePixels()
    {
        if (!IsReproducible) return false;
        lock (gate)
        {
            if (producing != null || edited) return false;
            pixels = null;
            return true;
        }
    }

    public void MarkChanged()
    {
        edited = true;
        Version++;
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= Width || (uint)y >= Height) return;
        var p = Pixels;
        edited = true;
        var i = (y * Width + x) * 4;
        p[i] = c.R8;
        p[i + 1] = c.G8;
        p[i + 2] = c.B8;
        p[i + 3] = c.A8;
    }

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= Width || (uint)y >= Height) return Color.Clear;
        var p = Pixels;
        var i = (y * Width + x) * 4;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>Makes a texture by calling <paramref name="shade"/> for every pixel.</summary>
    public static Texture Generate(int width, int height, Func<int, int, Color> shade, string name = "")
    {
        var t = new Texture(width, height, (byte[]?)null, name);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                t.SetPixel(x, y, shade(x, y));
        return t;
    }

    /// <summary>
    /// A texture whose pixels <paramref name="shade"/> gives when it is first drawn or read, on a worker when the
    /// renderer asks; <paramref name="shade"/> must be pure (it may run on a worker thread).
    /// </summary>
    public static Texture GenerateOnDemand(int width, int height, Func<int, int, Color> shade, string name = "") =>
        new(width, height, () =>
        {
            var rgba = new byte[width * height * 4];
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    var c = shade(x, y);
                    var i = (y * width + x) * 4;
                    rgba[i] = c.R8;
                    rgba[i + 1] = c.G8;
                    rgba[i + 2] = c.B8;
                    rgba[i + 3] = c.A8;
                }
            return rgba;
        }, name);

    /// <summary>A one-pixel white texture, for tinted fills.</summary>
    public static Texture White { get; } = Generate(1, 1, (_, _) => Color.White, "white");

    public override string ToString() => $"Texture '{Name}' {Width}x{Height}";

    private byte[] Produce()
    {
        var expected = Width * Height * 4;
        try
        {
            var made = source!();
            if (made.Length == expected) return made;
            Report(LogType.Error, $"Texture '{Name}': its source made {made.Length} bytes instead of {expected}; showing it transparent", "");
        }
        catch (Exception ex)
        {
            Report(LogType.Exception, $"Texture '{Name}': its source failed; showing it transparent: {ex.GetType().Name}: {ex.Message}", ex.StackTrace ?? "");
        }
        return new byte[expected];
    }

    private void Report(LogType type, string message, string stackTrace)
    {
        if (log != null) log.Write(type, message, stackTrace);
        else Log.Error(message);
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
    }
}
