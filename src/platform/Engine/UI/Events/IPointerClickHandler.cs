namespace KnockoutLeague.Engine;

/// <summary>Hears a click: press and release on the same element without a drag in between.</summary>
public interface IPointerClickHandler : IUiEventHandler
{
    /// <summary>Called at frame start of the release frame, after the pointer-up call.</summary>
    void OnPointerClick(PointerEventData data);
}
