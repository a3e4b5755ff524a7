namespace KnockoutLeague.Engine;

/// <summary>Hears a press that may become a drag of this element (scroll views stop their glide here).</summary>
public interface IInitializePotentialDragHandler : IUiEventHandler
{
    /// <summary>Called at frame start of the press frame on the nearest drag handler.</summary>
    void OnInitializePotentialDrag(PointerEventData data);
}
