namespace KnockoutLeague.Engine;

/// <summary>
/// An on/off switch: a click or a submit flips <see cref="IsOn"/> and raises <see cref="OnValueChanged"/>. In a
/// <see cref="UiToggleGroup"/> at most one toggle is on; its on toggle cannot be switched off by a click unless the
/// group allows it. The <see cref="Checkmark"/> graphic is drawn only while on.
/// </summary>
public sealed class UiToggle : UiSelectable, IPointerClickHandler, ISubmitHandler
{
    private bool isOn;
    private UiToggleGroup? group;

    /// <summary>Raised with the new state whenever it changes (not by <see cref="SetIsOnWithoutNotify"/>).</summary>
    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>Shown while on, hidden while off.</summary>
    public UiGraphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The group this toggle belongs to, or null.</summary>
    public UiToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Remove(this);
            group = value;
            if (group != null && IsActiveAndEnabled) group.Add(this);
            if (group != null && isOn) group.TurnOthersOff(this);
        }
    }

    /// <summary>Sets the state without raising <see cref="OnValueChanged"/> (loading saved options).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        group?.Add(this);
        ShowCheckmark();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        group?.Remove(this);
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        data.Use();
        Flip();
    }

    public void OnSubmit(UiEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        FlashPressed();
        data.Use();
        Flip();
    }

    private void Flip()
    {
        if (isOn && group != null && !group.AllowSwitchOff) return;
        IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        ShowCheckmark();
        if (value) group?.TurnOthersOff(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowCheckmark()
    {
        if (Checkmark != null && Component.IsAlive(Checkmark)) Checkmark.Enabled = isOn;
    }
}
