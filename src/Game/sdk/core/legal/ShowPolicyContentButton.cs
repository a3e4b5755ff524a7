using KnockoutLeague.Engine;

/// <summary>
/// The privacy-policy link: <see cref="ShowPolicyContent"/> (bound to a button in the layout) opens the plug-in's
/// privacy-policy address in the system browser. On builds for the Amazon store the link is not offered: the component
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

    /// <summary>Opens the privacy policy; an empty or unusable address is logged and nothing opens.</summary>
    public void ShowPolicyContent() => LegalLink.Open(ZURodivi.Policy.GetPrivacyUrl(), "privacy policy");
}
