/*
 * Assembles the fighter choice as a template: a horizontal strip with one page per configured
 * fighter, and around it the arrows, page dots and confirm button. Build sets up the scrolling
 * strip, asks Page for each fighter's portrait and card, and then hands the pages, the scroller
 * and the confirm label to the screen. Pages, dots and the configured fighters share one order, so
 * an index means the same fighter in each. Page uses Measure, Column and Stat for the card, whose
 * contents are anchored to its edges because its width can change.
 */
using System.Globalization;
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="DefaultSelectCharacterScreen"/>, the <c>selectCharacterScreen</c> template. The fighter choice:
/// one big page per fighter (portrait under a spotlight; flag, name, country, height, weight and three statistic bars
/// on a panel), arrows and page dots, Back top left, the confirm button bottom right.
/// </summary>
public static class SelectCharacterLayout
{
    // The page's portrait and card, the arrows, the dots and the buttons around them.
    private const string FighterPageGroup = "FighterPage";
    /// <summary>
    /// The card's full width; SideBySide may narrow it, so contents with fixed widths are stretched
    /// between margins afterwards.
    /// </summary>
    private const float CardWidth = 520;
    // Room the pages keep free at their sides for the arrows: the margin, the arrow, a gutter.
    private const float PageInset = UiKit.Margin + ArrowWidth + 16;
    private const float ArrowWidth = 64;

    /// <summary>Builds the template with a page for every fighter of <paramref name="config"/>.</summary>
    public static DefaultSelectCharacterScreen Build(FightConfig config)
    {
        var screen = UiKit.ScreenTemplate<DefaultSelectCharacterScreen>("SelectCharacterScreen");
        var root = screen.Owner;
        Backdrops.Arena(root, new Vector2(0.32f, 0.55f));
        var back = UiKit.BackButton(root, "SelectCharacterBackButton", screen.GoToMainMenuScreen);
        var title = Words.Show(UiKit.Title(root, "SelectCharacterTitle", "", new Vector2(200, UiKit.Margin + 2), 900, 32), "Choose your fighter");

        // The width of 0 is added to anchors that the next line spreads from the left to the right
        // edge, so the strip is as wide as the canvas, while its height stays 500.
        var view = UiKit.Box(root, "FighterPages", UiKit.TopLeft, new Vector2(0, 96), new Vector2(0, 500));
        view.Rect.AnchorMax = new Vector2(1, 0);
        // Clips the strip, so that neighbouring pages do not show outside it.
        view.AddComponent<UiMask>();
        // An invisible surface over the whole strip, so a drag anywhere on a page moves it.
        var surface = view.AddComponent<UiImage>();
        surface.Color = Color.Clear;
        var content = UiKit.Fill(view, "FighterPagesContent");
        var scroll = view.AddComponent<ScrollSnapRectCharacter>();
        scroll.content = content.Rect;

        var pages = new List<CharacterInformation>();
        // The list order becomes the page order. An empty list gives no pages and a dot strip of
        // zero width.
        for (var i = 0; i < config.yourCharacters.Count; i++)
            pages.Add(Page(content, i, config.yourCharacters[i]));

        // Each dot takes 28 units, 24 for itself and 4 of gap: five fighters give a strip of 140.
        // Dots ignore the pointer, so they show the page but cannot be clicked.
        var dots = UiKit.Box(root, "FighterDots", UiKit.Bottom, new Vector2(0, -104), new Vector2(config.yourCharacters.Count * 28, 24));
        for (var i = 0; i < config.yourCharacters.Count; i++)
            UiKit.Box(dots, "FighterDot" + i, UiKit.TopLeft, new Vector2(i * 28, 0), new Vector2(24, 24)).AddComponent<UiImage>().RaycastTarget = false;
        scroll.pageSelectionIcons = dots;
        scroll.selectedPage = Art.DotOn;
        scroll.unselectedPage = Art.DotOff;

        var previous = Arrow(root, "PreviousFighterButton", "‹", UiKit.Left, new Vector2(UiKit.Margin, -10), scroll.PreviousScreen);
        var next = Arrow(root, "NextFighterButton", "›", UiKit.Right, new Vector2(-UiKit.Margin, -10), scroll.NextScreen);

        var confirm = Words.Show(UiKit.Button(UiKit.Box(root, "ConfirmFighterButton", UiKit.BottomRight, new Vector2(-UiKit.Margin, -UiKit.Margin), new Vector2(280, 72)),
            "", KitPalette.Primary, screen.GoToTournamentMode, 28), "Next");
        // Like the arrows, this button takes no part in directional navigation, yet it is the
        // screen's first selection below.
        confirm.Navigation = NavigationMode.None;
        // Each page has already added its portrait frame and card to this same group, so the
        // surrounding controls are kept clear of them too.
        UiKit.KeepApart(FighterPageGroup, back.Owner, title.Owner, previous.Owner, next.Owner, dots, confirm.Owner);

        screen.info = pages.ToArray();
        screen.scroll = scroll;
        // Gives the screen the button's text, so the wording can be changed from "Next" later.
        screen.Label = UiKit.ButtonLabel(confirm);
        screen.firstSelected = confirm;
        screen.music = FightSounds.MenuMusic;
        return screen;
    }

