using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Core.Fronts;
using KnockoutLeague.Sdk.Core.Legal;

/// <summary>
/// The privacy-policy link: <see cref="ShowPolicyContent"/> (bound to a button in the layout) opens the plug-in's
/// privacy-policy address in the system browser; an empty address, or one that cannot be opened, shows the no-internet
/// alert instead, so a click never goes unanswered. On builds for the Amazon store the link is not offered: the component
/// switches its object off as it starts.
/// </summary>
public sealed class ShowPolicyContentButton : Component
{
    /// <summary>Hides the link on Amazon builds.</summary>
    protected override void Start()
    {
        if (WebTools.DeviceDetector.GetDeviceType() == WebTools.DeviceType.amazon)
        {
            Owner.SetActive(false);
        }
    }

    /// <summary>Opens the privacy policy; an empty or unusable address is logged and the no-internet alert shows.</summary>
    public void ShowPolicyContent()
    {
        if (!LegalLink.Open(ZURodivi.Policy.GetPrivacyUrl(), "privacy policy")) NoInternetNotice.Show();
    }
}
