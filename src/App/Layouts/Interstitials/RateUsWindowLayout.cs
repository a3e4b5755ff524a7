/*
 * Fills the common interstitial frame with stars, a text and two buttons. The frame comes first
 * because it supplies the root and panel the rest attaches to, and Back is bound last because it
 * needs a finished button. Both buttons close the window and start the cool-down; only the rating
 * one also carries an analytics key.
 */
using System.Numerics;
using DedoRor.InterstitialManager;
using DedoRor.OfferTemplates;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>Builds the rate-us window: five gold stars over a short ask, "Later" and "Rate us".</summary>
public static class RateUsWindowLayout
{
    /// <summary>The window's id and object name.</summary>
    public const string Id = "RateUsWindow";

    private static readonly Vector2 PanelSize = new(640, 340);

    /// <summary>Builds the template of <paramref name="window"/> for <paramref name="data"/>.</summary>
    public static SceneObject Build(InterstitialWindow window, InterstitialData data)
    {
        var root = InterstitialWindowFrame.Create(Id, PanelSize, "Enjoying the game?", out var panel);
        var stars = UiKit.Box(panel.Owner, "RateUsStars", UiKit.TopLeft, new Vector2(24, 92), new Vector2(5 * 60, 56));
        for (var i = 0; i < 5; i++)
        {
            var star = UiKit.Box(stars, "RateUsStar" + (i + 1), UiKit.TopLeft, new Vector2(i * 60, 0), new Vector2(52, 56));
            UiKit.Label(star, "★", 40, KitPalette.Secondary, FontStyle.Bold, UiAlignment.Center);
        }

        var body = InterstitialWindowFrame.Body(panel, "RateUsBody", "Rate the game and help other fighters find it.");
        // Replaces the margins the frame's body text starts with: the stars end at 92 + 56 = 148,
        // so the text begins at 160, and 96 below clears the button row.
        body.Owner.Rect.Stretch(24, 160, 24, 96);
        var later = InterstitialWindowFrame.CloseButton(root, panel, "RateUsLaterButton", "Later", 1, false, window, data);
        var rate = InterstitialWindowFrame.CloseButton(root, panel, "RateUsButton", "Rate us", 0, true, window, data);
        var word = rate.Owner.AddComponent<ButtonSetAnalyticsKey>();
        word.key = "rate_us";
        word.value = "rated";
        InterstitialWindowFrame.BackPresses(root, later);
        UiKit.KeepApart(Id, stars, body.Owner);
        return root;
    }
}
