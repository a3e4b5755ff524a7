/// <summary>The legal text a <see cref="TermsButton"/> opens.</summary>
public enum Terms
{
    /// <summary>The privacy policy.</summary>
    PrivacyPolicy = 0,

    /// <summary>The terms of use.</summary>
    TermsOfUse = 1,
}
