using System.Globalization;
using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Events;

/// <summary>
/// The full-screen rewarded video: the advertiser's card with moving level bars standing for the video, a progress bar
/// ("AdVideoProgress"), a status line ("AdVideoStatus") and the close button ("AdCloseButton"), which closes at any
/// time (Back too): before the end the reward is lost.
/// </summary>
internal sealed class RewardedVideoView
{
    /// <summary>Name of the view's root object.</summary>
    public const string RootName = "AdRewardedVideo";

    private const int BarCount = 12;
    private const float ProgressWidth = 900f;

    private readonly SceneObject root;
    private readonly CreativePanel creative;
    private readonly UiImage[] bars = new UiImage[BarCount];
    private readonly UiImage progress;
    private readonly UiText status;

    public RewardedVideoView(SceneObject canvas, Action onClose)
    {
        root = AdViewKit.Cover(canvas, RootName, UiSkin.Background).Owner;
        creative = new CreativePanel(root, new Vector2(900, 400), new Vector2(0, -30));

        SceneObject levels = UiFactory.Element(root, "AdVideoLevels", new Vector2(BarCount * 22, 80)).Owner;
        levels.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(-215, 10), new Vector2(BarCount * 22, 80));
        for (int i = 0; i < BarCount; i++)
        {
            bars[i] = UiFactory.Image(levels, "Level" + i.ToString(CultureInfo.InvariantCulture), UiSkin.Text.WithAlpha(0.85f));
            bars[i].RaycastTarget = false;
            bars[i].CornerRadius = 3;
        }

        UiImage track = UiFactory.Image(root, "AdVideoTrack", UiSkin.PanelRaised, new Vector2(ProgressWidth, 12));
        track.CornerRadius = 6;
        track.RaycastTarget = false;
        track.Owner.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(ProgressWidth, 12));
        progress = UiFactory.Image(track.Owner, "AdVideoProgress", UiSkin.Secondary);
        progress.Owner.Rect.Stretch();
        progress.CornerRadius = 6;
        progress.FillMethod = ImageFillMethod.Horizontal;
        progress.RaycastTarget = false;

        status = AdViewKit.Text(root, "AdVideoStatus", string.Empty, UiSkin.BodySize, new Vector2(ProgressWidth, 32));
        status.Owner.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 236), new Vector2(ProgressWidth, 32));

        UiText label = AdViewKit.Text(root, "AdLabel", "REWARDED VIDEO · EVENTS TEST NETWORK", UiSkin.SmallSize, new Vector2(520, 28), UiAlignment.Right);
        label.Color = UiSkin.TextMuted;
        label.Owner.Rect.Place(new Vector2(1f, 0f), new Vector2(-24, 38), new Vector2(520, 28), new Vector2(1f, 0f));

        AdViewKit.CloseButton(root, onClose);
        root.SetActive(false);
    }

    /// <summary>True while the video is on screen.</summary>
    public bool IsShown => root.ActiveSelf;

    public void Show(AdCreative ad)
    {
        creative.Apply(ad);
        root.SetActive(true);
        ShowProgress(0f, 1f, 0);
    }

    /// <summary>Draws <paramref name="watched"/> of <paramref name="length"/> seconds; at the end the earned reward.</summary>
    public void ShowProgress(float watched, float length, int reward)
    {
        float share = length <= 0f ? 1f : Math.Clamp(watched / length, 0f, 1f);
        progress.FillAmount = share;
        if (share >= 1f)
        {
            status.Text = "Reward earned: " + reward.ToString(CultureInfo.InvariantCulture) + ". Close to collect.";
            status.Color = UiSkin.Good;
        }
        else
        {
            status.Text = "Reward in " + Math.Ceiling(length - watched).ToString(CultureInfo.InvariantCulture)
                + " s · closing now forfeits it";
            status.Color = UiSkin.TextMuted;
        }

        for (int i = 0; i < BarCount; i++)
        {
            // Bars rise and fall at their own pace while the video plays and stand still at the end.
            float level = share >= 1f ? 0.3f : 0.25f + 0.75f * MathF.Abs(MathF.Sin(watched * (2.1f + i * 0.37f) + i));
            float height = 80f * level;
            bars[i].Owner.Rect.Place(new Vector2(0f, 1f), new Vector2(i * 22f, 0f), new Vector2(14f, height), new Vector2(0f, 1f));
        }
    }

    public void Hide() => root.SetActive(false);
}
