namespace KnockoutLeague.Engine;

/// <summary>One stored preference: its kind and the value of that kind (the other fields stay default).</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int IntValue, float FloatValue, string StringValue)
{
    public static PreferenceValue OfInt(int value) => new(PreferenceKind.Int, value, 0f, string.Empty);
    public static PreferenceValue OfFloat(float value) => new(PreferenceKind.Float, 0, value, string.Empty);
    public static PreferenceValue OfString(string value) => new(PreferenceKind.String, 0, 0f, value);
}
