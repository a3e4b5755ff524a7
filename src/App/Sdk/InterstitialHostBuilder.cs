using DedoRor.InterstitialManager;
using DedoRor.OfferTemplates;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Interstitials;

namespace KnockoutLeague.App;

/// <summary>
/// The game's interstitials, one set for the whole run (kept across scene loads): the scheduler with its registry and
/// the remote document's "offers" as its cycles source, the windows' presenter over the screens, the input block with its
/// cover, and the offer analytics.
/// </summary>
public static class InterstitialHostBuilder
{
    /// <summary>Name of the scheduler's object.</summary>
    public const string ManagerName = "InterstitialManager";

    /// <summary>Name of the windows' canvas.</summary>
    public const string WindowsName = "InterstitialWindows";

    /// <summary>Name of the input block's cover.</summary>
    public const string BlockCoverName = "InputBlockCover";

    /// <summary>Windows draw over the screens and their overlays, under the no-connection notice and the advertisements.</summary>
    public const int WindowsSortingOrder = 5000;

    /// <summary>Builds them unless they live; the content whose window templates are still to be built, or null.</summary>
    public static InterstitialContent? Build()
    {
        if (InterstitialManager.isInitedObject) return null;
        var content = InterstitialContent.Build();

        var windows = UiFactory.Canvas(WindowsName, WindowsSortingOrder);
        windows.MatchWidthOrHeight = 1f;
        windows.Owner.AddComponent<InterstitialWindowController>().mayOpen = InterstitialPlaces.MayOpenWindow;
        SceneObject.KeepAcrossLoads(windows.Owner);

        var block = UiFactory.Canvas("InputBlock", WindowsSortingOrder + 1);
        block.MatchWidthOrHeight = 1f;
        var cover = UiKit.Dim(block.Owner, 0.35f);
        cover.Name = BlockCoverName;
        cover.SetActive(false);
        block.Owner.AddComponent<BlockView>().view = cover;
        block.Owner.AddComponent<BlockManager>();
        SceneObject.KeepAcrossLoads(block.Owner);

        new SceneObject("AnaliticsBridge").AddComponent<AnaliticsBridge>();
        new SceneObject("OfferAnalytics").AddComponent<OfferAnalytics>();

        // Switched on once every piece is in place, so the scheduler starts with its registry and its source.
        var host = new SceneObject(ManagerName);
        host.SetActive(false);
        host.AddComponent<InterstitialContainer>().interstitialDatas = content.All;
        var offers = host.AddComponent<AcsInfoManager>();
        offers.interstitialData = content.All;
        offers.defaultInterstitial = content.Ads;
        host.AddComponent<InterstitialManager>();
        host.SetActive(true);
        return content;
    }
}
