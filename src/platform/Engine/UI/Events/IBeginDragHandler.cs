namespace KnockoutLeague.Engine;

/// <summary>Hears the start of a drag once the pointer moved beyond the drag threshold.</summary>
public interface IBeginDragHandler : IUiEventHandler
{
    /// <summary>Called at frame start, before the first drag call.</summary>
    void OnBeginDrag(PointerEventData data);
}
