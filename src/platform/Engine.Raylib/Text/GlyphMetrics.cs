namespace KnockoutLeague.Engine.Raylib;

/// <summary>Where one glyph sits in an atlas and how it is placed, in the atlas's pixel size.</summary>
internal readonly record struct GlyphMetrics(float OffsetX, float OffsetY, float Advance, Raylib_cs.Rectangle Source);
