/*
 * Rebinds punch to Q through the options, then starts the education fight in the same run and
 * answers its punch prompt with Q. The script does most of the checking, since it moves on only
 * when the expected control or prompt appears; the stored binding and the controls picture are
 * checked after the exit.
 */
namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>A key rebound on the options' controls page is the key the fight answers to, and it is stored.</summary>
public sealed class RebindScenarios
{
    [WindowFact]
    public Task PunchReboundToQPunchesInTheEducationFight() => Scenario.RunAsync(async s =>
    {
        var data = s.DataFolder("data");
        // Q is sent twice with different effects: after the click on ControlsKeyPunch it becomes
        // the binding, and at EducationAsksPunch it has to land as the punch.
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = "rebind",
            DataFolder = data,
            Script = $"""
                waitfor OptionsButton 15
                wait 0.5
                click OptionsButton
                waitfor ControlsButton 5
                wait 0.6
                click ControlsButton
                waitfor ControlsKeyPunch 5
                wait 0.6
                click ControlsKeyPunch
                wait 0.3
                key Q
                wait 0.5
                screenshot rebind-controls.png
                key Escape
                waitfor OptionsBackButton 5
                wait 0.6
                click OptionsBackButton
                waitfor EducationFightButton 5
                wait 0.6
                click EducationFightButton
                waitfor {Steps.EducationFirstPrompt} 30
                wait 0.4
                {Steps.EducationFirstAnswer}
                waitfor EducationAsksPunch 5
                wait 0.4
                screenshot rebind-prompt.png
                key Q
                waitfor EducationAsksKick 5
                quit
                """,
        });
        // The run ends only when Q answered the punch prompt (waitfor EducationAsksKick fails otherwise).
        s.ExpectExit(outcome, 0, "the rebind run");
        // The search covers the whole preferences text, so it does not depend on which entry holds
        // the binding.
        s.Expect(Scenario.Preferences(data).Text.Contains("Punch=Q"), "the binding Punch=Q is not stored");
        s.ExpectDrawn("rebind-controls.png");
    });
}
