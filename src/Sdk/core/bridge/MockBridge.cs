using KnockoutLeague.Engine;

namespace ZURodivi;

/// <summary>
/// Answers locally for runs without the plug-in (<c>--mock-plugins</c>, tests): trace lines "Call Mock. …", and empty
/// answers except three networks to share to, a banner sized from the screen width, and ads switched off or on at
/// once with "success".
/// </summary>
public sealed class MockBridge : TraceBridge
{
    /// <summary>The networks the mock offers, as the plug-in's JSON array.</summary>
    public const string SOCIAL_NETWORKS = "[\"facebook\",\"vk\",\"twitter\"]";

    /// <inheritdoc />
    protected override string PlatformName => "Mock";

    /// <inheritdoc />
    protected override void AfterDisableAd() => ZURodivi.Instance?.AdDisabledMessageHandler("success");

    /// <inheritdoc />
    protected override void AfterEnableAd() => ZURodivi.Instance?.AdEnabledMessageHandler("success");

    /// <inheritdoc />
    protected override int BannerWidth() => EngineRuntime.Current.ScreenWidth / 2;

    /// <inheritdoc />
    protected override int BannerHeight() => EngineRuntime.Current.ScreenWidth * 50 / 320;

    /// <inheritdoc />
    protected override string SocialNetworks() => SOCIAL_NETWORKS;
}
