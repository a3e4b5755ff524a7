/*
 * Assembles the teaser as one window template: InterstitialWindowFrame supplies the backdrop,
 * panel, title and row buttons, and Build adds the cup, tournament name and pitch. Both buttons
 * close the given window and start the cool-down of the given data; the primary one also carries
 * the teaser action. The buttons must exist before Back is bound to one.
 */
using System.Numerics;
using DedoRor.InterstitialManager;
using DedoRor.OfferTemplates;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.Interstitials;

namespace KnockoutLeague.App;

/// <summary>
/// Builds the tournament teaser window: the hardest tournament's cup beside its pitch, "Later" and "Show me" (which,
/// over the main menu, opens the tournament list).
/// </summary>
public static class TournamentTeaserWindowLayout
{
    /// <summary>The window's id and object name.</summary>
    public const string Id = "TournamentTeaserWindow";

    private static readonly Vector2 PanelSize = new(720, 360);

    /// <summary>Builds the template of <paramref name="window"/> for <paramref name="data"/>.</summary>
    public static SceneObject Build(InterstitialWindow window, InterstitialData data)
    {
        var root = InterstitialWindowFrame.Create(Id, PanelSize, "New challenge", out var panel);
        var art = UiKit.Box(panel.Owner, "TeaserCup", UiKit.TopLeft, new Vector2(24, 94), new Vector2(150, 150));
        UiKit.Panel(art, KitPalette.PanelRaised);
        UiKit.Picture(UiKit.Fill(art, "TeaserCupPicture", 16, 16, 16, 16), sprite: TrophyArt.Cups()[2]);
        var name = OverlayPanelBuilder.Text(panel.Owner, "TeaserTournament", "Xtreme Fighting Combat", 26);
        // Starts 24 past the art's right edge (24 + 150 + 24 = 198); the width 720 - 222 = 498
        // ends at 696, leaving 24 on the right.
        name.Owner.Rect.Place(Vector2.Zero, new Vector2(198, 94), new Vector2(PanelSize.X - 222, 34));
        name.Style = FontStyle.Bold;
        name.Color = KitPalette.Secondary;
        name.Alignment = UiAlignment.Left;
        name.Wrap = false;
        name.AutoSize = true;
        name.MinSize = 16;
        name.MaxSize = 26;
        var body = InterstitialWindowFrame.Body(panel, "TeaserBody", "Fifteen opponents stand between you and the belt. Can you go the distance?", 174);
        // Replaces the rectangle from Body, whose top of 94 would overlap the name; 140 clears the
        // name's bottom at 94 + 34 = 128.
        body.Owner.Rect.Stretch(198, 140, 24, 96);
        var later = InterstitialWindowFrame.CloseButton(root, panel, "TeaserLaterButton", "Later", 1, false, window, data);
        var show = InterstitialWindowFrame.CloseButton(root, panel, "TeaserShowButton", "Show me", 0, true, window, data);
        show.Owner.AddComponent<TournamentTeaserAction>();
        var word = show.Owner.AddComponent<ButtonSetAnalyticsKey>();
        word.key = "teaser";
        word.value = "show";
        // Back takes Later's path, so it starts the cool-down without the teaser action.
        InterstitialWindowFrame.BackPresses(root, later);
        UiKit.KeepApart(Id, art, name.Owner, body.Owner);
        return root;
    }
}
