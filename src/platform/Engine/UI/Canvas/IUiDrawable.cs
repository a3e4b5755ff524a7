namespace KnockoutLeague.Engine;

/// <summary>A component that draws itself as part of its canvas (images, texts, custom widgets).</summary>
public interface IUiDrawable
{
    /// <summary>Adds the element's drawing; called in the draw step, in tree order, with the element's transform.</summary>
    void DrawUi(UiDrawContext context);
}
