using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Events;

/// <summary>
/// The plug-in's own policy content ("AdPolicySheet"): a centred panel over a dimmed game with the policy's title and
/// text, a button that opens the address in the browser (privacy policy) or accepts it (register policy), and
/// "AdPolicyCloseButton".
/// </summary>
internal sealed class PolicySheetView
{
    /// <summary>Name of the sheet's root object.</summary>
    public const string RootName = "AdPolicySheet";

    private readonly SceneObject root;
    private readonly UiText title;
    private readonly UiText body;
    private readonly UiButton action;
    private readonly UiText actionLabel;
    private Action? onAction;

    public PolicySheetView(SceneObject canvas, Action onClose)
    {
        root = AdViewKit.Cover(canvas, RootName, UiSkin.Background.WithAlpha(0.75f)).Owner;
        UiImage panel = UiFactory.Panel(root, "AdPolicyPanel", new Vector2(760, 400));
        panel.Owner.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 400));

        title = AdViewKit.Title(panel.Owner, "AdPolicyTitle", string.Empty, UiSkin.HeadingSize, new Vector2(680, 48), UiSkin.Text);
        title.Owner.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 32), new Vector2(680, 48), new Vector2(0.5f, 0f));

        body = AdViewKit.Text(panel.Owner, "AdPolicyText", string.Empty, UiSkin.BodySize, new Vector2(680, 170));
        body.Color = UiSkin.TextMuted;
        body.Owner.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(680, 170), new Vector2(0.5f, 0f));

        action = AdViewKit.Button(panel.Owner, "AdPolicyActionButton", string.Empty, new Vector2(300, 60), () => onAction?.Invoke(), primary: true);
        action.Owner.Rect.Place(new Vector2(1f, 1f), new Vector2(-32, -32), new Vector2(300, 60));
        actionLabel = action.Owner.FindChild("Label")!.GetComponent<UiText>()!;

        UiButton close = AdViewKit.Button(panel.Owner, "AdPolicyCloseButton", "Close", new Vector2(200, 60), onClose);
        close.Owner.Rect.Place(new Vector2(0f, 1f), new Vector2(32, -32), new Vector2(200, 60));
        root.SetActive(false);
    }

    /// <summary>True while the sheet is on screen.</summary>
    public bool IsShown => root.ActiveSelf;

    /// <summary>Shows a policy with its text and the action button's label and deed.</summary>
    public void Show(string heading, string text, string actionText, Action act)
    {
        title.Text = heading;
        body.Text = text;
        actionLabel.Text = actionText;
        onAction = act;
        root.SetActive(true);
    }

    public void Hide()
    {
        onAction = null;
        root.SetActive(false);
    }
}
