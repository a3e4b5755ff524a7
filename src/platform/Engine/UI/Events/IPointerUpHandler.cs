namespace KnockoutLeague.Engine;

/// <summary>Hears the release of a press that began on the element.</summary>
public interface IPointerUpHandler : IUiEventHandler
{
    /// <summary>Called at frame start when the pointer that went down on the element is released (or when a drag takes the press over).</summary>
    void OnPointerUp(PointerEventData data);
}
