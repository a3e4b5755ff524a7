namespace ZURodivi.SocialAPI;

/// <summary>A profile from Facebook's conventions: texts for gender and marital status, a month/day/year birthday.</summary>
public sealed class FB : AMSocialAPI
{
    /// <summary>Stores the gender text (none becomes empty text).</summary>
    public FB SetGender(string? gender)
    {
        this.gender = gender ?? string.Empty;
        return this;
    }

    /// <summary>Stores the marital status text (none becomes empty text).</summary>
    public FB SetMaritalStatus(string? maritalStatus)
    {
        this.maritalStatus = maritalStatus ?? string.Empty;
        return this;
    }

    /// <summary>Stores a month/day/year birthday as "yyyy:MM:dd" with its age; month/day alone gives year "0000" and no age.</summary>
    public FB SetBirthday(string? birthday)
    {
        StoreBirthday(BirthdayConversion.FromMonthDayYear(birthday, DateTime.Now));
        return this;
    }
}
