namespace KnockoutLeague.Engine;

/// <summary>Hears the element becoming the event system's selected element.</summary>
public interface ISelectHandler : IUiEventHandler
{
    /// <summary>Called when the selection changes to this element.</summary>
    void OnSelect(UiEventData data);
}
