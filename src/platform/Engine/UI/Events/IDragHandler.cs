namespace KnockoutLeague.Engine;

/// <summary>Hears every pointer move of a drag; the nearest handler above the pressed element owns the drag.</summary>
public interface IDragHandler : IUiEventHandler
{
    /// <summary>Called at frame start of every frame in which the dragging pointer moved.</summary>
    void OnDrag(PointerEventData data);
}
