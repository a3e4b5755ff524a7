using System.Numerics;

namespace KnockoutLeague.Fighting;

/// <summary>How arena units map to window pixels: a fixed side view with the floor line near the bottom.</summary>
/// <param name="Scale">Pixels per arena unit.</param>
/// <param name="FloorY">Window y of the floor line.</param>
/// <param name="Width">Window width.</param>
/// <param name="Height">Window height.</param>
public readonly record struct ArenaView(float Scale, float FloorY, float Width, float Height)
{
    /// <summary>The view for a window size and an arena width.</summary>
    public static ArenaView ForScreen(float width, float height, float arenaWidth)
    {
        width = width > 0 ? width : 1280; height = height > 0 ? height : 720;
        // Fighters stand about 45 % of the window high whatever its shape.
        float scale = Math.Min(width / arenaWidth, height * 0.45f / 175f);
        return new ArenaView(scale, height * 0.87f, width, height);
    }

    /// <summary>Window position of an arena point (x from the left edge of the arena, y up from the floor).</summary>
    public Vector2 ToScreen(float x, float y, float arenaWidth = 700f) =>
        new(Width / 2 + (x - arenaWidth / 2) * Scale, FloorY - y * Scale);
}
