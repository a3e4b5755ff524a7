using Raylib_cs;
using static Raylib_cs.Raylib;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>An icon texture handed to the window library: as the window's icon, or written as a PNG file.</summary>
public static class IconFiles
{
    /// <summary>Writes <paramref name="icon"/> to <paramref name="path"/> as PNG (no window needed); false when it could not.</summary>
    public static unsafe bool SavePng(Texture icon, string path)
    {
        SetTraceLogLevel(TraceLogLevel.Error);
        fixed (byte* pixels = icon.Pixels)
            return ExportImage(AsImage(icon, pixels), path);
    }

    /// <summary>Shows <paramref name="icon"/> as the open window's icon (the window library keeps its own copy).</summary>
    internal static unsafe void SetWindowIcon(Texture icon)
    {
        fixed (byte* pixels = icon.Pixels)
            Raylib_cs.Raylib.SetWindowIcon(AsImage(icon, pixels));
    }

    private static unsafe Image AsImage(Texture icon, byte* pixels) => new()
    {
        Data = pixels,
        Width = icon.Width,
        Height = icon.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
