using System.Numerics;
using KnockoutLeague.Engine;

/// <summary>Moves its element by <see cref="delta"/> while pressed, and back where it was on release.</summary>
public sealed class PressPosition : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>How far a press moves the element (subtracted from its anchored position).</summary>
    public Vector3 delta;

    /// <summary>The anchored position when enabled.</summary>
    public Vector3 Normal;

    /// <summary>The anchored position while pressed.</summary>
    public Vector3 PressedPosition;

    private Vector3 remembered;

    /// <summary>When enabled: takes the element's position as the normal one.</summary>
    protected override void OnEnable()
    {
        Normal = Anchored;
        PressedPosition = Normal - delta;
        remembered = Normal;
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData data)
    {
        remembered = Anchored;
        Anchored = PressedPosition;
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData data) => Anchored = remembered;

    private Vector3 Anchored
    {
        get => Owner.Transform is UiRect r ? new Vector3(r.AnchoredPosition, r.LocalPosition.Z) : Owner.Transform.LocalPosition;
        set
        {
            if (Owner.Transform is UiRect r) r.AnchoredPosition = new Vector2(value.X, value.Y);
            else Owner.Transform.LocalPosition = value;
        }
    }
}
