/*
 * Drives the log console through a headless host, using only what a player has: clicks, typed
 * characters and the pointer. Build sets the access code and makes the console's host object, and
 * Unlock goes on from there with six hot-spot clicks, a tap into the prompt and the code. The
 * tests then read the draw commands of the latest frame, so input has to be followed by a step
 * before its effect can be checked. The unlocked state is kept in the preferences, which live in
 * the test bed's data folder and so can carry over to a second runtime.
 */
using System.Numerics;
using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Core.Logging;
using KnockoutLeague.Sdk.Tests.core;
using Xunit;

namespace KnockoutLeague.Game.Tests.sdk.core.logging;

/// <summary>The console as drawn by the GUI on the headless host: the hot-spot button, the masked prompt, the window's rows and controls.</summary>
public class DEReririConsoleWindowTests
{
    /// <summary>
    /// The masking test searches the drawn texts for the first three characters and for the at
    /// sign, so a new code needs those checks changed with it.
    /// </summary>
    private const string Code = "ab3cd@ef9gh";

    private static DEReririConsole Build(SdkCoreTestBed bed)
    {
        // The low iteration count keeps the hash cheap, as it is computed again for each test
        // case.
        DEReririConsole.SetAccessCode(AccessCodeHash.Create(Code, iterations: 1000));
        ConsoleHostBuilder.Build();
        bed.Host.Step(2);
        return bed.Host.Find(ConsoleHostBuilder.HostName)!.GetComponent<DEReririConsole>()!;
    }

    private const string ConsoleHotSpotName = ConsoleHostBuilder.HotSpotName;

    /// <summary>
    /// Clicks add up across calls: five in one call and one in the next open the prompt just as six
    /// in a row do. The closing step draws a frame with the result.
    /// </summary>
    private static void TapHotSpot(SdkCoreTestBed bed, int times)
    {
        for (int i = 0; i < times; i++)
        {
            bed.Host.Click(ConsoleHotSpotName);
        }

        bed.Host.Step(1);
    }

    /// <summary>
    /// Feeds one character per frame and collects the texts of each frame, so a character shown in
    /// clear for a single frame still ends up in the list.
    /// </summary>
    private static void Type(SdkCoreTestBed bed, string text, List<string> seen)
    {
        foreach (char c in text)
        {
            bed.Host.Runtime.Input.AddTyped(c);
            bed.Host.Step(1);
            seen.AddRange(bed.Host.DrawnTexts);
        }
    }

    private static void FocusPrompt(SdkCoreTestBed bed)
    {
        var runtime = bed.Host.Runtime;
        // The point is worked out from the screen size, not from a drawn text, and must stay
        // inside the prompt's field if the layout moves. On a 1920 by 1080 screen it is about
        // (150, 38).
        bed.Host.Tap(new Vector2(runtime.ScreenWidth / 150f + runtime.ScreenWidth / 14f, runtime.ScreenHeight / 100f + runtime.ScreenHeight / 40f));
    }

    /// <summary>
    /// Matches the whole text, leading spaces included, and takes the earliest drawn when several
    /// are equal. First throws when nothing matches, so a missing text fails the test here.
    /// </summary>
    private static DrawCommand TextCommand(SdkCoreTestBed bed, string text) =>
        bed.Host.Drawn.First(d => d.Kind == DrawKind.Text && d.Text == text);

    // Text runs are drawn at their start; a press just inside the start lands on the control that shows them. The layout
    // shares free space by the previous frame's measurement, so it is given two frames to settle first.
    private static void TapCaption(SdkCoreTestBed bed, string caption)
    {
        bed.Host.Step(2);
        Rect at = TextCommand(bed, caption).Rect;
        bed.Host.Tap(new Vector2(at.X + 2, at.Center.Y));
    }

    /// <summary>
    /// Leaves the window open and returns its console. The texts seen while typing are thrown away,
    /// since only the masking test needs them.
    /// </summary>
    private static DEReririConsole Unlock(SdkCoreTestBed bed)
    {
        DEReririConsole console = Build(bed);
        TapHotSpot(bed, 6);
        FocusPrompt(bed);
        Type(bed, Code, []);
        bed.Host.Step(1);
        return console;
    }

