namespace KnockoutLeague.Engine;

/// <summary>Hears Enter, Space or the gamepad's South button while the element is selected.</summary>
public interface ISubmitHandler : IUiEventHandler
{
    /// <summary>Called at frame start by the event system's navigation.</summary>
    void OnSubmit(UiEventData data);
}
