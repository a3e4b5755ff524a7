/*
 * Shows what the game wants to share and asks the player to confirm or cancel. The constructor
 * builds the hidden sheet and wires its two buttons straight to the given actions; Show formats
 * the network and parameters into one text and activates the root. A click does not close the
 * sheet by itself, so the owner has to call Hide.
 */
using System.Numerics;
using System.Text;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Events;

/// <summary>
/// The share sheet ("AdShareSheet"): the network and what the game hands over, with "AdShareButton" to share and
/// "AdShareCancelButton" to cancel. Parameters show as plain text, cut to a readable length.
/// </summary>
internal sealed class ShareSheetView
{
    /// <summary>Name of the sheet's root object.</summary>
    public const string RootName = "AdShareSheet";

    /// <summary>
    /// Applies to a key and to a value separately, so a row can hold two cut texts.
    /// </summary>
    private const int MaxShownCharacters = 120;
    private const int MaxShownParameters = 6;

    private readonly SceneObject root;
    private readonly UiText title;
    private readonly UiText body;

    public ShareSheetView(SceneObject canvas, Action onShare, Action onCancel)
    {
        root = AdViewKit.Cover(canvas, RootName, UiSkin.Background.WithAlpha(0.75f)).Owner;
        UiImage panel = UiFactory.Panel(root, "AdSharePanel", new Vector2(760, 420));
        panel.Owner.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 420));

        title = AdViewKit.Title(panel.Owner, "AdShareTitle", string.Empty, UiSkin.HeadingSize, new Vector2(680, 48), UiSkin.Text);
        title.Owner.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 28), new Vector2(680, 48), new Vector2(0.5f, 0f));

        body = AdViewKit.Text(panel.Owner, "AdShareText", string.Empty, UiSkin.SmallSize + 2, new Vector2(680, 220), UiAlignment.TopLeft);
        body.Color = UiSkin.TextMuted;
        // The text box ends at 92 + 220 = 312, which leaves 20 above the buttons at 420 - 28 - 60
        // = 332.
        body.Owner.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 92), new Vector2(680, 220), new Vector2(0.5f, 0f));

        UiButton share = AdViewKit.Button(panel.Owner, "AdShareButton", "Share", new Vector2(240, 60), onShare, primary: true);
        share.Owner.Rect.Place(new Vector2(1f, 1f), new Vector2(-32, -28), new Vector2(240, 60));
        UiButton cancel = AdViewKit.Button(panel.Owner, "AdShareCancelButton", "Cancel", new Vector2(200, 60), onCancel);
        cancel.Owner.Rect.Place(new Vector2(0f, 1f), new Vector2(32, -28), new Vector2(200, 60));
        root.SetActive(false);
    }

    /// <summary>True while the sheet is on screen.</summary>
    public bool IsShown => root.ActiveSelf;

    /// <summary>
    /// Replaces the whole text on each call, so the sheet can be shown again without hiding it
    /// first. The list, its keys and its values must not be null.
    /// </summary>
    public void Show(string network, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        title.Text = "Share to " + network;
        var text = new StringBuilder();
        foreach (KeyValuePair<string, string> parameter in parameters.Take(MaxShownParameters))
        {
            text.Append(Cut(parameter.Key)).Append(": ").Append(Cut(parameter.Value)).Append('\n');
        }

        // With eight parameters, six rows are followed by "… and 2 more"; with exactly six there
        // is no such row.
        if (parameters.Count > MaxShownParameters)
        {
            text.Append("… and ").Append(parameters.Count - MaxShownParameters).Append(" more");
        }

        // Without the "more" row the text ends in a line break, which is trimmed here.
        body.Text = parameters.Count == 0 ? "(nothing to share)" : text.ToString().TrimEnd('\n');
        root.SetActive(true);
    }

    public void Hide() => root.SetActive(false);

    /// <summary>
    /// A text of 120 characters stays whole; one of 121 becomes its first 120 plus the ellipsis.
    /// </summary>
    private static string Cut(string text) =>
        text.Length <= MaxShownCharacters ? text : string.Concat(text.AsSpan(0, MaxShownCharacters), "…");
}
