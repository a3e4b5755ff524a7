namespace KnockoutLeague.Engine;

/// <summary>Places the children top to bottom (see <see cref="UiLinearLayout"/>).</summary>
public sealed class UiVerticalLayout : UiLinearLayout
{
    protected override bool IsHorizontal => false;
}
