namespace KnockoutLeague.Engine.Raylib;

/// <summary>The advances of a raster's glyphs scaled to the size drawn: exactly the pen steps of the window's drawing loop.</summary>
internal readonly struct AtlasAdvances(FontAtlas atlas, float scale) : IGlyphAdvances
{
    public float Advance(int codePoint) => atlas.Glyph(codePoint).Advance * scale;
}
