/// <summary>Rich-text helpers: each wraps a text in one tag and returns the new string.</summary>
public static class TextRedactor
{
    /// <summary>The text in bold.</summary>
    public static string GetBold(string t) => "<b>" + t + "</b>";

    /// <summary>The text in italics.</summary>
    public static string GetItalic(string t) => "<i>" + t + "</i>";

    /// <summary>The text in bold italics (italic inside bold).</summary>
    public static string GetBoldAndItalic(string t) => GetBold(GetItalic(t));

    /// <summary>The text at a font size.</summary>
    public static string GetSize(string t, int size) => "<size=" + size + ">" + t + "</size>";

    /// <summary>The text in a colour given as hex digits without the leading '#' (RRGGBB or RRGGBBAA).</summary>
    public static string GetColorHex(string t, string hex) => "<color=#" + hex + ">" + t + "</color>";

    /// <summary>The text in a named colour ("red", "grey").</summary>
    public static string GetColor(string t, string name) => "<color=" + name + ">" + t + "</color>";
}
