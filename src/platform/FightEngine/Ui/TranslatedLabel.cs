using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Keeps the text of its own object on <see cref="FightController.Label"/> of <see cref="label"/>: filled when
/// shown and again on <see cref="FightController.OnLabelsChanged"/>.
/// </summary>
public sealed class TranslatedLabel : Component
{
    /// <summary>The engine's English label (one of <see cref="FightLabels"/>); call <see cref="Refresh"/> after setting it.</summary>
    public string label = "";

    /// <inheritdoc />
    protected override void OnEnable()
    {
        FightController.OnLabelsChanged += Refresh;
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDisable() => FightController.OnLabelsChanged -= Refresh;

    /// <summary>Puts the current translation of <see cref="label"/> into the text.</summary>
    public void Refresh()
    {
        if (label.Length > 0 && Owner.GetComponent<UiText>() is { } text) text.Text = FightController.Label(label);
    }
}
