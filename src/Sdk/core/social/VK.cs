namespace ZURodivi.SocialAPI;

/// <summary>A profile from VK's conventions: numeric codes for gender and marital status, a day.month.year birthday.</summary>
public sealed class VK : AMSocialAPI
{
    /// <summary>The marital-status texts for the codes 1 to 7.</summary>
    public static readonly IReadOnlyList<string> MaritalStatuses =
        Array.AsReadOnly<string>(["single", "in a relationship", "engaged", "married", "it's complicated", "actively searching", "in love"]);

    /// <summary>1 stores "female", 2 stores "male"; any other code leaves the gender as it was.</summary>
    public VK SetGender(int gender)
    {
        switch (gender)
        {
            case 1:
                this.gender = "female";
                break;
            case 2:
                this.gender = "male";
                break;
        }

        return this;
    }

    /// <summary>Codes 1 to 7 store their text; any other code stores "unknown".</summary>
    public VK SetMaritalStatus(int maritalStatus)
    {
        this.maritalStatus = maritalStatus is >= 1 and <= 7 ? MaritalStatuses[maritalStatus - 1] : "unknown";
        return this;
    }

    /// <summary>Stores a day.month.year birthday as "yyyy:MM:dd" with its age.</summary>
    public VK SetBirthday(string? birthday)
    {
        StoreBirthday(BirthdayConversion.FromDayMonthYear(birthday, DateTime.Now));
        return this;
    }
}
