namespace KnockoutLeague.Fighting;

/// <summary>
/// A text made from a value and kept until the value changes, so a screen that draws the same number or name every
/// frame formats it once.
/// </summary>
public sealed class TextMemo<TValue>
{
    private readonly Func<TValue, string> make;
    private TValue? shownFor;
    private string? text;

    /// <summary>A memo that makes its text with <paramref name="make"/>.</summary>
    public TextMemo(Func<TValue, string> make) => this.make = make;

    /// <summary>The text for <paramref name="value"/>: the kept one when the value is the same as last time.</summary>
    public string For(TValue value)
    {
        if (text is null || !EqualityComparer<TValue>.Default.Equals(value, shownFor))
        {
            shownFor = value;
            text = make(value);
        }
        return text;
    }
}
