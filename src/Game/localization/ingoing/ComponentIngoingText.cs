using KnockoutLeague.Engine;

namespace DedoRor.Extensions.IngoingText;

/// <summary>Puts an ingoing text into the UI text on its own object each time it is enabled.</summary>
public sealed class ComponentIngoingText : Component
{
    /// <summary>The text to show.</summary>
    public AbstractIngoingText? ingoingText;

    /// <summary>The UI text on the same object.</summary>
    public UiText? text;

    /// <summary>When created: finds its text.</summary>
    protected override void Awake() => text = Owner.GetComponent<UiText>();

    /// <summary>At every enabling: shows the text.</summary>
    protected override void OnEnable()
    {
        if (text != null && ingoingText != null) text.Text = ingoingText.Text;
    }
}
