/*
 * Builds the fighter choice as a masked strip of pages moved by a snapping scroll component. Build
 * makes the strip first, then calls Page for each configured fighter, and Page uses Measure and
 * Stat for the rows of its card. Page, dot and fighter share one index, so the order of the
 * configured list is the order on screen. The arrows drive the scroll component, while Back and
 * the confirm button call the screen. At the end the screen receives the pages, the scroll
 * component and the confirm button with its label.
 */
using System.Globalization;
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.App;

/// <summary>
/// The fighter choice: one big page per fighter (portrait under a spotlight; flag, name, country, height, weight and
/// three statistic bars on a panel), arrows and page dots, Back top left, the confirm button bottom right.
/// </summary>
public static class SelectCharacterLayout
{
    // The page's portrait and card, the arrows, the dots and the buttons around them.
    private const string FighterPageGroup = "FighterPage";

    /// <summary>Builds the template with a page for every fighter of <paramref name="config"/>.</summary>
    public static DefaultSelectCharacterScreen Build(FightConfig config)
    {
        // The fighter list is read only during this call, so a fighter added to the config
        // afterwards gets no page or dot. An empty list still builds the screen, with no pages and
        // a dot row of zero width.
        var screen = UiKit.ScreenTemplate<DefaultSelectCharacterScreen>("SelectCharacterScreen");
        var root = screen.Owner;
        Backdrops.Arena(root, new Vector2(0.32f, 0.55f));
        var back = UiKit.BackButton(root, "SelectCharacterBackButton", screen.GoToMainMenuScreen);
        var title = UiKit.Title(root, "SelectCharacterTitle", Words.Up("Choose your fighter"), new Vector2(200, UiKit.Margin + 2), 900, 32);

        // The width of 0 is an offset from the anchors: once the right anchor moves to 1 on the
        // next line, the strip spans the whole window width and stays 500 high.
        var view = UiKit.Box(root, "FighterPages", UiKit.TopLeft, new Vector2(0, 96), new Vector2(0, 500));
        view.Rect.AnchorMax = new Vector2(1, 0);
        view.AddComponent<UiMask>();
        // An invisible surface over the whole strip, so a drag anywhere on a page moves it.
        var surface = view.AddComponent<UiImage>();
        surface.Color = Color.Clear;
        var content = UiKit.Fill(view, "FighterPagesContent");
        var scroll = view.AddComponent<ScrollSnapRectCharacter>();
        scroll.content = content.Rect;

        // Gathered in config order and passed to the screen as an array below, so an index into it
        // matches the page and dot of the same number.
        var pages = new List<CharacterInformation>();
        for (var i = 0; i < config.yourCharacters.Count; i++)
            pages.Add(Page(content, i, config.yourCharacters[i]));

        // Each dot takes a step of 28, 24 for itself and 4 for the gap. With five fighters the row
        // is 140 wide and the last dot starts at 112.
        var dots = UiKit.Box(root, "FighterDots", UiKit.Bottom, new Vector2(0, -104), new Vector2(config.yourCharacters.Count * 28, 24));
        for (var i = 0; i < config.yourCharacters.Count; i++)
            UiKit.Box(dots, "FighterDot" + i, UiKit.TopLeft, new Vector2(i * 28, 0), new Vector2(24, 24)).AddComponent<UiImage>().RaycastTarget = false;
        scroll.pageSelectionIcons = dots;
        scroll.selectedPage = Art.DotOn;
        scroll.unselectedPage = Art.DotOff;

        // The arrows bind to methods of the scroll component, so they can only be made after it.
        var previous = Arrow(root, "PreviousFighterButton", "‹", UiKit.Left, new Vector2(UiKit.Margin, -10), scroll.PreviousScreen);
        var next = Arrow(root, "NextFighterButton", "›", UiKit.Right, new Vector2(-UiKit.Margin, -10), scroll.NextScreen);

        var confirm = UiKit.Button(UiKit.Box(root, "ConfirmFighterButton", UiKit.BottomRight, new Vector2(-UiKit.Margin, -UiKit.Margin), new Vector2(280, 72)),
            Words.Up("Next"), Palette.Primary, screen.GoToTournamentMode, 28);
        confirm.Navigation = NavigationMode.None;
        UiKit.KeepApart(FighterPageGroup, back.Owner, title.Owner, previous.Owner, next.Owner, dots, confirm.Owner);

        screen.info = pages.ToArray();
        screen.scroll = scroll;
        // The screen keeps the confirm button's label as well as the button, so it can reach the
        // text without searching the tree.
        screen.Label = UiKit.ButtonLabel(confirm);
        screen.firstSelected = confirm;
        screen.music = FightSounds.MenuMusic;
        return screen;
    }

