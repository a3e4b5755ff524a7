namespace KnockoutLeague.Engine;

/// <summary>The type a preference was last written with; a getter of another type reads the default.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    String,
}
