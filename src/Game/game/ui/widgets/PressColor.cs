using KnockoutLeague.Engine;

/// <summary>Tints its element while pressed: <see cref="Pressed"/> on pointer down, <see cref="Normal"/> on pointer up.</summary>
public sealed class PressColor : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The colour when not pressed.</summary>
    public Color Normal = Color.White;

    /// <summary>The colour while pressed.</summary>
    public Color Pressed = new(1f, 0.8039216f, 0f, 1f);

    /// <summary>The object whose element is tinted; unset: its own, whose first image or text is taken.</summary>
    public SceneObject? go;

    /// <summary>Kept for the layouts; not used.</summary>
    public UiImage? picture;

    private UiGraphic? element;

    /// <summary>Before the first frame: takes its own object's image or text when no object is set.</summary>
    protected override void Start()
    {
        if (go != null) return;
        go = Owner;
        element = (UiGraphic?)Owner.GetComponent<UiImage>() ?? Owner.GetComponent<UiText>();
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData data)
    {
        if (element != null) element.Color = Pressed;
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData data)
    {
        if (element != null) element.Color = Normal;
    }
}
