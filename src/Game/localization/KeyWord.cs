namespace LocalizeSpace;

/// <summary>One entry of a language file: a key and its word in that language.</summary>
public sealed class KeyWord
{
    /// <summary>Makes an entry; called for every line read from a language file.</summary>
    public KeyWord(string key, string word)
    {
        Key = key;
        Word = word;
    }

    /// <summary>The key (an English text such as "Fight!").</summary>
    public string Key { get; set; }

    /// <summary>The word of the key in the file's language.</summary>
    public string Word { get; set; }

    /// <inheritdoc />
    public override string ToString() => "Key = " + Key + " / Word = " + Word;
}
