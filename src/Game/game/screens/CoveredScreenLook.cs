using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Screens;

/// <summary>
/// What an overlay covers at the moment it opens: the look of every live hub selector outside the overlay (the
/// panels of the screens below) and the screen states that answer Back. <see cref="Restore"/> puts them back.
/// </summary>
public sealed class CoveredScreenLook
{
    private readonly List<(ISelector Selector, bool Selected)> selectors;
    private readonly State current;
    private readonly State previous;

    private CoveredScreenLook(List<(ISelector, bool)> selectors, State current, State previous)
    {
        this.selectors = selectors;
        this.current = current;
        this.previous = previous;
    }

    /// <summary>The look below <paramref name="overlay"/>, taken before its show hook runs.</summary>
    public static CoveredScreenLook Take(ScreenBase overlay)
    {
        var list = new List<(ISelector, bool)>();
        foreach (var selector in SceneObject.FindComponents<ISelector>())
            if (selector.IsSelected is { } selected && !IsInside(selector.Owner, overlay.Owner)) list.Add((selector, selected));
        return new CoveredScreenLook(list, GameState.currentState, GameState.previousState);
    }

    /// <summary>
    /// This look completed by <paramref name="later"/>, taken when a second overlay opened over the first: the
    /// selectors both saw keep this (older) look; those only the later one saw join with theirs.
    /// </summary>
    public CoveredScreenLook Under(CoveredScreenLook later)
    {
        var list = new List<(ISelector, bool)>(selectors);
        foreach (var entry in later.selectors)
            if (!selectors.Exists(e => ReferenceEquals(e.Selector, entry.Selector))) list.Add(entry);
        return new CoveredScreenLook(list, current, previous);
    }

    /// <summary>Turns every selector still live back to its remembered look (with its own tween) and restores the Back states.</summary>
    public void Restore()
    {
        foreach (var (selector, selected) in selectors)
        {
            if (!Component.IsAlive(selector) || !selector.IsActiveAndEnabled || selector.IsSelected == selected) continue;
            if (selected) selector.Select();
            else selector.NotSelect();
        }
        GameState.currentState = current;
        GameState.previousState = previous;
    }

    private static bool IsInside(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (ReferenceEquals(o, root)) return true;
        return false;
    }
}
