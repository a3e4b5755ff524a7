/// <summary>A <see cref="CanvasGroupSelector"/> of its own type, for the win screen's panels.</summary>
public class CanvasGroupSelectorForWinScreen : CanvasGroupSelector
{
}
