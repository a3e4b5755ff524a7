using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Events;

/// <summary>
/// The banner at the bottom centre of the window ("AdBanner"): an "AD" tag and the advertiser's line, and, once the game
/// enabled it, a close mark at its top right ("AdBannerCross") whose click the plug-in reports.
/// </summary>
internal sealed class BannerView
{
    /// <summary>Name of the banner's object.</summary>
    public const string RootName = "AdBanner";

    private readonly SceneObject root;
    private readonly UiImage card;
    private readonly UiImage tag;
    private readonly UiText line;
    private readonly SceneObject cross;

    public BannerView(SceneObject canvas, Vector2 size, Action onCross)
    {
        card = UiFactory.Panel(canvas, RootName, size);
        root = card.Owner;
        root.Rect.Place(new Vector2(0.5f, 1f), Vector2.Zero, size, new Vector2(0.5f, 1f));
        card.RaycastTarget = true;

        tag = UiFactory.Image(root, "AdBannerTag", Color.White, new Vector2(44, 26));
        tag.CornerRadius = 4;
        tag.RaycastTarget = false;
        tag.Owner.Rect.Place(new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(44, 26), new Vector2(0f, 0.5f));
        UiText tagText = AdViewKit.Title(tag.Owner, "Label", "AD", UiSkin.SmallSize, new Vector2(44, 26), UiSkin.Background);
        tagText.Owner.Rect.Stretch();

        line = AdViewKit.Text(root, "AdBannerText", string.Empty, UiSkin.BodySize, new Vector2(size.X - 120, size.Y), UiAlignment.Left);
        // A line longer than the card breaks onto a second; what still does not fit ends in an ellipsis.
        line.Overflow = TextOverflow.Ellipsis;
        line.Owner.Rect.Place(new Vector2(0f, 0.5f), new Vector2(76, 0), new Vector2(size.X - 120, size.Y), new Vector2(0f, 0.5f));

        cross = AdViewKit.Button(root, "AdBannerCross", "×", new Vector2(28, 28), onCross).Owner;
        cross.Rect.Place(new Vector2(1f, 0f), new Vector2(-4, 4), new Vector2(28, 28), new Vector2(1f, 0f));
        root.SetActive(false);
    }

    /// <summary>True while the banner is on screen.</summary>
    public bool IsShown => root.ActiveSelf;

    /// <summary>Shows or hides the banner with the advertiser's line and, when enabled, the close mark.</summary>
    public void Show(bool visible, AdCreative ad, bool withCross)
    {
        if (visible)
        {
            card.Color = ad.Background;
            tag.Color = ad.Accent;
            line.Text = ad.Brand + " · " + ad.Headline.ToLowerInvariant() + " · " + ad.Copy;
            cross.SetActive(withCross);
        }

        root.SetActive(visible);
    }
}
