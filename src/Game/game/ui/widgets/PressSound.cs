using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

/// <summary>Plays <see cref="clip"/> through the fighting engine's sound settings when its element is pressed.</summary>
public sealed class PressSound : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The sound of a press (none: silent).</summary>
    public AudioClip? clip;

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData data)
    {
        if (clip != null) FightController.PlaySound(clip);
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData data) { }
}
