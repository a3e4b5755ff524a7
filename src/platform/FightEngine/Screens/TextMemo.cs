namespace KnockoutLeague.Fighting;

/// <summary>
/// A text made from a value and kept until the value changes, so a screen that draws the same number or name every
/// frame formats it once.
/// </summary>
public sealed class TextMemo<TValue> where TValue : IEquatable<TValue>
{
    private readonly Func<TValue, string> make;
    private TValue? shownFor;
    private string? text;

    /// <summary>A memo that makes its text with <paramref name="make"/>.</summary>
    public TextMemo(Func<TValue, string> make) => this.make = make;

    /// <summary>The text for <paramref name="value"/>: the kept one when the value is the same as last time.</summary>
    public string For(TValue value)
    {
        // The value's own equality: the shared default comparer of a value type is made by reflection on first use,
        // which costs compiling its code at run time.
        if (text is null || !Same(value, shownFor))
        {
            shownFor = value;
            text = make(value);
        }
        return text;
    }

    private static bool Same(TValue value, TValue? shown) => value is null ? shown is null : shown is not null && value.Equals(shown);
}