    /// <summary>
    /// Fills two sets of references on the same component: mySettings for the card's texts, flag
    /// and bars, and subcribeElements for the portrait and the flag. Name, country, height, weight
    /// and pictures are set here from the fighter, while the statistic bars are only created and
    /// stored.
    /// </summary>
    private static CharacterInformation Page(SceneObject content, int index, CharacterInfo fighter)
    {
        var page = UiKit.Fill(content, "FighterPage" + index);
        var info = page.AddComponent<CharacterInformation>();
        var s = info.mySettings;

        // Frame and card hang from opposite sides, so the gap between them grows with the window.
        // They need 150 + 400 + 520 + 150 = 1220 across before they start to overlap.
        var frame = UiKit.Box(page, "FighterFrame" + index, UiKit.Left, new Vector2(150, -10), new Vector2(400, 400), UiKit.Left);
        UiKit.Panel(frame, Palette.PanelRaised);
        var big = UiKit.Picture(UiKit.Fill(frame, "FighterPortrait" + index, 12, 12, 12, 0), fighter.profilePictureBig);
        info.subcribeElements.characterAvatar = big;

        var card = UiKit.Box(page, "FighterCard" + index, UiKit.Right, new Vector2(-150, -10), new Vector2(520, 400), UiKit.Right);
        UiKit.Panel(card);
        UiKit.KeepApart(FighterPageGroup, frame, card);
        var flag = UiKit.Picture(UiKit.Box(card, "FighterFlag" + index, UiKit.TopLeft, new Vector2(32, 32), new Vector2(60, 40)), sprite: fighter.profilePictureFlag);
        s.flag = flag;
        info.subcribeElements.flag = flag;
        s.characterName = UiKit.Text(card, "FighterName" + index, fighter.characterName, 40, UiKit.TopLeft, new Vector2(108, 24), new Vector2(392, 52),
            Palette.Text, FontStyle.Bold, UiAlignment.Left, 2, true);
        // A long name shrinks from 40 towards 22 on its single line, since a second line would run
        // into the country text at 80.
        s.characterName.Wrap = false;
        s.characterName.AutoSize = true;
        s.characterName.MinSize = 22;
        s.characterName.MaxSize = 40;
        s.country = UiKit.Text(card, "FighterCountry" + index, fighter.Country, 20, UiKit.TopLeft, new Vector2(110, 80), new Vector2(380, 28),
            Palette.Muted, FontStyle.Bold, UiAlignment.Left, 2, true);

        // The "0" format shows whole numbers, so a height of 182.6 reads "183 cm". The text is
        // formatted once, with the culture current at build time.
        var culture = CultureInfo.CurrentCulture;
        Measure(card, "FighterHeight" + index, Words.Up("Height"), fighter.height.ToString("0", culture) + " cm", 32);
        Measure(card, "FighterWeight" + index, Words.Up("Weight"), fighter.weight.ToString("0", culture) + " kg", 272);

        s.punch = Stat(card, "FighterPunch" + index, Words.Up("Punch"), 0);
        s.kick = Stat(card, "FighterKick" + index, Words.Up("Kick"), 1);
        s.superPower = Stat(card, "FighterSuper" + index, Words.Up("Super Power"), 2);
        // The portrait is reached through subcribeElements.characterAvatar instead, so code that
        // uses mySettings.icon must accept null on these pages.
        s.icon = null;
        info.color = new[] { Palette.Primary, Palette.Secondary, Palette.Good };
        return info;
    }

    /// <summary>
    /// Puts a caption at 136 with its value below at 160. The two calls use x 32 and 272, and at
    /// 220 wide the first column ends at 252, 20 short of the second.
    /// </summary>
    private static void Measure(SceneObject card, string name, string caption, string value, float x)
    {
        UiKit.Text(card, name + "Caption", caption, 16, UiKit.TopLeft, new Vector2(x, 136), new Vector2(220, 22), Palette.Muted, FontStyle.Bold, UiAlignment.Left, 2);
        UiKit.Text(card, name, value, 28, UiKit.TopLeft, new Vector2(x, 160), new Vector2(220, 36), Palette.Text, FontStyle.Bold, UiAlignment.Left);
    }

    /// <summary>
    /// Returns the bar's image so that Page can store it. Rows are 54 apart: row 2 has its caption
    /// at 230 + 108 = 338 and its bar at 364, ending at 376 inside the 400 high card.
    /// </summary>
    private static UiImage Stat(SceneObject card, string name, string caption, int row)
    {
        var y = 230 + row * 54;
        UiKit.Text(card, name + "Caption", caption, 16, UiKit.TopLeft, new Vector2(32, y), new Vector2(456, 22), Palette.Muted, FontStyle.Bold, UiAlignment.Left, 2);
        return UiKit.Bar(card, name + "Bar", UiKit.TopLeft, new Vector2(32, y + 26), new Vector2(456, 12), Palette.Secondary);
    }

    /// <summary>
    /// The anchor is passed a second time as the pivot, so the offset runs from the window's side
    /// to the arrow's own edge on that side. That is why the right arrow takes a negative margin.
    /// </summary>
    private static UiButton Arrow(SceneObject root, string name, string glyph, Vector2 anchor, Vector2 position, Action onClick)
    {
        var b = UiKit.Button(UiKit.Box(root, name, anchor, position, new Vector2(64, 96), anchor), glyph, Palette.PanelRaised, onClick, 44);
        b.Navigation = NavigationMode.None;
        return b;
    }
}
