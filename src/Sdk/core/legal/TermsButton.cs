using KnockoutLeague.Sdk.Core.Fronts;
using KnockoutLeague.Sdk.Core.Legal;

/// <summary>
/// A legal link on a button: opens the privacy policy or the terms of use (<see cref="term"/>) in the system browser
/// once the start-up gate is open and the plug-in knows an address that may be opened; before the gate opens, without an
/// address, or with one that cannot be opened, it shows the no-internet alert instead, so a click never goes unanswered.
/// It brings a <see cref="ButtonInternetCheck"/> along.
/// </summary>
public sealed class TermsButton : AbstractButtonView
{
    /// <summary>Which text the button opens; set in the layout.</summary>
    public Terms term = Terms.PrivacyPolicy;

    /// <summary>When created: the click handler, and a connection check on the same button unless one is there.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (Owner.GetComponent<ButtonInternetCheck>() is null)
        {
            Owner.AddComponent<ButtonInternetCheck>();
        }
    }

    /// <inheritdoc />
    protected override void OnButtonClicked()
    {
        if (CustomResourcesManager.isInit)
        {
            bool terms = term == Terms.TermsOfUse;
            string address = terms ? ZURodivi.Policy.GetTosUrl() : ZURodivi.Policy.GetPrivacyUrl();
            if (!string.IsNullOrWhiteSpace(address))
            {
                if (LegalLink.Open(address, terms ? "terms of use" : "privacy policy")) return;
            }
            else
            {
                LegalLink.deReriri.Log("the plug-in has no " + (terms ? "terms of use" : "privacy policy") + " address; showing the no-internet alert");
            }
        }

        NoInternetNotice.Show();
    }
}
