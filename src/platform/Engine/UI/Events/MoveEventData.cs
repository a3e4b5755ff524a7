namespace KnockoutLeague.Engine;

/// <summary>A navigation move (arrow key, d-pad) sent to the selected element.</summary>
public sealed class MoveEventData : UiEventData
{
    public MoveEventData(MoveDirection direction) => Direction = direction;

    public MoveDirection Direction { get; }
}
