/*
 * Exposes three of the runs inherited from ScreenShapes as tests at 4:3 (1024 / 768 = 1.33).
 */
namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>The screens at 1024x768.</summary>
public sealed class ScreensAtFourByThree() : ScreenShapes(1024, 768)
{
    [WindowFact]
    public Task MenusAndAFightScreens() => MenusAndAFight();

    [WindowFact]
    public Task NotificationAndLadderScreens() => NotificationAndLadder();

    [WindowFact]
    public Task ConsoleAndResultScreens() => ConsoleAndResult();
}
