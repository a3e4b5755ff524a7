/*
 * Clicks the legal links and the connection check, then compares two records: the addresses handed
 * to AppInfo.Opener and the number of alerts shown. The constructor puts a recording bridge with
 * known addresses behind the static facade and installs a notice that only counts. A terms button
 * consults its address once the start-up gate is open, so tests that expect an address to be
 * judged call OpenGate before they build and click the button. The privacy policy button is tested
 * without that step.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Core.Fronts;
using KnockoutLeague.Sdk.Tests.core.facade;
using KnockoutLeague.Sdk.Tests.services;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.core.legal;

/// <summary>The legal links: what they open, what they refuse, and when they show the no-connection alert instead.</summary>
public sealed class LegalLinkTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every InlineData row gets its own bed,
    /// bridge and alert count. Field initialisers run before the constructor body, so the bridge is
    /// assigned after anything the bed sets up.
    /// </summary>
    private readonly StartupBed bed = new();
    private readonly RecordingBridge bridge = new()
    {
        PrivacyUrl = "https://knockout-league.example/legal/privacy",
        TosUrl = "https://knockout-league.example/legal/terms",
    };
    private int alerts;

    public LegalLinkTests()
    {
        ZURodivi.NativeBridge.nativeBridge = bridge;
        NoInternetNotice.Install(() => alerts++);
    }

    public void Dispose() => bed.Dispose();

    private IReadOnlyList<string> Opened => AppInfo.Opener.Opened;

    /// <summary>
    /// Goes through UiFactory.Button because Click needs a UiButton on the same owner. The term is
    /// assigned after AddComponent, so the component must not settle on an address while it is
    /// being added.
    /// </summary>
    private TermsButton Button(Terms term)
    {
        var obj = UiFactory.Button(UiFactory.Canvas("Legal").Owner, "Link", "Link").Owner;
        var button = obj.AddComponent<TermsButton>();
        button.term = term;
        return button;
    }

    private static void Click(Component button) => button.Owner.GetComponent<UiButton>()!.OnClick.Invoke();

    /// <summary>
    /// Skipping this leaves the gate closed, and a terms button then alerts even though the bridge
    /// knows the address.
    /// </summary>
    private void OpenGate()
    {
        bed.StartManager();
        bed.UntilGateOpens();
    }

    [Fact]
    public void Before_the_start_up_gate_opens_a_terms_button_shows_the_alert_even_when_the_address_is_known()
    {
        var button = Button(Terms.TermsOfUse);
        Click(button);
        Assert.Equal(1, alerts);
        Assert.Empty(Opened);
        // The Button helper adds no ButtonInternetCheck itself, so this pins that a terms button
        // ends up with one on its owner.
        Assert.NotNull(button.Owner.GetComponent<ButtonInternetCheck>());
    }

    [Theory]
    [InlineData(Terms.TermsOfUse, "https://knockout-league.example/legal/terms")]
    [InlineData(Terms.PrivacyPolicy, "https://knockout-league.example/legal/privacy")]
    public void Once_the_gate_is_open_a_terms_button_opens_its_own_address(Terms term, string address)
    {
        OpenGate();
        Click(Button(term));
        Assert.Equal([address], Opened);
        Assert.Equal(0, alerts);
    }

    /// <summary>
    /// Blank addresses count as missing and only raise the alert. The other rows hold some text but
    /// are not absolute http or https, so the refusal is also logged with the address in it.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("javascript:alert(1)", true)]
    [InlineData("file:///etc/passwd", true)]
    [InlineData("intent://settings#Intent;end", true)]
    [InlineData("/legal/terms", true)]
    public void A_terms_address_that_is_not_absolute_http_or_https_is_never_opened_and_the_alert_shows(string address, bool refusalLogged)
    {
        OpenGate();
        // Changed after the gate has opened and before the button exists, so the button passes
        // only if the address is read from the bridge late, not remembered from start-up.
        bridge.TosUrl = address;
        Click(Button(Terms.TermsOfUse));
        Assert.Empty(Opened);
        Assert.Equal(1, alerts);
        Assert.Equal(refusalLogged, bed.Texts.Any(t => t.Contains("Policy: the terms of use address '" + address + "' is not opened")));
    }

    [Theory]
    [InlineData("https://knockout-league.example/legal/privacy", true)]
    [InlineData("", false)]
    [InlineData("ftp://knockout-league.example/privacy", false)]
    [InlineData("javascript:alert(1)", false)]
    public void The_privacy_policy_button_opens_only_an_http_or_https_address_and_otherwise_shows_the_alert(string address, bool opened)
    {
        // No gate is opened here, yet the https row still opens. An empty address is logged too,
        // unlike an empty terms address.
        bridge.PrivacyUrl = address;
        var policy = new SceneObject("Privacy").AddComponent<ShowPolicyContentButton>();
        policy.ShowPolicyContent();
        Assert.Equal(opened ? [address] : [], Opened);
        Assert.Equal(opened ? 0 : 1, alerts);
        if (!opened) Assert.Contains(bed.Texts, t => t.Contains("Policy: the privacy policy address"));
    }

    [Fact]
    public void On_an_amazon_build_the_privacy_policy_button_is_hidden_as_it_starts()
    {
        // The build's innerID has to change before StartReader, which otherwise reads the
        // unchanged file; the two host steps then let the button start and hide its owner.
        bed.Core.Mutate("am_builds.txt", v => ((Dictionary<string, object?>)((List<object?>)v["build_params"]!)[0]!)["innerID"] = "knockout_league_amazon");
        bed.Core.StartReader();
        var policy = new SceneObject("Privacy").AddComponent<ShowPolicyContentButton>();
        bed.Host.Step(2);
        Assert.False(policy.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_connection_check_button_alerts_only_without_a_network_path(bool reachable, int alertCount)
    {
        Network.Probe.Override = reachable ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;
        var obj = UiFactory.Button(UiFactory.Canvas("Check").Owner, "Check", "Check").Owner;
        var check = obj.AddComponent<ButtonInternetCheck>();
        Click(check);
        Assert.Equal(alertCount, alerts);
    }

    [Fact]
    public void Without_a_notice_installed_a_refused_link_is_logged_and_nothing_else_happens()
    {
        // Replaces the counting notice from the constructor, so zero alerts here means there was
        // nobody to call. The gate is still closed, which is what gets the link refused, and the
        // warning is the trace that remains.
        NoInternetNotice.Install(null);
        Click(Button(Terms.TermsOfUse));
        Assert.Equal(0, alerts);
        Assert.Empty(Opened);
        Assert.Contains(bed.Core.Lines, l => l.Type == LogType.Warning && l.Text.Contains("nothing is installed to show it"));
    }

    [Fact]
    public void Enabling_a_terms_panel_twice_in_one_frame_leaves_one_position_step_that_shows_the_end_of_the_text()
    {
        var scroll = UiFactory.ScrollView(UiFactory.Canvas("Terms").Owner, "TermsText", new Vector2(400, 200), horizontal: false, vertical: true);
        scroll.Content!.Size = new Vector2(400, 2000);
        var panel = new SceneObject("TermsPanel", scroll.Owner);
        // Kept inactive until scrollRect is assigned, so that enabling the panel finds the scroll
        // view it has to move.
        panel.SetActive(false);
        var expand = panel.AddComponent<ExpandTOSText>();
        expand.scrollRect = scroll;
        // Starting halfway makes both moves visible: to 1, the top, on disabling and to 0, the
        // bottom, once the pending step has run.
        scroll.VerticalNormalizedPosition = 0.5f;

        panel.SetActive(true);
        var first = expand.PendingStep;
        panel.SetActive(false);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3); // disabled: back to the start at once
        panel.SetActive(true);
        // The step from the first enabling must have ended; otherwise two steps would be moving
        // the same scroll view after the second enabling.
        Assert.True(first!.IsFinished);
        Assert.NotSame(first, expand.PendingStep);
        Assert.NotNull(expand.PendingStep);
        bed.Host.Step(2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        Assert.Null(expand.PendingStep);
    }
}
