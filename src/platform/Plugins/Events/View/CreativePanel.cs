/*
 * Builds an advertisement card once and refills it for each advertisement. The constructor lays
 * out the widgets under the given parent with empty texts and placeholder white accents, and Apply
 * overwrites those from an AdCreative. InterstitialView and RewardedVideoView each own a panel and
 * call Apply in Show before they activate their root. The panel has no show or hide of its own, so
 * it appears and disappears with that root.
 */
using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Events;

/// <summary>The advertiser's card in the middle of a full-screen advertisement: brand, headline, copy and a round badge.</summary>
internal sealed class CreativePanel
{
    private readonly UiImage card;
    private readonly UiImage stripe;
    private readonly UiText brand;
    private readonly UiText headline;
    private readonly UiText copy;
    private readonly UiImage badge;
    private readonly UiText badgeText;
    private readonly UiImage call;
    private readonly UiText callText;

    public CreativePanel(SceneObject parent, Vector2 size, Vector2 position)
    {
        card = UiFactory.Panel(parent, "AdCreative", size);
        card.Owner.Rect.Place(new Vector2(0.5f, 0.5f), position, size);
        // The card lets presses through to the cover that both owners put behind it; the stripe,
        // badge and call picture do the same.
        card.RaycastTarget = false;

        stripe = UiFactory.Image(card.Owner, "AdAccentStripe", Color.White, new Vector2(size.X, 8));
        stripe.Owner.Rect.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(size.X, 8), new Vector2(0.5f, 0f));
        stripe.RaycastTarget = false;

        brand = AdViewKit.Title(card.Owner, "AdBrand", string.Empty, UiSkin.SmallSize, new Vector2(size.X - 96, 28), Color.White);
        brand.Alignment = UiAlignment.Left;
        brand.Owner.Rect.Place(new Vector2(0f, 0f), new Vector2(48, 44), new Vector2(size.X - 96, 28), Vector2.Zero);

        headline = AdViewKit.Title(card.Owner, "AdHeadline", string.Empty, UiSkin.TitleSize + 12, new Vector2(size.X - 96, 140), UiSkin.Text);
        headline.Alignment = UiAlignment.Left;
        // The width leaves room for the badge: on a 900 wide card the headline spans 48 to 708,
        // and the badge starts at 900 - 48 - 128 = 724.
        headline.Owner.Rect.Place(new Vector2(0f, 0f), new Vector2(48, 84), new Vector2(size.X - 240, 140), Vector2.Zero);

        copy = AdViewKit.Text(card.Owner, "AdCopy", string.Empty, UiSkin.ButtonTextSize, new Vector2(size.X - 96, 64), UiAlignment.Left);
        copy.Color = UiSkin.TextMuted;
        copy.Owner.Rect.Place(new Vector2(0f, 1f), new Vector2(48, -40), new Vector2(size.X - 360, 64), new Vector2(0f, 1f));

        // The call to action is a picture of a button: the network's advertisements take no clicks.
        call = UiFactory.Image(card.Owner, "AdCall", Color.White, new Vector2(240, 60));
        // Half the height of 60 rounds the ends fully, as 64 on the 128 badge makes a circle.
        call.CornerRadius = 30;
        call.RaycastTarget = false;
        call.Owner.Rect.Place(new Vector2(1f, 1f), new Vector2(-48, -42), new Vector2(240, 60));
        callText = AdViewKit.Title(call.Owner, "Label", string.Empty, UiSkin.BodySize, new Vector2(240, 60), UiSkin.Background);
        callText.Owner.Rect.Stretch();

        badge = UiFactory.Image(card.Owner, "AdBadge", Color.White, new Vector2(128, 128));
        badge.CornerRadius = 64;
        badge.RaycastTarget = false;
        badge.Owner.Rect.Place(new Vector2(1f, 0f), new Vector2(-48, 60), new Vector2(128, 128), new Vector2(1f, 0f));
        badgeText = AdViewKit.Title(badge.Owner, "AdBadgeText", string.Empty, UiSkin.HeadingSize, new Vector2(128, 128), UiSkin.Background);
        badgeText.Owner.Rect.Stretch();
    }

    /// <summary>Shows <paramref name="creative"/> on the card.</summary>
    public void Apply(AdCreative creative)
    {
        // Each value that differs between advertisements is set here, so nothing of the previous
        // one remains. Headline and copy keep their skin colours, so the creative's background has
        // to contrast with those.
        card.Color = creative.Background;
        stripe.Color = creative.Accent;
        brand.Text = creative.Brand;
        brand.Color = creative.Accent;
        headline.Text = creative.Headline;
        copy.Text = creative.Copy;
        badge.Color = creative.Accent;
        badgeText.Text = creative.Badge;
        call.Color = creative.Accent;
        callText.Text = creative.Call;
    }
}
