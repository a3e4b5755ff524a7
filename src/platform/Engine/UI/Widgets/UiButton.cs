namespace KnockoutLeague.Engine;

/// <summary>
/// A button: <see cref="OnClick"/> runs when the pointer presses and releases on it, or when it is submitted from
/// the keyboard or gamepad while selected. Listeners that are methods of components follow instantiated copies
/// (a copy's button calls the copy's components); a lambda keeps what it captured.
/// </summary>
public sealed class UiButton : UiSelectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Raised at frame start when the button is clicked or submitted.</summary>
    public UiEvent OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        data.Use();
        OnClick.Invoke();
    }

    public void OnSubmit(UiEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        FlashPressed();
        data.Use();
        OnClick.Invoke();
    }
}
