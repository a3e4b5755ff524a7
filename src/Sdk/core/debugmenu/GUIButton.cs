using KnockoutLeague.Engine;

namespace ZURodivi.UI;

/// <summary>One button of the SDK debug menu: where it sits, its caption and what a press does.</summary>
public sealed class GUIButton
{
    public GUIButton(Rect rect, string text, Action? click)
    {
        this.rect = rect;
        this.text = text;
        this.click = click;
    }

    /// <summary>Where the button sits, in screen pixels.</summary>
    public Rect rect;

    /// <summary>The caption, line breaks and trailing blanks included.</summary>
    public string text;

    /// <summary>What a press does, or none.</summary>
    public Action? click;
}
