using KnockoutLeague.Engine;

/// <summary>Gives a tournament button its open look: interactable, with its gradient at <see cref="AvalableAlpha"/>.</summary>
public class AvailableTournament : Component
{
    /// <summary>The tournament number (kept with the layout).</summary>
    public int Tournament;
    /// <summary>The tournament's button; optional.</summary>
    public UiButton? button;
    /// <summary>The tournament's name (kept with the layout).</summary>
    public UiText? label;
    /// <summary>The gradient effect on the button; optional.</summary>
    public UiGradient? gradient;
    /// <summary>Alpha of both gradient ends, 0 to 255.</summary>
    public byte AvalableAlpha = 25;

    /// <summary>Opens the button and sets the gradient's alphas.</summary>
    protected override void Start()
    {
        if (button != null) button.Interactable = true;
        if (gradient != null)
        {
            gradient.StartAlpha = AvalableAlpha / 255f;
            gradient.EndAlpha = AvalableAlpha / 255f;
        }
    }
}
