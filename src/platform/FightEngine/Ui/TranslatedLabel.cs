using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Keeps the text of its own object on <see cref="FightController.Label"/> of <see cref="label"/>, followed by the main
/// key of <see cref="keyOf"/> when one is set ("PUNCH · J"): filled when shown, again on
/// <see cref="FightController.OnLabelsChanged"/>, and again when the side's bindings change, so a rebound key shows
/// at once.
/// </summary>
public sealed class TranslatedLabel : Component
{
    /// <summary>Between the word and the key.</summary>
    public const string KeySeparator = " · ";

    /// <summary>The engine's English label (one of <see cref="FightLabels"/>) or a symbol; call <see cref="Refresh"/> after setting it.</summary>
    public string label = "";
    /// <summary>False for symbols ("&lt;", "II"), which are shown as they are.</summary>
    public bool translate = true;
    /// <summary>The control whose main key is shown after the label, or null for the label alone.</summary>
    public FightButton? keyOf;
    /// <summary>The side (1 or 2) whose bindings name the key.</summary>
    public int player = 1;
    /// <summary>What stands between the word and the key: <see cref="KeySeparator"/>, or a line break for a word over its key.</summary>
    public string separator = KeySeparator;

    private SideBindings? watched;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        FightController.OnLabelsChanged += Refresh;
        watched = FightController.GetController(player).Bindings;
        watched.Changed += Refresh;
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        FightController.OnLabelsChanged -= Refresh;
        if (watched is not null) watched.Changed -= Refresh;
        watched = null;
    }

    /// <summary>Puts the current translation of <see cref="label"/> and the current key into the text.</summary>
    public void Refresh()
    {
        if (Owner.GetComponent<UiText>() is not { } text) return;
        string word = label.Length == 0 ? "" : translate ? FightController.Label(label) : label;
        string key = "";
        if (keyOf is { } control && FightController.GetController(player).Bindings.MainKeyOf(control) is { } main)
            key = InputLabels.Of(main);
        text.Text = word.Length == 0 ? key : key.Length == 0 ? word : word + separator + key;
    }
}
