using System.Collections;
using KnockoutLeague.Engine;

/// <summary>
/// Places a scrollable terms text: each time it is enabled it scrolls, one frame later, to the end of the text when its
/// own object is active and to the start otherwise; when disabled it does the same at once.
/// </summary>
public sealed class ExpandTOSText : Component
{
    /// <summary>The scroll view of the terms text; set in the layout.</summary>
    public UiScrollView? scrollRect;

    private Routine? pending;

    /// <summary>The position step waiting for its frame, or null.</summary>
    public Routine? PendingStep => pending is { IsFinished: false } ? pending : null;

    /// <summary>Replaces a waiting position step with a new one.</summary>
    protected override void OnEnable()
    {
        StopRoutine(pending);
        pending = StartRoutine(PlaceNextFrame(Owner.ActiveSelf));
    }

    /// <summary>Places the text at once.</summary>
    protected override void OnDisable()
    {
        StopRoutine(pending);
        pending = null;
        Place(Owner.ActiveSelf);
    }

    private IEnumerator PlaceNextFrame(bool isOpen)
    {
        yield return null;
        Place(isOpen);
        pending = null;
    }

    private void Place(bool isOpen)
    {
        if (scrollRect is not null && IsAlive(scrollRect))
        {
            scrollRect.VerticalNormalizedPosition = isOpen ? 0f : 1f;
        }
    }
}
