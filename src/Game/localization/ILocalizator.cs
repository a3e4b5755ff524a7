using KnockoutLeague.Engine;

namespace LocalizeSpace;

/// <summary>The game's dictionary of display texts as the screens and text components use it.</summary>
public interface ILocalizator
{
    /// <summary>Switches to the code chosen for a device language and reloads the words.</summary>
    void SetLanguage(DeviceLanguage language);

    /// <summary>Switches to a language code (the default one when it is not available) and reloads the words.</summary>
    void SetLanguage(string language);

    /// <summary>(Re)loads the language list and the words of the default and the device language.</summary>
    void Init();

    /// <summary>
    /// The word of <paramref name="key"/> in the current language (letter case ignored); "" when absent, or the key
    /// itself when the default language's file could not be read whole.
    /// </summary>
    string GetWord(string key);

    /// <summary>Reads the list of available language codes from the "Languages" text resource.</summary>
    List<string>? GetLanguages();

    /// <summary>Keys of the current language, in file order.</summary>
    List<string>? Keys { get; }

    /// <summary>The available language codes, in list order.</summary>
    List<string>? Languages { get; }

    /// <summary>The code of the current language.</summary>
    string CurrentLanguage { get; }

    /// <summary>True once <see cref="Init"/> has run.</summary>
    bool IsInited { get; }
}
