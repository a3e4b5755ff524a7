using KnockoutLeague.Engine;

/// <summary>One button of the analytics debug menu: where it sits in screen pixels, its text and what it does.</summary>
public sealed class GUIButton
{
    public GUIButton(Rect rect, string text, Action? click)
    {
        this.rect = rect;
        this.text = text;
        this.click = click;
    }

    public Rect rect;

    public string text;

    /// <summary>What a press runs; none does nothing.</summary>
    public Action? click;
}
