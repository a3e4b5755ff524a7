using KnockoutLeague.Engine;
using ZURodivi.SocialAPI;

namespace ZURodivi.UI;

/// <summary>
/// The SDK debug menu: a tree of folders whose buttons call the facade's advertising and social operations directly,
/// so a tester can drive the native plug-in. The folder on top of the stack is shown; "Back" goes up one level.
/// </summary>
public sealed class Menu
{
    /// <summary>The root folder.</summary>
    public readonly MenuFolder mainMenuFolder;

    /// <summary>The open folders; the one on top is shown.</summary>
    public readonly Stack<MenuFolder> stackCalls = new();

    public Menu()
    {
        MenuFolder back = Leaf("Back", () => Back());

        MenuFolder social = new("Social API", null, [
            back,
            Leaf("FB API", () => new FB().SetBirthday("10/02/2000").SetGender("male").SetMaritalStatus("single").ConfigureFinished()),
            Leaf("VK API", () => new VK().SetBirthday("20.02.1990").SetGender(1).SetMaritalStatus(6).ConfigureFinished()),
        ]);
        MenuFolder banner = new("Banner", null, [
            back,
            Leaf("Add\nListener ", () => NativeBridge.AddAdListener(ZURodivi.currentReceiverName, "banner")),
            Leaf("Remove\nListener ", () => NativeBridge.RemoveAdListener(ZURodivi.currentReceiverName, "banner")),
            Leaf("Get\nWidth", () => Ad.Banner.GetBannerWidth()),
            Leaf("Get\nHeight", () => Ad.Banner.GetBannerHeight()),
            Leaf("Show\nBanner", () => Ad.Banner.SetBannerVisible(true)),
            Leaf("Hide\nBanner", () => Ad.Banner.SetBannerVisible(false)),
        ]);
        MenuFolder interstitial = new("Interstitial", null, [
            back,
            Leaf("Add\nListener ", () => NativeBridge.AddAdListener(ZURodivi.currentReceiverName, "interstitial")),
            Leaf("Remove\nListener ", () => NativeBridge.RemoveAdListener(ZURodivi.currentReceiverName, "interstitial")),
            Leaf("Is Ready", () => Ad.Interstitial.IsReady()),
            Leaf("Show ", Ad.Interstitial.Show),
            Leaf("Time After\nInterstitial ", () => Ad.Interstitial.TimeAfterInterstitial()),
        ]);
        MenuFolder rewarded = new("Rewarded", null, [
            back,
            Leaf("Add\nListener ", () => NativeBridge.AddAdListener(ZURodivi.currentReceiverName, "rewardedVideo")),
            Leaf("Remove\nListener ", () => NativeBridge.RemoveAdListener(ZURodivi.currentReceiverName, "rewardedVideo")),
            Leaf("Show ", () =>
            {
                if (Ad.RewardedVideo.IsReady())
                {
                    Ad.RewardedVideo.Show();
                }
            }),
            Leaf("Is Ready", () => Ad.RewardedVideo.IsReady()),
        ]);
        OpensItself(banner);
        OpensItself(interstitial);
        OpensItself(rewarded);
        MenuFolder ads = new("AD API", null, [
            back,
            Leaf("Disable\nAds", () =>
            {
                if (Ad.Banner.IsAdDisabled())
                {
                    ZURodivi.deReriri.Log("Ad is already disabled");
                }
                else
                {
                    Ad.Banner.DisableAd();
                }
            }),
            Leaf("Enable\nCross", () => Ad.EnableCross(false)),
            banner,
            interstitial,
            rewarded,
        ]);
        OpensItself(social);
        OpensItself(ads);
        mainMenuFolder = new MenuFolder("Main", null, [social, ads]);
        stackCalls.Push(mainMenuFolder);
    }

    /// <summary>The folder on top of the stack.</summary>
    public MenuFolder Current => stackCalls.Peek();

    /// <summary>Draws the folder on top of the stack; call during a GUI pass.</summary>
    public void Show() => Current.Show();

    /// <summary>Back to the main folder with nothing under it, so closing and reopening never grows the stack.</summary>
    public void Reset()
    {
        stackCalls.Clear();
        stackCalls.Push(mainMenuFolder);
    }

    private void Back()
    {
        if (stackCalls.Count > 1)
        {
            stackCalls.Pop();
        }
    }

    private void OpensItself(MenuFolder folder) => folder.click = () => stackCalls.Push(folder);

    private static MenuFolder Leaf(string name, Action click) => new(name, click);
}
