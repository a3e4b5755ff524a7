namespace KnockoutLeague.Engine.Raylib;

/// <summary>Converts the engine's colours to the native library's 8-bit colours.</summary>
internal static class ColorConvert
{
    public static Raylib_cs.Color ToNative(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
