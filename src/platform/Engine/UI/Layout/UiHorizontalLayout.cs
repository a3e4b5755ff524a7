namespace KnockoutLeague.Engine;

/// <summary>Places the children left to right (see <see cref="UiLinearLayout"/>).</summary>
public sealed class UiHorizontalLayout : UiLinearLayout
{
    protected override bool IsHorizontal => true;
}
