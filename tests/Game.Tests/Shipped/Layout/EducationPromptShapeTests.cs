using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Education;
using LocalizeSpace;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped.Layout;

/// <summary>
/// The education fight's prompt and its skip button stand above where the battle screen draws its announcements
/// ("Fight!", "First hit!") at every window shape, measured with the window's fonts: on a narrow window the skip button
/// drops under the prompt, towards them.
/// </summary>
public sealed class EducationPromptShapeTests(WindowFonts fonts) : IClassFixture<WindowFonts>
{
    [Theory]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.German)]
    [InlineData(DeviceLanguage.Russian)]
    public void The_prompt_and_its_skip_button_keep_above_the_announcements(DeviceLanguage language)
    {
        using var game = new ShippedGame(() =>
        {
            DeviceLanguages.Override = language;
            EngineRuntime.Current.TextMeasurer = fonts.Measurer;
        }, ScreenTour.Shapes[0].Width, ScreenTour.Shapes[0].Height);
        var host = game.Host;
        game.LeaveStartScene();
        game.WaitForElement(EducationPrompt.AskingPrefix + EducationStep.WalkIn, 20);
        foreach (var (w, h) in ScreenTour.Shapes)
        {
            (host.Runtime.ScreenWidth, host.Runtime.ScreenHeight) = (w, h);
            host.Step(3);
            var top = DefaultBattleScreen.AnnouncementTop(h);
            foreach (var name in new[] { "EducationPrompt", "EducationSkipButton" })
            {
                var area = ((UiRect)host.Find(name)!.Transform).WorldRect;
                Assert.True(area.Bottom <= top, $"at {w}x{h} {name} reaches down to {area.Bottom}, into the announcements from {top}");
            }
        }
    }
}