    /// <summary>
    /// Builds one fighter's page and returns the component that holds its images and texts. The
    /// index goes into the object names to keep them distinct between pages.
    /// </summary>
    private static CharacterInformation Page(SceneObject content, int index, CharacterInfo fighter)
    {
        var page = UiKit.Fill(content, "FighterPage" + index);
        var info = page.AddComponent<CharacterInformation>();
        var s = info.mySettings;

        // Portrait and card start 32 apart: the frame ends at 400 and the card begins at 432.
        var frame = UiKit.Box(page, "FighterFrame" + index, UiKit.Left, new Vector2(0, -10), new Vector2(400, 400), UiKit.Left);
        UiKit.Panel(frame, KitPalette.PanelRaised);
        var big = UiKit.Picture(UiKit.Fill(frame, "FighterPortrait" + index, 12, 12, 12, 0), fighter.profilePictureBig);
        info.subcribeElements.characterAvatar = big;

        var card = UiKit.Box(page, "FighterCard" + index, UiKit.Left, new Vector2(432, -10), new Vector2(CardWidth, 400), UiKit.Left);
        UiKit.Panel(card);
        UiKit.KeepApart(FighterPageGroup, frame, card);
        // Portrait beside card on every window: clear of the arrows, the card narrowed first, then the portrait.
        var pair = page.AddComponent<SideBySide>();
        pair.first = frame.Rect;
        pair.second = card.Rect;
        // The card can give up 520 - 440 = 80 units before the portrait has to shrink.
        pair.secondMinWidth = 440;
        pair.inset = PageInset;
        var flag = UiKit.Picture(UiKit.Box(card, "FighterFlag" + index, UiKit.TopLeft, new Vector2(32, 32), new Vector2(60, 40)), sprite: fighter.profilePictureFlag);
        // The same flag image is stored in both the settings and the subscribed elements, so
        // replacing it means updating both.
        s.flag = flag;
        info.subcribeElements.flag = flag;
        // The name is shown as configured, whereas the country below goes through Words.Show as a
        // key to be localized.
        s.characterName = UiKit.Text(card, "FighterName" + index, fighter.characterName, 40, UiKit.TopLeft, new Vector2(108, 24), new Vector2(392, 52),
            KitPalette.Text, FontStyle.Bold, UiAlignment.Left, 2, true);
        s.characterName.Wrap = false;
        s.characterName.AutoSize = true;
        s.characterName.MinSize = 22;
        s.characterName.MaxSize = 40;
        // Ties the name to the card's edges so it narrows along with the card. At full width this
        // gives 520 - 108 - 20 = 392, the width it was created with.
        UiKit.StretchAcross(s.characterName.Owner, 108, 20, 0);
        s.country = Words.Show(UiKit.Text(card, "FighterCountry" + index, "", 20, UiKit.TopLeft, new Vector2(110, 80), new Vector2(380, 28),
            KitPalette.Muted, FontStyle.Bold, UiAlignment.Left, 2, true), fighter.Country);
        UiKit.StretchAcross(s.country.Owner, 110, 30, 0);

        // The format "0" rounds to whole numbers, so a height of 182.4 reads "182 cm".
        var culture = CultureInfo.CurrentCulture;
        Measure(card, "FighterHeight" + index, "Height", fighter.height.ToString("0", culture) + " cm", 0);
        Measure(card, "FighterWeight" + index, "Weight", fighter.weight.ToString("0", culture) + " kg", 1);

        s.punch = Stat(card, "FighterPunch" + index, "Punch", 0);
        s.kick = Stat(card, "FighterKick" + index, "Kick", 1);
        s.superPower = Stat(card, "FighterSuper" + index, "Super Power", 2);
        s.icon = null;
        info.color = new[] { KitPalette.Primary, KitPalette.Secondary, KitPalette.Good };
        return info;
    }

