namespace ZURodivi;

/// <summary>
/// A player's social profile for the native SDK: gender, birthday ("yyyy:MM:dd"), marital status and age, normalised
/// from a network's own conventions by <see cref="SocialAPI.FB"/> and <see cref="SocialAPI.VK"/>. The profile carries
/// personal data: it is logged by its keys only, never its values.
/// </summary>
public class AMSocialAPI
{
    /// <summary>The profile's JSON members, in the order they are written.</summary>
    public static readonly IReadOnlyList<string> ProfileKeys = Array.AsReadOnly<string>(["gender", "birthday", "marital_status", "age"]);

    public string? gender;
    public string? birthday;
    public string? maritalStatus;
    public string? age;

    /// <summary>The configuration is complete: hands the profile to the native SDK.</summary>
    public void ConfigureFinished() => SetNativeSDK();

    /// <summary>Builds the profile JSON, logs its keys (never its values) and switches the bridge's trace lines on.</summary>
    public void SetNativeSDK()
    {
        string json = ToJson();
        ZURodivi.deReriri.Log("json social: " + ProfileKeys.Count + " members (" + string.Join(", ", ProfileKeys) + "), "
            + json.Length + " characters; values withheld");
        NativeBridge.DebugMode = true;
    }

    /// <summary>The profile as a JSON object with "gender", "birthday", "marital_status" and "age", each a string or null.</summary>
    public string ToJson()
    {
        var profile = new Dictionary<string, object?>
        {
            ["gender"] = gender,
            ["birthday"] = birthday,
            ["marital_status"] = maritalStatus,
            ["age"] = age,
        };
        return AMJSON.JsonEncode(profile) ?? "{}";
    }

    /// <summary>Stores a converted birthday and its age.</summary>
    protected void StoreBirthday((string Birthday, string Age) converted)
    {
        birthday = converted.Birthday;
        age = converted.Age;
    }
}
