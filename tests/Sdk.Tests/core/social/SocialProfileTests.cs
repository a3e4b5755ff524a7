/*
 * Follows a social profile from raw values to the facade: birthday texts become a year:month:day
 * text and an age, numeric VK codes become words, and ConfigureFinished hands the result over and
 * logs it. The setters return the profile, so calls can be chained. The conversions take the
 * current time as an argument, which keeps the expected ages fixed, and answer unusable input with
 * empty strings.
 */
using KnockoutLeague.Sdk.Tests.core.facade;
using Xunit;
using ZURodivi;
using ZURodivi.SocialAPI;

namespace KnockoutLeague.Sdk.Tests.core.social;

/// <summary>The social profiles: birthday and code conversions, the profile JSON, and a log that never shows the values.</summary>
public class SocialProfileTests
{
    /// <summary>
    /// Noon on 15 June, so a birthday on the 15th has been reached and one on the 16th has not: 25
    /// against 24 for the year 2000.
    /// </summary>
    private static readonly DateTime Now = new(2025, 6, 15, 12, 0, 0);

    /// <summary>
    /// A missing or unreadable year becomes 0000 without an age, but an impossible day or month
    /// empties both results. Surplus slashes and parts after the third are ignored, and a birthday
    /// still to come keeps its date without an age.
    /// </summary>
    [Theory]
    [InlineData("10/02/2000", "2000:10:02", "24")]
    [InlineData("06/15/2000", "2000:06:15", "25")]
    [InlineData("06/16/2000", "2000:06:16", "24")]
    [InlineData("02/29/2004", "2004:02:29", "21")]
    [InlineData("02/30/2000", "", "")]
    [InlineData("13/01/2000", "", "")]
    [InlineData("10/2", "0000:10:02", "")]
    [InlineData("10/02/year", "0000:10:02", "")]
    [InlineData("02/30", "", "")]
    [InlineData("//10//02//2000//", "2000:10:02", "24")]
    [InlineData("10/02/2000/extra", "2000:10:02", "24")]
    [InlineData("07/04/2030", "2030:07:04", "")]
    [InlineData("ten/two", "", "")]
    [InlineData("", "", "")]
    [InlineData(null, "", "")]
    public void Facebook_birthdays_read_month_day_year(string? text, string birthday, string age)
    {
        Assert.Equal((birthday, age), BirthdayConversion.FromMonthDayYear(text, Now));
    }

    /// <summary>
    /// The age changes at midnight: 1 at 23:00 on the eve, 2 an hour later. Someone born on 29
    /// February turns 21 on 1 March in a year without that day.
    /// </summary>
    [Theory]
    [InlineData("06/15/2024", "2025-06-15T00:00", "1")]
    [InlineData("06/15/2023", "2025-06-14T23:00", "1")]
    [InlineData("06/15/2023", "2025-06-15T00:00", "2")]
    [InlineData("02/29/2004", "2025-02-28T12:00", "20")]
    [InlineData("02/29/2004", "2025-03-01T00:00", "21")]
    [InlineData("12/31/1999", "2000-01-01T00:00", "0")]
    public void Ages_count_whole_calendar_years_up_to_the_birthday(string text, string now, string age)
    {
        Assert.Equal(age, BirthdayConversion.FromMonthDayYear(text, DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)).Age);
    }

    /// <summary>
    /// Unlike the Facebook form, a date without a year is refused outright, and so is the year 0.
    /// </summary>
    [Theory]
    [InlineData("20.02.1990", "1990:02:20", "35")]
    [InlineData("31.04.1990", "", "")]
    [InlineData("20.02", "", "")]
    [InlineData("1.1.0", "", "")]
    public void VK_birthdays_read_day_month_year(string text, string birthday, string age)
    {
        Assert.Equal((birthday, age), BirthdayConversion.FromDayMonthYear(text, Now));
    }

    [Fact]
    public void VK_codes_map_to_texts_and_an_unknown_gender_code_changes_nothing()
    {
        var profile = new VK().SetGender(2).SetMaritalStatus(4);
        Assert.Equal(("male", "married"), (profile.gender, profile.maritalStatus));

        // An unknown gender code keeps the earlier "male", whereas an unknown marital code
        // overwrites "married" with "unknown".
        profile.SetGender(0).SetMaritalStatus(8);
        Assert.Equal(("male", "unknown"), (profile.gender, profile.maritalStatus));
        Assert.Equal("female", new VK().SetGender(1).gender);
        Assert.Equal("actively searching", new VK().SetMaritalStatus(6).maritalStatus);
    }

    [Fact]
    public void A_profile_never_set_encodes_its_four_members_as_null_and_Facebook_texts_default_to_empty()
    {
        var json = (Dictionary<string, object?>)AMJSON.JsonDecode(new FB().ToJson())!;
        Assert.Equal(["age", "birthday", "gender", "marital_status"], json.Keys.Order());
        Assert.All(json.Values, Assert.Null);

        // Passing null stores an empty text, which differs from never calling the setter, where
        // the member is encoded as null.
        FB profile = new FB().SetGender(null).SetMaritalStatus(null);
        Assert.Equal((string.Empty, string.Empty), (profile.gender, profile.maritalStatus));
    }

    [Fact]
    public void Handing_the_profile_over_logs_its_keys_but_none_of_its_personal_values()
    {
        using var bed = new FacadeTestBed();
        new FB().SetBirthday("10/02/2000").SetGender("male").SetMaritalStatus("single").ConfigureFinished();

        string line = Assert.Single(bed.Logged, l => l.StartsWith("ZURodivi: json social: ", StringComparison.Ordinal));
        Assert.Contains("gender, birthday, marital_status, age", line);
        // "2000" and "10:02" are pieces of the converted birthday 2000:10:02, so even a partly
        // shown date fails.
        foreach (string value in new[] { "male", "single", "2000", "10:02" })
        {
            Assert.DoesNotContain(value, line);
        }

        Assert.True(bed.Bridge.DebugMode);
    }
}
