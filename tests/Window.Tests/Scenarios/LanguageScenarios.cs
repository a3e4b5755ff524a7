/*
 * Starts the game twice over one data folder, so that the second start opens with what the first
 * one stored. A script drives each start, which is then judged by its exit code, the language line
 * in its output and the stored Language value. After both runs the seven pictures are checked and
 * the options title is compared between them: it must differ across each switch and match across
 * the restart.
 */
namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// The language choice: English to Russian in the options, applied at once (the options, the main menu and a
/// ladder in Russian) and stored; the next start opens in Russian and the options switch on to German. The pictures
/// are kept in artifacts/screens/languages/.
/// </summary>
public sealed class LanguageScenarios
{
    // The options title at 1280x720.
    private static readonly Box OptionsTitle = new(200, 26, 500, 44);

    [WindowFact]
    public Task LanguageChosenInTheOptionsIsAppliedAndKept() => Scenario.RunAsync(async s =>
    {
        // The folder is emptied first, so a picture left by an earlier run cannot pass for one of
        // this run. Directory.Delete throws on a missing folder, hence the check.
        var pictures = Path.Combine(Repository.Artifacts, "screens", "languages");
        if (Directory.Exists(pictures)) Directory.Delete(pictures, recursive: true);
        Directory.CreateDirectory(pictures);
        // Tournament 1 is seeded as under way, so the script can wait for LadderFightButton right
        // after opening it, without confirming a fighter first.
        var data = s.DataFolder("data", Seeds.Of([.. Seeds.LadderOrder,
            ("1PreviousStage", 2), ("TournamentState1", 1), ("1Stage", 2), ("1Player0", 1), ("1Player1", 1)]));

        // A single click on LanguageNextButton has to lead from English to Russian, and a single
        // one in the second start from Russian to German; a language put between them would fail
        // the checks below.
        var first = await s.RunAsync(new GameLaunch
        {
            Name = "lang-1",
            DataFolder = data,
            Script = $"""
                waitfor OptionsButton 20
                wait 0.6
                click OptionsButton
                waitfor LanguageNextButton 5
                wait 0.8
                screenshot {pictures}/1-en-options.png
                click LanguageNextButton
                wait 0.5
                screenshot {pictures}/2-ru-options.png
                click OptionsBackButton
                waitfor SingleFightButton 5
                wait 0.8
                screenshot {pictures}/3-ru-main-menu.png
                {Steps.OpenTournament1}
                waitfor LadderFightButton 8
                wait 1.5
                screenshot {pictures}/4-ru-ladder.png
                quit
                """,
        });
        s.ExpectExit(first, 0, "the first start");
        s.Expect(first.Has("Language chosen: RU (Русский)"), "the first start did not choose Russian");
        // This has to be read before the second launch, which stores DE in the same folder.
        s.Expect(Scenario.Preferences(data).String("Language") == "RU", $"stored after the first start: '{Scenario.Preferences(data).String("Language")}'");

        var second = await s.RunAsync(new GameLaunch
        {
            Name = "lang-2",
            DataFolder = data,
            Script = $"""
                waitfor OptionsButton 20
                wait 0.6
                click OptionsButton
                waitfor LanguageNextButton 5
                wait 0.8
                screenshot {pictures}/5-ru-options-again.png
                click LanguageNextButton
                wait 0.5
                screenshot {pictures}/6-de-options.png
                click OptionsBackButton
                waitfor SingleFightButton 5
                wait 0.8
                screenshot {pictures}/7-de-main-menu.png
                quit
                """,
        });
        s.ExpectExit(second, 0, "the second start");
        s.Expect(second.Has("Language chosen: DE (Deutsch)"), "the second start did not choose German");
        s.Expect(Scenario.Preferences(data).String("Language") == "DE", $"stored after the second start: '{Scenario.Preferences(data).String("Language")}'");

        var names = new[] { "1-en-options", "2-ru-options", "3-ru-main-menu", "4-ru-ladder", "5-ru-options-again", "6-de-options", "7-de-main-menu" };
        foreach (var name in names) s.ExpectDrawn(Path.Combine(pictures, $"{name}.png"));
        Picture? Shot(string name) => s.Shot(Path.Combine(pictures, $"{name}.png"));

        // The options title is drawn anew in each language; the second start's Russian matches the first's.
        foreach (var (before, after) in new[] { ("1-en-options", "2-ru-options"), ("5-ru-options-again", "6-de-options") })
        {
            // A missing picture skips only its own comparison, as ExpectDrawn has already checked
            // the same file above.
            if (Shot(before) is not { } a || Shot(after) is not { } b) continue;
            var changed = a.DifferShare(b, OptionsTitle);
            s.Expect(changed >= 0.02, $"the options title is the same in {before} and {after} ({changed:0.0000})");
        }
        if (Shot("2-ru-options") is { } russian && Shot("5-ru-options-again") is { } again)
        {
            // The limits leave a gap: a switch must change at least 0.02 of the title box, the
            // same language less than 0.01, so a share of 0.015 would pass neither check.
            var same = russian.DifferShare(again, OptionsTitle);
            s.Expect(same < 0.01, $"the second start's title differs from the first's Russian ({same:0.0000})");
        }
    });
}
