/*
 * Loads the language files from src/App/Resources through Localizator, one run per language code.
 * The constructor points GameTextResources.Override at the folder that FindResources finds, which
 * has to happen before a test creates its Localizator. The bed collects errors and warnings, so a
 * file that loads only after repairs fails too.
 */
using Xunit;
using LocalizeSpace;

namespace KnockoutLeague.Game.Tests.localization;

/// <summary>The shipped language files read cleanly and carry every key the game asks for.</summary>
public sealed class LanguageFilesTests : IDisposable
{
    private static readonly string ResourceRoot = FindResources();
    private readonly GameTestBed bed = new();

    public LanguageFilesTests()
    {
        // A missing file gives null instead of an exception, so the localizer can report it and
        // fall back.
        GameTextResources.Override = path =>
        {
            var file = Path.Combine(ResourceRoot, path + ".txt");
            return File.Exists(file) ? File.ReadAllText(file) : null;
        };
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Climbs from the folder of the test binaries until src/App/Resources exists below the current
    /// one, so the tests do not depend on the working directory.
    /// </summary>
    private static string FindResources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "App", "Resources");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("src/App/Resources not found above the test folder");
    }

    /// <summary>
    /// A new language must be added here to be checked.
    /// </summary>
    public static TheoryData<string> Codes() => new() { "EN", "RU", "DE", "ES", "FR", "IT", "PT", "TR" };

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_language_is_listed_and_has_every_key_without_repairs(string code)
    {
        var dictionary = new KnockoutLeague.Engine.SceneObject("Dictionary").AddComponent<LocalizeSpace.Localizator>();
        Assert.Contains(code, dictionary.Languages!);
        dictionary.SetLanguage(code);

        Assert.Equal(code, dictionary.CurrentLanguage);
        Assert.Equal(WordKeys.All, dictionary.Keys);
        Assert.Empty(bed.Errors);
        Assert.DoesNotContain(bed.Warnings, w => w.StartsWith("Mismatch") || w.StartsWith("Key dublicate"));
        foreach (var key in WordKeys.All)
        {
            var word = dictionary.GetWord(key);
            Assert.False(string.IsNullOrWhiteSpace(word), $"{code}: '{key}' is empty");
            // A translation that loses {0} would drop the number, and one that adds it would show
            // the bare placeholder.
            Assert.Equal(key.Contains("{0}"), word.Contains("{0}"));
        }
        if (code != "EN")
            Assert.NotEqual("Legends of the Future", dictionary.GetWord(WordKeys.LegendsOfTheFuture));
    }

    // The main menu offers both: a player must tell the one-round lesson from the training room at a glance.
    [Theory]
    [MemberData(nameof(Codes))]
    public void The_education_fight_and_the_training_room_have_words_that_do_not_share_a_stem(string code)
    {
        var dictionary = new KnockoutLeague.Engine.SceneObject("Dictionary").AddComponent<LocalizeSpace.Localizator>();
        dictionary.SetLanguage(code);
        string education = dictionary.GetWord(WordKeys.EducationFight), training = dictionary.GetWord("Training");
        // The stem is the first six letters, "Traini" for "Training"; a shorter word is used
        // whole, which keeps the range in bounds.
        var stem = training[..Math.Min(6, training.Length)];
        Assert.False(education.Contains(stem, StringComparison.OrdinalIgnoreCase), $"{code}: '{education}' reads like '{training}'");
    }
}
