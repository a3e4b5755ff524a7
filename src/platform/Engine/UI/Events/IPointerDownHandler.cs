namespace KnockoutLeague.Engine;

/// <summary>Hears a press on the element.</summary>
public interface IPointerDownHandler : IUiEventHandler
{
    /// <summary>Called at frame start of the frame in which the pointer went down over the element.</summary>
    void OnPointerDown(PointerEventData data);
}
