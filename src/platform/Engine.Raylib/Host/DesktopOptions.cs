namespace KnockoutLeague.Engine.Raylib;

/// <summary>How the desktop window is opened.</summary>
public sealed class DesktopOptions
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    /// <summary>True: a size larger than the largest monitor is refused (<see cref="WindowTooLargeException"/>); false: the window shrinks to fit it.</summary>
    public bool SizeRequired { get; set; }
    public bool Fullscreen { get; set; }
    public string Title { get; set; } = "Knockout League";
    /// <summary>The window's icon (a square RGBA texture), or null for the window library's own.</summary>
    public Texture? Icon { get; set; }
    public bool VSync { get; set; } = true;
    /// <summary>Open the sound card (after the first frame); false keeps the game silent.</summary>
    public bool Audio { get; set; } = true;
    /// <summary>A folder searched for fonts before the system's.</summary>
    public string? FontFolder { get; set; }
    /// <summary>Faces and sizes rasterised on workers while the window opens (the sizes the first screen uses).</summary>
    public TextSize[] PrewarmText { get; set; } =
    [
        new(FontStyle.Normal, 16), new(FontStyle.Normal, 20), new(FontStyle.Bold, 24), new(FontStyle.Bold, 32), new(FontStyle.Bold, 44),
    ];
    /// <summary>Print <see cref="DesktopHost.FirstFrameMarker"/> and the resident memory once the first frame is shown.</summary>
    public bool PrintFirstFrame { get; set; }
    /// <summary>Folder for F12 screenshots; null saves into the working folder.</summary>
    public string? ScreenshotFolder { get; set; }
}
