namespace KnockoutLeague.Engine;

/// <summary>Hears the element losing the selection.</summary>
public interface IDeselectHandler : IUiEventHandler
{
    /// <summary>Called when the selection moves away from this element.</summary>
    void OnDeselect(UiEventData data);
}
