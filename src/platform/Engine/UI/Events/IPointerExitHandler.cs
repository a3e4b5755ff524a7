namespace KnockoutLeague.Engine;

/// <summary>Hears the pointer leaving the element and all its children.</summary>
public interface IPointerExitHandler : IUiEventHandler
{
    /// <summary>Called at frame start when the pointer left the element.</summary>
    void OnPointerExit(PointerEventData data);
}
