using KnockoutLeague.Engine;

/// <summary>
/// Base of the SDK's button components: when created it finds the button on its own object and registers
/// <see cref="OnButtonClicked"/> as its click handler; when destroyed it removes it again.
/// </summary>
public abstract class AbstractButtonView : Component
{
    /// <summary>The button of the component's own object, or null when it has none.</summary>
    protected UiButton? button;

    /// <summary>Called on every click of the button.</summary>
    protected abstract void OnButtonClicked();

    /// <summary>When created: registers the click handler on the object's button (a missing button is logged).</summary>
    protected override void Awake()
    {
        button = Owner.GetComponent<UiButton>();
        if (button is null)
        {
            Log.Warning(GetType().Name + " on '" + Owner.Name + "': the object has no button; its clicks are not handled");
            return;
        }

        button.OnClick.AddListener(OnButtonClicked);
    }

    /// <summary>When destroyed: removes the click handler.</summary>
    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnButtonClicked);
}