    // One of the card's two measure columns (0 left, 1 right): each takes half the card's width.
    private static void Measure(SceneObject card, string name, string captionKey, string value, int column)
    {
        // Caption and value are created with a width of 0, since Column sets their horizontal
        // extent.
        Column(Words.Show(UiKit.Text(card, name + "Caption", "", 16, UiKit.TopLeft, new Vector2(0, 136), new Vector2(0, 22), KitPalette.Muted, FontStyle.Bold, UiAlignment.Left, 2), captionKey), column);
        Column(UiKit.Text(card, name, value, 28, UiKit.TopLeft, new Vector2(0, 160), new Vector2(0, 36), KitPalette.Text, FontStyle.Bold, UiAlignment.Left), column);
    }

    /// <summary>
    /// Places a text in the left (0) or right (1) half of the card by anchors, so it follows the
    /// card's width. Only the horizontal values change; the vertical position and height stay as
    /// created.
    /// </summary>
    private static void Column(UiText text, int column)
    {
        var rect = text.Owner.Rect;
        rect.AnchorMin = new Vector2(column * 0.5f, 0);
        rect.AnchorMax = new Vector2(column * 0.5f + 0.5f, 0);
        // 32 in from the card's edges, 24 between the columns.
        var left = column == 0 ? 32f : 12f;
        var right = column == 0 ? 12f : 32f;
        rect.AnchoredPosition = new Vector2(left, rect.AnchoredPosition.Y);
        // The size is relative to the anchored half, hence negative: on a card 520 wide, 260 - 44
        // = 216 remain. The left column then spans 32 to 248 and the right one 272 to 488.
        rect.SizeDelta = new Vector2(-(left + right), rect.SizeDelta.Y);
    }

    private static UiImage Stat(SceneObject card, string name, string captionKey, int row)
    {
        // Rows start at 230, 284 and 338. The last bar ends at 338 + 26 + 12 = 376, inside the
        // card's 400.
        var y = 230 + row * 54;
        var label = Words.Show(UiKit.Text(card, name + "Caption", "", 16, UiKit.TopLeft, new Vector2(32, y), new Vector2(456, 22), KitPalette.Muted, FontStyle.Bold, UiAlignment.Left, 2), captionKey);
        UiKit.StretchAcross(label.Owner, 32, 32, 0);
        var bar = UiKit.Bar(card, name + "Bar", UiKit.TopLeft, new Vector2(32, y + 26), new Vector2(456, 12), KitPalette.Secondary);
        // The returned image is the bar's inner part, so its parent is what must be stretched
        // across the card. Stretching the image itself would leave the bar's outer width fixed.
        UiKit.StretchAcross(bar.Owner.Parent!, 32, 32, 0);
        return bar;
    }

    private static UiButton Arrow(SceneObject root, string name, string glyph, Vector2 anchor, Vector2 position, Action onClick)
    {
        // The anchor is passed as the pivot too, so the left arrow grows inwards from the left
        // edge and the right arrow from the right edge.
        var b = UiKit.Button(UiKit.Box(root, name, anchor, position, new Vector2(ArrowWidth, 96), anchor), glyph, KitPalette.PanelRaised, onClick, 44);
        b.Navigation = NavigationMode.None;
        return b;
    }
}
