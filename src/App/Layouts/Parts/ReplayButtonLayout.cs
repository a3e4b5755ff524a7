using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Replays;

namespace KnockoutLeague.App;

/// <summary>The "Watch replay" button that the ladder, the result overlay and the main menu place where a fight leads.</summary>
public static class ReplayButtonLayout
{
    /// <summary>
    /// Adds the button named <paramref name="name"/> at an anchor of <paramref name="parent"/> (the pivot at the
    /// anchor, the middle of the bottom edge for an anchor along the bottom that is not a corner); it replays the last fight of <paramref name="modes"/> (any when none) and goes back to <paramref name="returnTo"/>.
    /// </summary>
    public static ReplayOffer Add(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, ReplayReturn returnTo,
        params GameMode[] modes)
    {
        var pivot = anchor.Y == 1 && anchor.X is > 0 and < 1 ? UiKit.Bottom : anchor;
        var holder = UiKit.Box(parent, name + "Holder", anchor, position, size, pivot);
        var offer = holder.AddComponent<ReplayOffer>();
        offer.modes = modes;
        offer.returnTo = returnTo;
        offer.button = UiKit.Fill(holder, name);
        Words.Show(UiKit.Button(offer.button, "", KitPalette.PanelRaised, offer.Watch, 20), LocalizeSpace.WordKeys.WatchReplay);
        offer.button.SetActive(false);
        return offer;
    }
}
