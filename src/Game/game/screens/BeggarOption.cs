using KnockoutLeague.Engine;

/// <summary>An option button of the beggar overlay; options marked for the other mobile platform are hidden.</summary>
public class BeggarOption : Component
{
    /// <summary>The option belongs to the other mobile platform.</summary>
    public bool iOSButton;

    /// <summary>When it starts: hides its object when marked.</summary>
    protected override void Start()
    {
        if (iOSButton) Owner.SetActive(false);
    }
}