    [Fact]
    public void Six_clicks_on_the_invisible_hot_spot_open_a_masked_prompt_that_unlocks_with_the_code()
    {
        using var bed = new SdkCoreTestBed();
        DEReririConsole console = Build(bed);
        UiImage hotSpot = bed.Host.Find(ConsoleHotSpotName)!.GetComponent<UiImage>()!;
        // Zero alpha makes the button invisible, yet the clicks below must still reach it.
        Assert.Equal(0f, hotSpot.Color.A);

        // Five clicks must not be enough; the sixth, made in a separate call, is the one that
        // opens the prompt.
        TapHotSpot(bed, 5);
        Assert.False(console.PromptShown);
        TapHotSpot(bed, 1);
        Assert.True(console.PromptShown);

        var seen = new List<string>();
        FocusPrompt(bed);
        Type(bed, "wrong", seen);
        Assert.True(console.PromptShown);
        // Five letters were typed, so the mask is five asterisks long.
        Assert.Contains("*****", seen);

        // Backspace the wrong text away, then type the code: the window opens and the key is stored.
        for (int i = 0; i < 5; i++)
        {
            // One press for each letter of the wrong entry; a letter left over would stand in
            // front of the code and spoil the match.
            bed.Host.TapKey(Key.Backspace);
        }

        // No confirming key follows: the prompt has to accept the code as soon as the typed text
        // matches.
        Type(bed, Code, seen);
        bed.Host.Step(1);
        seen.AddRange(bed.Host.DrawnTexts);
        Assert.False(console.PromptShown);
        Assert.True(console.Visible);
        Assert.True(Preferences.HasKey(DEReririConsole.UNLOCK_KEY));
        Assert.Contains(DEReririConsole.WINDOW_TITLE, bed.Host.DrawnTexts);
        // Partial matches catch leaks that a search for the whole code would miss, such as a
        // prompt that masks all but the latest character.
        Assert.DoesNotContain(seen, text => text.Contains("ab3", StringComparison.Ordinal) || text.Contains('@'));
        Assert.DoesNotContain(bed.Lines, line => line.Text.Contains(Code, StringComparison.Ordinal));
    }

    [Fact]
    public void Rows_are_coloured_by_type_and_the_collapsed_view_counts_repeats()
    {
        using var bed = new SdkCoreTestBed();
        DEReririConsole console = Unlock(bed);
        // Drops the lines logged while starting and unlocking, so the counts below cover only the
        // four logged here.
        DEReririConsole.ClearLogs();
        Log.Error("it broke");
        Log.Warning("careful");
        Log.Info("hello");
        Log.Info("hello");
        bed.Host.Step(2);

        // Alpha is set to 1 before comparing, so only the red, green and blue parts decide and a
        // translucent row still passes.
        Assert.Equal(Color.Red, TextCommand(bed, "it broke").Color with { A = 1 });
        Assert.Equal(Color.Yellow, TextCommand(bed, "careful").Color with { A = 1 });
        Assert.Equal(Color.White, TextCommand(bed, "hello").Color with { A = 1 });
        Assert.Equal(2, bed.Host.DrawnTexts.Count(t => t == "hello"));

        console.IsCollapsed = true;
        bed.Host.Step(2);
        Assert.Equal(1, bed.Host.DrawnTexts.Count(t => t == "hello"));
        // The two equal lines now share one row, and their number is drawn as a text of its own.
        Assert.Contains("2", bed.Host.DrawnTexts);
        Assert.Contains(bed.Host.Drawn, d => d.Kind == DrawKind.Texture && d.Texture == DEReririConsole.checkboxTrueImage);
    }

    // Each row of the list sits under the one before it: in both views, with a short line, a wrapped one and a
    // stack trace of several lines, and none of them reaching past the window's sides.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Rows_of_the_list_are_drawn_one_under_another_inside_the_window(bool collapsed, bool stackTraces)
    {
        using var bed = new SdkCoreTestBed();
        DEReririConsole console = Unlock(bed);
        console.IsCollapsed = collapsed;
        console.ShowStackTrace = stackTraces;
        // Twelve copies of a 32-character phrase with 11 spaces between them make 395 characters.
        string longLine = string.Join(' ', Enumerable.Repeat("a long log line that has to wrap", 12));
        Log.Info("first row");
        Log.Warning(longLine);
        Log.Error("an error row");
        try
        {
            // The exception is really thrown because .NET fills in the stack trace only then.
            throw new InvalidOperationException("third row");
        }
        catch (InvalidOperationException fault)
        {
            Log.Exception(fault);
        }

        bed.Host.Step(3);

        // The list's texts come between the title and the first control; the count boxes sit at the right end of their rows.
        Rect window = console.WindowRect;
        List<DrawCommand> texts = [.. bed.Host.Drawn.Where(d => d.Kind == DrawKind.Text)];
        int first = texts.FindIndex(d => d.Text == DEReririConsole.WINDOW_TITLE) + 1;
        // The slice relies on draw order: title, list, controls. If this caption is not drawn, the
        // index is -1 and the slice throws, so the test cannot pass on an empty list.
        int end = texts.FindIndex(d => d.Text == "FS");
        // Keeping only texts that start in the left half leaves out the count boxes, which share a
        // line with their row and would look like overlaps.
        List<DrawCommand> rows = [.. texts[first..end].Where(d => d.Rect.X < window.Center.X)];
        // Guards the loop below against having too little to check. More texts than logs are
        // allowed, as one log may be drawn in several pieces.
        Assert.True(rows.Count >= console.ShownLogs.Count(l => console.RowText(l).Length > 0), string.Join(" | ", rows.Select(r => r.Text)));
        float bottom = float.MinValue;
        foreach (DrawCommand row in rows)
        {
            // Half a pixel of rounding is allowed: below a row ending at 40, the next may start at
            // 39.5.
            Assert.True(row.Rect.Y >= bottom - 0.5f, $"'{row.Text}' at {row.Rect.Y} overlaps the row above, which ends at {bottom}");
            float width = bed.Host.Renderer.TextMeasurer.Measure(row.Text!, row.FontSize, row.Style).X;
            Assert.True(row.Rect.X >= window.X && row.Rect.X + width <= window.Right, $"'{row.Text}' reaches past the window's sides");
            bottom = row.Rect.Bottom;
        }
    }

