using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Screens;

/// <summary>
/// The menu navigation of a screen: highlights its first element when shown and plays the cursor sound whenever
/// keyboard or gamepad navigation moves the highlight. A screen makes a fresh one in its show hook.
/// </summary>
public sealed class MenuCursor : IInstantiateCopy
{
    /// <summary>A copied screen starts with an empty slot of its own.</summary>
    public object CopyForInstance(IInstanceMapper mapper) => new MenuCursor();

    private UiSelectable? last;

    /// <summary>Highlights <paramref name="first"/> (when set) and remembers it as the current element.</summary>
    public void HighlightFirst(UiSelectable? first)
    {
        var events = UiEventSystem.Current;
        if (events == null) return;
        events.FirstSelected = first;
        if (first != null && Component.IsAlive(first)) events.SetSelected(first);
        last = events.Selected;
    }

    /// <summary>Plays <paramref name="moveSound"/> when the highlight moved since the last step; called every screen step.</summary>
    public void Step(AudioClip? moveSound)
    {
        var now = UiEventSystem.Current?.Selected;
        if (now == last) return;
        if (now != null && last != null) FightController.PlaySound(moveSound);
        last = now;
    }
}
