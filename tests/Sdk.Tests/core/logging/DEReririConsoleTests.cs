/*
 * Exercises the in-game log console: its bounded lists, the way in, the switch-off, the window
 * layout and the row text. The way in runs from ButtonLogger, which counts taps, through a host
 * step in which the console shows its prompt, to TypeAccessCode, which unlocks it. The lists, the
 * line limit, the access code and the switches are static, while visibility and the prompt belong
 * to one console instance. Tests that touch the static state therefore do so while an
 * SdkCoreTestBed is open, and they step the host before checking what a tap or switch has done.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Core.Logging;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.core.logging;

public class DEReririConsoleTests
{
    /// <summary>
    /// Eleven characters, lower-case letters and digits with one '@' in sixth place, which is a
    /// shape that IsWellFormedAccessCode accepts.
    /// </summary>
    private const string Code = "ab3cd@ef9gh";

    /// <summary>
    /// Hands the console a hash of the code, not the code itself, then steps once so that the
    /// component has started before a test taps or types.
    /// </summary>
    private static DEReririConsole StartConsole(SdkCoreTestBed bed)
    {
        DEReririConsole.SetAccessCode(AccessCodeHash.Create(Code, iterations: 1000));
        var console = new SceneObject("DEReririConsole").AddComponent<DEReririConsole>();
        bed.Host.Step(1);
        return console;
    }

    /// <summary>
    /// All taps land between two host steps. Callers step the host afterwards, because the console
    /// is checked only after it has had a frame to react.
    /// </summary>
    private static void Tap(ButtonLogger hotSpot, int times)
    {
        for (int i = 0; i < times; i++)
        {
            hotSpot.OnButtonClicked();
        }
    }

    [Fact]
    public void The_lists_keep_at_most_line_size_lines()
    {
        using var bed = new SdkCoreTestBed();
        for (int i = 0; i < 301; i++)
        {
            DEReriri.Logger.HandleLog("line " + i, "", LogType.Log);
        }

        Assert.Equal(300, DEReririConsole.logs!.Count);
        Assert.Equal("line 1", DEReririConsole.logs[0].message);
        Assert.Equal("line 300", DEReririConsole.logs[^1].message);
        Assert.Equal(300, DEReririConsole.collapsedLogs!.Count);

        // Lowering the limit takes effect with the next line, which must trim the list from 300 to
        // 10 in one go and not merely drop a single old line.
        DEReririConsole.lineSize = 10;
        DEReriri.Logger.HandleLog("after shrinking", "", LogType.Log);
        Assert.Equal(10, DEReririConsole.logs.Count);
    }

    [Fact]
    public void Repeated_lines_collapse_with_their_count_and_clear_empties_both_views()
    {
        using var bed = new SdkCoreTestBed();
        // Lines merge when message and stack trace both match, even with another line between
        // them. The three equal ones become one row with count 3 at the place of the first, while
        // a different trace keeps its own row.
        DEReriri.Logger.HandleLog("same", "trace", LogType.Warning);
        DEReriri.Logger.HandleLog("other", "", LogType.Log);
        DEReriri.Logger.HandleLog("same", "trace", LogType.Warning);
        DEReriri.Logger.HandleLog("same", "trace", LogType.Warning);
        DEReriri.Logger.HandleLog("same", "another trace", LogType.Warning);

        Assert.Equal(5, DEReririConsole.logs!.Count);
        Assert.Equal(
            [("same", "trace", 3), ("other", "", 1), ("same", "another trace", 1)],
            DEReririConsole.collapsedLogs!.Select(l => (l.message, l.stackTrace, l.logCount)));

        DEReririConsole.ClearLogs();
        Assert.Empty(DEReririConsole.logs);
        Assert.Empty(DEReririConsole.collapsedLogs!);
    }

    [Fact]
    public void Six_taps_open_the_prompt_and_the_right_code_unlocks_the_console()
    {
        using var bed = new SdkCoreTestBed();
        DEReririConsole console = StartConsole(bed);
        var hotSpot = new SceneObject("Logger").AddComponent<ButtonLogger>();
        bed.Host.Step(1);
        Assert.False(console.Visible || console.PromptShown);

        Tap(hotSpot, 5);
        bed.Host.Step(1);
        Assert.False(console.PromptShown);

        // The five earlier taps still count after the host step between, so this single tap is the
        // sixth.
        Tap(hotSpot, 1);
        bed.Host.Step(1);
        Assert.True(console.PromptShown);
        Assert.False(console.Visible);

        // One code is a character short and the other differs only in case. Neither unlocks, and
        // the prompt stays up for another try.
        console.TypeAccessCode("ab3cd@ef9g");
        console.TypeAccessCode("AB3CD@EF9GH");
        Assert.True(console.PromptShown);
        Assert.False(console.Visible);

        console.TypeAccessCode(Code);
        Assert.False(console.PromptShown);
        Assert.True(console.Visible);

        // Once unlocked and visible, the console receives the engine's log.
        Log.Info("seen by the console");
        Assert.Contains(DEReririConsole.logs!, l => l.message == "seen by the console");
        // The right code was typed just above, so this catches any engine log line that would
        // repeat it.
        Assert.DoesNotContain(bed.Lines, l => l.Text.Contains(Code));
    }

    [Fact]
    public void Once_unlocked_six_taps_toggle_the_console_and_close_locks_it_again()
    {
        using var bed = new SdkCoreTestBed();
        DEReririConsole console = StartConsole(bed);
        var hotSpot = new SceneObject("Logger").AddComponent<ButtonLogger>();
        bed.Host.Step(1);
        Tap(hotSpot, 6);
        bed.Host.Step(1);
        console.TypeAccessCode(Code);

        // Hiding by taps keeps the console unlocked, so the next six taps show it without a
        // prompt. CloseConsole locks it, and six taps then lead back to the prompt.
        Tap(hotSpot, 6);
        bed.Host.Step(1);
        Assert.False(console.Visible);
        Log.Info("while hidden");
        // While hidden the console takes no engine lines, and its list may be null, hence the
        // empty fallback.
        Assert.DoesNotContain(DEReririConsole.logs ?? [], l => l.message == "while hidden");

        Tap(hotSpot, 6);
        bed.Host.Step(1);
        Assert.True(console.Visible);

        console.CloseConsole();
        Assert.False(console.Visible);
        Tap(hotSpot, 6);
        bed.Host.Step(1);
        Assert.True(console.PromptShown);
        Assert.False(console.Visible);
    }

    [Fact]
    public void Disabling_the_hot_spot_starts_the_count_again()
    {
        using var bed = new SdkCoreTestBed();
        DEReririConsole console = StartConsole(bed);
        var hotSpot = new SceneObject("Logger").AddComponent<ButtonLogger>();
        bed.Host.Step(1);
        // Four taps and two more would reach six if the count survived; switching the owner off
        // and on in between leaves only the last two.
        Tap(hotSpot, 4);
        hotSpot.Owner.SetActive(false);
        hotSpot.Owner.SetActive(true);
        Tap(hotSpot, 2);
        bed.Host.Step(1);
        Assert.False(console.PromptShown);
        Assert.Equal(2, hotSpot.currentCountTaps);
    }

    /// <summary>
    /// Each refused row breaks one thing: no '@', a second '@', an upper-case letter, ten
    /// characters in place of eleven, or no text at all.
    /// </summary>
    [Theory]
    [InlineData("ab3cd@ef9gh", true)]
    [InlineData("ab3cdef9ghi", false)]
    [InlineData("ab3c@@ef9gh", false)]
    [InlineData("Ab3cd@ef9gh", false)]
    [InlineData("ab3cd@ef9g", false)]
    [InlineData(null, false)]
    public void Only_well_formed_codes_can_unlock(string? code, bool wellFormed)
    {
        Assert.Equal(wellFormed, DEReririConsole.IsWellFormedAccessCode(code));
    }

    [Fact]
    public void Without_a_configured_code_the_prompt_never_opens_the_console()
    {
        using var bed = new SdkCoreTestBed();
        DEReririConsole console = StartConsole(bed);
        // Takes away the code that StartConsole has just set. The prompt is then requested through
        // the static switch instead of taps, and neither an empty nor a well-formed entry gets
        // past it.
        DEReririConsole.SetAccessCode(null);
        DEReririConsole.deReririEnable = true;
        bed.Host.Step(1);
        console.TypeAccessCode("");
        console.TypeAccessCode("ab3cd@ef9gh");
        Assert.True(console.PromptShown);
        Assert.False(console.Visible);
    }

    [Fact]
    public void A_console_switched_off_hides_and_drops_its_lists()
    {
        using var bed = new SdkCoreTestBed();
        DEReririConsole console = StartConsole(bed);
        // Gives the lists something to hold, so the null check below shows that switching off
        // drops them and does not just leave them unset.
        DEReriri.Logger.HandleLog("x", "", LogType.Log);
        DEReririConsole.customCodeEnable = true;
        DEReririConsole.ccEnableConsole = false;
        bed.Host.Step(1);
        Assert.False(console.enableConsole);
        Assert.Null(DEReririConsole.logs);
        // A request for the prompt must be ignored while the console is switched off.
        DEReririConsole.deReririEnable = true;
        bed.Host.Step(1);
        Assert.False(console.PromptShown);
    }

    [Fact]
    public void The_window_follows_orientation_and_size()
    {
        using var bed = new SdkCoreTestBed();
        DEReririConsole console = StartConsole(bed);

        // A margin of 20 on each side turns 1280 by 720 into 1240 by 680, and a fifteenth of the
        // width, about 82.7, comes off the height. Toggling the size narrows the landscape window
        // to 600.
        Assert.Equal(new Rect(20, 20, 1240, 680 - 1240 / 15f), console.LayoutWindow(1280, 720));
        console.ToggleWindowSize();
        Assert.Equal(600, console.LayoutWindow(1280, 720).Width);

        // A fresh console, because the first has already been toggled. In portrait the small size
        // keeps the full width, 720 - 40 = 680, and cuts the height to 1280 / 2 - 40 = 600.
        var portrait = new SceneObject("Portrait").AddComponent<DEReririConsole>();
        portrait.ToggleWindowSize();
        Assert.Equal(new Rect(20, 20, 680, 1280 / 2 - 40), portrait.LayoutWindow(720, 1280));
    }

    [Fact]
    public void Rows_show_timestamp_message_or_stack_trace()
    {
        using var bed = new SdkCoreTestBed();
        DEReririConsole console = StartConsole(bed);
        var line = new DEReririConsole.Log("[t] ", "msg", "trace", LogType.Error, 2);
        // The blank comes from the timestamp itself. Collapsing leaves the timestamp out, and the
        // stack trace then replaces the message; the count of 2 appears in none of these texts.
        Assert.Equal("[t] msg", console.RowText(line));
        console.IsCollapsed = true;
        Assert.Equal("msg", console.RowText(line));
        console.ShowStackTrace = true;
        Assert.Equal("trace", console.RowText(line));
    }
}
