namespace KnockoutLeague.Engine;

/// <summary>Hears an arrow key or d-pad press while the element is selected.</summary>
public interface IMoveHandler : IUiEventHandler
{
    /// <summary>Called at frame start by the event system's navigation; the default selectable moves the selection.</summary>
    void OnMove(MoveEventData data);
}
