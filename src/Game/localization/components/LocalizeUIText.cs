using KnockoutLeague.Engine;

/// <summary>
/// Replaces every bracketed key in the UI text on its own object by its text from the SDK string table, optionally in
/// capitals or in sentence case, and again whenever the player's language changes: the text as the layout wrote it
/// is kept, so each language starts from the keys.
/// </summary>
public sealed class LocalizeUIText : Component
{
    /// <summary>Show the text in capitals.</summary>
    public bool upperText;

    /// <summary>Show the text with its first character upper case and the rest lower case.</summary>
    public bool firstToUpper;

    /// <summary>The UI text on the same object.</summary>
    public UiText? text;

    /// <summary>The component listens to the string table.</summary>
    public bool subscribed;

    // The text with its bracketed keys, as it was before the first localization.
    private string? source;

    /// <summary>When created: finds its text.</summary>
    protected override void Awake() => text = Owner.GetComponent<UiText>();

    /// <summary>Before the first frame: localizes now if the table is read, else when it is; follows language changes after.</summary>
    protected override void Start()
    {
        Localizator.onInitedEvent += LocalizeStep;
        subscribed = true;
        if (Localizator.isInited) LocalizeStep();
        else Localizator.Init();
    }

    /// <summary>When destroyed: stops listening.</summary>
    protected override void OnDestroy()
    {
        if (subscribed) Localizator.onInitedEvent -= LocalizeStep;
        subscribed = false;
    }

    /// <summary>Shows the text's keys in the current language.</summary>
    public void LocalizeStep()
    {
        if (text == null || !IsAlive(this)) return;
        source ??= text.Text;
        var shown = Localizator.Localize(source);
        if (upperText) shown = TextCase.Upper(shown);
        if (firstToUpper) shown = LocalizeSpace.LetterCase.Sentence(shown);
        text.Text = shown;
    }
}
