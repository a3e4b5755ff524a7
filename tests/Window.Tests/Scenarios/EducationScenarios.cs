using System.Text;

namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// A fresh install's education fight, played by pressing the prompted keys in order: each prompt is captured when
/// it asks for its step; after the last one the round is fought to its end, one game is recorded and the main menu
/// follows.
/// </summary>
[LongScenario]
public sealed class EducationScenarios
{
    // One lesson step: the prompt waited for, its screenshot, then the keys that answer it.
    private static readonly (string Prompt, string Shot, string Answer)[] Lesson =
    [
        (Steps.EducationFirstPrompt, "edu-1-walkin", Steps.EducationFirstAnswer + "\n"),
        ("EducationAsksPunch", "edu-2-punch", "key J\n"),
        ("EducationAsksKick", "edu-3-kick", "key K\n"),
        ("EducationAsksBlock", "edu-4-block", "hold S 4\n"),
        ("EducationAsksFillGauge", "edu-5-gauge", Attacks(22)),
        ("EducationAsksSuper", "edu-6-super", "hold D 0.2\nkey L\n"),
        ("EducationOver", "edu-7-over", Attacks(20)),
    ];

    [WindowFact]
    public Task EducationFightIsTaughtByItsPromptsAndRecorded() => Scenario.RunAsync(async s =>
    {
        var script = new StringBuilder();
        foreach (var (prompt, shot, answer) in Lesson)
        {
            script.Append($"waitfor {prompt} {(prompt == Steps.EducationFirstPrompt ? 30 : 5)}\nwait 0.4\nscreenshot {shot}.png\n").Append(answer);
        }
        script.Append("waitfor SingleFightButton 80\nwait 0.5\nscreenshot edu-8-menu.png\nquit\n");

        var data = s.DataFolder("data", preferences: null);
        var outcome = await s.RunAsync(new GameLaunch { Name = "education", DataFolder = data, Script = script.ToString(), Timeout = TimeSpan.FromSeconds(200) });
        s.ExpectExit(outcome, 0, "the education run");
        s.Expect(Scenario.Preferences(data).Int("GameCount") == 1, $"games recorded: {Scenario.Preferences(data).Int("GameCount")}, not 1");
        foreach (var (_, shot, _) in Lesson) s.ExpectDrawn($"{shot}.png");
        s.ExpectDrawn("edu-8-menu.png");
    });

    // Walk in, punch, kick: fills the gauge and fights the round on.
    private static string Attacks(int times) =>
        string.Concat(Enumerable.Repeat("hold D 0.2\nkey J\nwait 0.3\nkey K\nwait 0.45\n", times));
}