    /// <summary>
    /// Captions must equal the drawn text exactly, which is why one of them begins with a space.
    /// </summary>
    [Theory]
    [InlineData("Clear", "Clear the contents of the console.")]
    [InlineData("StackTrace", "Show log stack traces.")]
    [InlineData(" Collapse", "Hide repeated messages.")]
    [InlineData("Close", "Close console window.")]
    public void The_control_under_the_pointer_shows_its_tooltip_above_it_inside_the_window(string caption, string tooltip)
    {
        using var bed = new SdkCoreTestBed();
        DEReririConsole console = Unlock(bed);
        bed.Host.Step(2);
        Assert.DoesNotContain(tooltip, bed.Host.DrawnTexts);

        Rect at = TextCommand(bed, caption).Rect;
        // The button is not held, so the pointer only hovers; a press would set off Clear or
        // Close.
        bed.Host.Pointer(new Vector2(at.X + 2, at.Center.Y), held: false);
        bed.Host.Step(1);
        Rect tip = TextCommand(bed, tooltip).Rect;
        // Y grows downwards, so a smaller value means higher on the screen.
        Assert.True(tip.Y < at.Y, "the tooltip covers the control");
        float width = bed.Host.Renderer.TextMeasurer.Measure(tooltip, tip.Height, FontStyle.Normal).X;
        Assert.True(tip.X >= console.WindowRect.X && tip.X + width <= console.WindowRect.Right, "the tooltip leaves the window");

        // Moves the pointer over the list, away from the controls, to show that the tooltip goes
        // once nothing is hovered.
        bed.Host.Pointer(new Vector2(console.WindowRect.Center.X, console.WindowRect.Y + 80), held: false);
        bed.Host.Step(1);
        Assert.DoesNotContain(tooltip, bed.Host.DrawnTexts);
    }

    [Fact]
    public void Clear_empties_the_window_and_close_locks_it_again()
    {
        using var bed = new SdkCoreTestBed();
        DEReririConsole console = Unlock(bed);
        Log.Info("to be cleared");
        bed.Host.Step(2);
        Assert.Contains("to be cleared", bed.Host.DrawnTexts);

        TapCaption(bed, DEReririConsole.clearLabel.Text);
        bed.Host.Step(1);
        Assert.DoesNotContain("to be cleared", bed.Host.DrawnTexts);

        TapCaption(bed, DEReririConsole.closeLabel.Text);
        Assert.False(console.Visible);
        Assert.False(Preferences.HasKey(DEReririConsole.UNLOCK_KEY));
        // With the stored key gone, the hot spot leads back to the prompt and not straight to the
        // window.
        TapHotSpot(bed, 6);
        Assert.True(console.PromptShown);
    }

    [Fact]
    public void An_unlocked_console_opens_by_itself_at_the_next_launch()
    {
        string data = Path.Combine(Path.GetTempPath(), "kl-sdkcore-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first runtime must be disposed before the second opens the same folder, as a
            // real restart would do.
            using (var first = new SdkCoreTestBed(data))
            {
                Unlock(first);
            }

            using var second = new SdkCoreTestBed(data);
            // Only Build runs here, with no clicks and no code, so the window can be open only
            // because of the stored key.
            DEReririConsole console = Build(second);
            Assert.True(console.Visible);
            Assert.NotNull(Resources.LoadTexture(DEReririCheckboxImages.TRUE_NAME));
            Assert.NotNull(Resources.LoadTexture(DEReririCheckboxImages.FALSE_NAME));
        }
        finally
        {
            // The second bed is scoped to the try block, so it is disposed before its folder is
            // deleted.
            Directory.Delete(data, recursive: true);
        }
    }
}
