using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// The arena of one battle, kept in two cached layers so a frame issues a handful of commands for it instead of
/// hundreds: the hall with its crowd, drawn again <see cref="CrowdRate"/> times a second (the crowd bobs slowly, a few
/// pixels, so the steps do not show), and the floor with the fence, drawn again only when the window size, the view's
/// scale or the stage's look changes. The swaying spotlights between the two are drawn live every frame.
/// </summary>
public sealed class ArenaBackdrop : IInstantiateCopy
{
    /// <summary>How many times a second the hall and its crowd are drawn again.</summary>
    public const float CrowdRate = 20f;

    /// <summary>The hall with its crowd, behind everything else.</summary>
    public CachedLayer Hall { get; } = new("arena hall");

    /// <summary>The floor and the fence, in front of the spotlights and behind the fighters.</summary>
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
        long step = (long)MathF.Floor(time * CrowdRate);
        // The look in the high half, the crowd's time step in the low half: either changing redraws the hall.
        long hallKey = (look << 32) ^ (step & 0xFFFFFFFFL);
        var hallBounds = ArenaPainter.HallBounds(v);
        // Drawn at the start of its step, so the same step always shows the same crowd.
        if (!Hall.IsCurrent(hallBounds, hallKey)) ArenaPainter.DrawHall(Hall.Redraw(hallBounds, hallKey), v, stage, step / CrowdRate);
        list.Layer(Hall, Color.White);

        ArenaPainter.DrawLights(list, v, stage, time);

        var floorBounds = ArenaPainter.FloorBounds(v);
        if (!Floor.IsCurrent(floorBounds, look)) ArenaPainter.DrawFloor(Floor.Redraw(floorBounds, look), v, stage);
        list.Layer(Floor, Color.White);
    }

    /// <summary>A battle copied from a template draws into layers of its own.</summary>
    public object CopyForInstance(IInstanceMapper mapper) => new ArenaBackdrop();

    // Everything the layers' pictures depend on besides the window region and the time.
    private static long LookOf(ArenaView v, StageOptions stage) =>
        (uint)HashCode.Combine(stage.style, stage.backColor, stage.floorColor, stage.accentColor, stage.lightColor, v.Scale, v.FloorY);
}
