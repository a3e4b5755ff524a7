using System.Text;

namespace KnockoutLeague.Fighting;

/// <summary>One entry of a default menu screen: its label, what choosing it does, and the name of its button.</summary>
public sealed record MenuOption(string Label, Action Choose, string? Key = null)
{
    /// <summary>
    /// The button's object name: the key, or the words of the label up to a colon joined in camel case
    /// ("Main menu" gives "MainMenu", "Music volume: 50%" gives "MusicVolume"), so that it stays the same
    /// when the label shows a value.
    /// </summary>
    public string Name
    {
        get
        {
            if (Key is not null) return Key;
            var name = new StringBuilder();
            foreach (string word in Label.Split(':')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string letters = new(word.Where(char.IsLetterOrDigit).ToArray());
                if (letters.Length > 0) name.Append(char.ToUpperInvariant(letters[0])).Append(letters, 1, letters.Length - 1);
            }
            return name.Length > 0 ? name.ToString() : "Option";
        }
    }
}
