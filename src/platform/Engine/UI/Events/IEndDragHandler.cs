namespace KnockoutLeague.Engine;

/// <summary>Hears the end of a drag.</summary>
public interface IEndDragHandler : IUiEventHandler
{
    /// <summary>Called at frame start when the dragging pointer is released.</summary>
    void OnEndDrag(PointerEventData data);
}
