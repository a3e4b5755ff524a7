namespace KnockoutLeague.Bench.FightFrame;

/// <summary>What a command of a cached fight frame draws, for the breakdown of the frame's drawing time.</summary>
public enum FramePart
{
    /// <summary>Not a part of its own (clips).</summary>
    None,
    /// <summary>The window's clear at the start of the frame.</summary>
    Clear,
    /// <summary>The cached layers' textures copied into the window (the arena, the front crowd band).</summary>
    LayerCopies,
    /// <summary>What the battle draws between the arena and the front crowd: the fighters, their shadows and effects.</summary>
    Fighters,
    /// <summary>Texts over the fight (the HUD's names, clock and labels, the on-screen buttons' keys).</summary>
    Text,
    /// <summary>Rounded rectangles and their outlines over the fight (the HUD's bars and panels, the buttons).</summary>
    RoundedRects,
    /// <summary>The other shapes over the fight (rectangles, circles, lines).</summary>
    Shapes,
    /// <summary>Pictures over the fight (portraits, flags, icons).</summary>
    Pictures,
}
