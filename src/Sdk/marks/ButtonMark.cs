using KnockoutLeague.Engine;

/// <summary>A mark that fires when the button of its object is clicked, while the object is active.</summary>
public sealed class ButtonMark : Mark
{
    /// <summary>The button of its own object.</summary>
    public UiButton? currentButton;

    /// <summary>Listens to the button.</summary>
    protected override void OnEnable()
    {
        currentButton ??= GetComponent<UiButton>();
        currentButton?.OnClick.AddListener(SendMark);
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable() => currentButton?.OnClick.RemoveListener(SendMark);
}
