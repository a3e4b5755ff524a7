using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// The arena of one battle, shown from one opaque cached layer, so a frame submits one command for it instead of
/// hundreds and the window copies it without blending. The layer (the hall, its crowd, the spotlights and the floor)
/// is drawn again <see cref="CrowdRate"/> times a second: the crowd bobs a few pixels and the lights sway slowly, so
/// the steps do not show. The floor and the fence, most of the commands, sit in a layer of their own inside it, drawn
/// again only when the window size, the view's scale or the stage's look changes.
/// </summary>
public sealed class ArenaBackdrop : IInstantiateCopy
{
    /// <summary>How many times a second the hall, its crowd and the lights are drawn again.</summary>
    public const float CrowdRate = 20f;

    /// <summary>The whole arena, behind the fighters.</summary>
    public CachedLayer Arena { get; } = new("arena") { Opaque = true };

    /// <summary>The floor and the fence, shown inside <see cref="Arena"/> over the spotlights.</summary>
    public CachedLayer Floor { get; } = new("arena floor");

    /// <summary>Adds the arena to the draw list; <paramref name="time"/> drives the crowd and the lights.</summary>
    public void Draw(DrawList list, ArenaView v, StageOptions stage, float time)
    {
        if (!EngineRuntime.Current.Quality.CacheLayers)
        {
            ArenaPainter.Draw(list, v, stage, time);
            return;
        }

        long look = LookOf(v, stage);
        var floorBounds = ArenaPainter.FloorBounds(v);
        if (!Floor.IsCurrent(floorBounds, look)) ArenaPainter.DrawFloor(Floor.Redraw(floorBounds, look), v, stage);

        long step = (long)MathF.Floor(time * CrowdRate);
        // The look in the high half, the time step in the low half: either changing draws the arena again.
        long key = (look << 32) ^ (step & 0xFFFFFFFFL);
        var bounds = new Rect(0, 0, v.Width, v.Height);
        // A new floor always comes with a new look or size, so the arena, which shows it, is drawn again with it.
        if (!Arena.IsCurrent(bounds, key))
        {
            // Drawn at the start of its step, so the same step always shows the same crowd and lights.
            var content = Arena.Redraw(bounds, key);
            float at = step / CrowdRate;
            ArenaPainter.DrawHall(content, v, stage, at);
            ArenaPainter.DrawLights(content, v, stage, at);
            content.Layer(Floor, Color.White);
            // The hall and the floor fill the window; a see-through stage colour needs blending after all.
            Arena.Opaque = stage.backColor.A >= 1f && stage.floorColor.A >= 1f;
        }
        list.Layer(Arena, Color.White);
    }

    /// <summary>A battle copied from a template draws into layers of its own.</summary>
    public object CopyForInstance(IInstanceMapper mapper) => new ArenaBackdrop();

    // Everything the layers' pictures depend on besides the window region and the time.
    private static long LookOf(ArenaView v, StageOptions stage) =>
        (uint)HashCode.Combine(stage.style, stage.backColor, stage.floorColor, stage.accentColor, stage.lightColor, v.Scale, v.FloorY);
}
