namespace KnockoutLeague.Engine;

/// <summary>A component that draws world content (arenas, fighters) before the UI, in ascending order.</summary>
public interface IWorldDrawable
{
    int DrawOrder { get; }

    /// <summary>Adds the component's drawing for this frame; called in the draw step of active, enabled components.</summary>
    void Draw(DrawList list);
}
