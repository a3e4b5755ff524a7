using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// The roster's generated pictures in one runtime. Portraits and flags are textures whose pixels are made when a
/// screen first draws them: read from the <see cref="LookCache"/> in the user data folder, or painted on workers
/// and stored there. A few frames after start-up a background pass paints every picture the cache lacks, one at a
/// time on one worker, so later screens and later runs only read files; it keeps nothing in memory. Nothing here
/// runs before the first frame. Flags are shared per country.
/// </summary>
public sealed class LookLibrary : IFrameSystem, IDisposable
{
    /// <summary>Frames the background pass waits, so the first pictures reach the window first.</summary>
    public const int PrefetchDelayFrames = 3;

    // Every picture handed out, once per key (a reloaded menu scene dresses the roster again).
    private readonly Dictionary<string, LookPicture> pictures = new();
    private readonly Dictionary<string, Sprite> flags = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource stop = new();
    private readonly Logger? log;
    private int frames;
    private Task? prefetch;

    private LookLibrary(LookCache cache, Logger? log)
    {
        Cache = cache;
        this.log = log;
    }

    /// <summary>The library of the current runtime; without a runtime, one that paints everything and keeps nothing.</summary>
    public static LookLibrary Current => EngineRuntime.CurrentOrNull is { } runtime
        ? runtime.Services.GetOrAdd(() => Attach(runtime))
        : new LookLibrary(new LookCache(null, null), null);

    /// <summary>Where the pictures are kept.</summary>
    public LookCache Cache { get; }

    /// <summary>The background pass, once started (for tests and benchmarks).</summary>
    public Task? Prefetch => prefetch;

    /// <summary>A portrait of <paramref name="c"/>'s look as it is now, <paramref name="size"/> pixels square.</summary>
    public Texture Portrait(CharacterInfo c, int size)
    {
        var look = FighterLook.Of(c);
        var picture = new LookPicture(look.PortraitKey(size), size, size, parallel => PortraitPainter.PaintPixels(look.ToRecord(), size, parallel));
        return Deferred(picture, c.characterName + " portrait " + size);
    }

    /// <summary>The flag of a country code, <see cref="FlagWidth"/> × <see cref="FlagHeight"/>, one sprite per code.</summary>
    public Sprite Flag(string countryCode)
    {
        var code = countryCode ?? "";
        if (flags.TryGetValue(code, out var known)) return known;
        var picture = new LookPicture("flag|" + code.ToUpperInvariant() + "|" + FlagWidth + "x" + FlagHeight, FlagWidth, FlagHeight,
            parallel => FlagPainter.PaintPixels(code, FlagWidth, FlagHeight, parallel));
        var sprite = new Sprite(Deferred(picture, code + " flag"), null, code + " flag");
        flags[code] = sprite;
        return sprite;
    }

    /// <summary>Size of a flag.</summary>
    public const int FlagWidth = 96, FlagHeight = 64;

    private Texture Deferred(LookPicture picture, string name)
    {
        pictures.TryAdd(picture.Key, picture);
        var cache = Cache;
        return new Texture(picture.Width, picture.Height, () => cache.Fetch(picture, parallel: true), name);
    }

    void IFrameSystem.OnFrameEnd()
    {
        if (prefetch != null || ++frames < PrefetchDelayFrames) return;
        StartPrefetch();
    }

    /// <summary>Starts the background pass now (the frame loop starts it by itself a few frames in).</summary>
    public Task StartPrefetch()
    {
        if (prefetch != null) return prefetch;
        var all = pictures.Values.ToArray();
        var token = stop.Token;
        prefetch = Cache.Folder == null ? Task.CompletedTask : Worker.RunLong(() => Fill(all, token), token);
        return prefetch;
    }

    private void Fill(LookPicture[] all, CancellationToken token)
    {
        var names = new HashSet<string>();
        try
        {
            foreach (var picture in all)
            {
                if (token.IsCancellationRequested) return;
                names.Add(LookCache.FileName(picture));
                if (!Cache.Contains(picture)) Cache.Write(picture, picture.Paint(false));
            }
            // Pictures of earlier builds or of fighters no longer in the roster.
            Cache.Prune(names);
        }
        catch (Exception ex)
        {
            log?.Write(LogType.Exception, $"LookLibrary: painting the roster's pictures in the background failed: {ex.Message}", ex.StackTrace ?? "");
        }
    }

    /// <summary>Stops the background pass after the picture it is painting.</summary>
    public void Dispose() => stop.Cancel();

    private static LookLibrary Attach(EngineRuntime runtime)
    {
        var library = new LookLibrary(new LookCache(runtime.Options.DataPath, runtime.Logger), runtime.Logger);
        runtime.AddSystem(library);
        return library;
    }
}
