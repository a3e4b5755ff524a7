namespace KnockoutLeague.Engine;

/// <summary>Hears the pointer entering the element (or one of its children).</summary>
public interface IPointerEnterHandler : IUiEventHandler
{
    /// <summary>Called at frame start when the pointer moves onto the element.</summary>
    void OnPointerEnter(PointerEventData data);
}
