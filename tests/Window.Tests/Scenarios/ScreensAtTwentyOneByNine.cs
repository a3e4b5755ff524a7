/*
 * Makes the window as large as the 2560 x 1080 display that ScreenShapes asks for, and takes its
 * three longer runs.
 */
namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>The screens at 2560x1080.</summary>
public sealed class ScreensAtTwentyOneByNine() : ScreenShapes(2560, 1080)
{
    [WindowFact]
    public Task MenusAndAFightScreens() => MenusAndAFight();

    [WindowFact]
    public Task NotificationAndLadderScreens() => NotificationAndLadder();

    [WindowFact]
    public Task ConsoleAndResultScreens() => ConsoleAndResult();
}
