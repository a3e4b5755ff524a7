namespace KnockoutLeague.Engine;

/// <summary>Hears the scroll wheel over the element.</summary>
public interface IScrollHandler : IUiEventHandler
{
    /// <summary>Called at frame start of a frame with wheel movement; the delta is in wheel notches.</summary>
    void OnScroll(PointerEventData data);
}
