using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Core.Json;

/// <summary>Sets the text of its object from the remote document's value in the device's language ("EN" for the others).</summary>
public sealed class AcsTextChanger : AcsBaseBehaviour
{
    /// <summary>The language code of the device's system language.</summary>
    public static string LanguageCode(DeviceLanguage language) => language switch
    {
        DeviceLanguage.German => "DE",
        DeviceLanguage.Italian => "IT",
        DeviceLanguage.Spanish => "ES",
        DeviceLanguage.Portuguese => "PT",
        DeviceLanguage.French => "FR",
        DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified or DeviceLanguage.ChineseTraditional => "ZH",
        DeviceLanguage.Japanese => "JA",
        DeviceLanguage.Russian => "RU",
        DeviceLanguage.Korean => "KO",
        _ => "EN",
    };

    /// <inheritdoc />
    public override void SetValue(string acsKey)
    {
        if (Value(acsKey) is not { } value || GetComponent<UiText>() is not { } text) return;
        string raw = AcsParseData.Trimmed(value);
        if (raw.Length == 0 || raw == "null") return;
        if (value[LanguageCode(Device.Language)] is JSONString words) text.Text = words.Value;
    }
}
