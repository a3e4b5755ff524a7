/*
 * Checks text entry: focus, the length limit, the caret, masking and odd input. The constructor's
 * delegate draws one field and stores the returned text for the next frame, so the test owns the
 * text while the GUI keeps the focus and caret. A test usually taps the field first, because
 * typing reaches a field only when it has the focus.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.Gui;

public sealed class GuiTextFieldTests : IDisposable
{
    private static readonly Rect FieldRect = new(10, 10, 300, 30);
    private readonly GuiBench bench = new();
    private string text = "";

    public GuiTextFieldTests()
    {
        bench.Gui = () => text = KnockoutLeague.Engine.Gui.TextField(FieldRect, text, 5);
    }

    public void Dispose() => bench.Dispose();

    [Fact]
    public void An_unfocused_field_ignores_typing()
    {
        bench.Type("abc");
        Assert.Equal("", text);
    }

    [Fact]
    public void A_focused_field_takes_typed_characters_up_to_its_limit()
    {
        bench.Tap(50, 20);
        bench.Type("abc");
        bench.Type("defg\n");
        // After "abc" there is room for two more characters, so "de" goes in and the rest is
        // dropped, line break included.
        Assert.Equal("abcde", text);
        Assert.NotEqual(0, KnockoutLeague.Engine.Gui.KeyboardControl);
    }

    [Fact]
    public void Backspace_removes_the_character_before_the_caret()
    {
        bench.Tap(50, 20);
        bench.Type("abc");
        bench.Host.TapKey(Key.Backspace);
        Assert.Equal("ab", text);
        // Moves the caret between "a" and "b". Backspace then removes "a", and "x" goes in before
        // "b".
        bench.Host.TapKey(Key.Left);
        bench.Host.TapKey(Key.Backspace);
        bench.Type("x");
        Assert.Equal("xb", text);
    }

    [Fact]
    public void A_press_elsewhere_or_escape_drops_the_focus()
    {
        bench.Tap(50, 20);
        // The point is outside the field, so the press takes the focus away and the next typing is
        // lost.
        bench.Tap(600, 500);
        bench.Type("a");
        Assert.Equal("", text);
        bench.Tap(50, 20);
        bench.Host.TapKey(Key.Escape);
        bench.Type("b");
        Assert.Equal("", text);
    }

    [Fact]
    public void A_password_field_draws_its_mask_instead_of_the_text()
    {
        var secret = "";
        bench.Gui = () => secret = KnockoutLeague.Engine.Gui.PasswordField(FieldRect, secret, '*', 25);
        bench.Tap(50, 20);
        bench.Type("open@me");
        Assert.Equal("open@me", secret);
        // One mask character is drawn for each of the seven typed, while the returned value stays
        // readable.
        Assert.Contains("*******", bench.Host.DrawnTexts);
        Assert.DoesNotContain(bench.Host.DrawnTexts, t => t.Contains("open"));
    }

    [Fact]
    public void A_null_text_is_an_empty_field_and_an_over_long_text_is_cut_to_the_limit()
    {
        string? given = null;
        var shown = "?";
        // The result goes to a separate variable, so the input stays exactly what the test set.
        bench.Gui = () => shown = KnockoutLeague.Engine.Gui.TextField(FieldRect, given, 3);
        bench.Step();
        Assert.Equal("", shown);
        given = "abcdef";
        bench.Step();
        Assert.Equal("abc", shown);
    }

    [Fact]
    public void Focus_follows_an_explicit_key_when_controls_before_it_change()
    {
        var showExtra = false;
        bench.Gui = () =>
        {
            if (showExtra) KnockoutLeague.Engine.Gui.Button(new Rect(400, 10, 50, 30), "x");
            // Applies to the next control, so it must directly precede the field. The key keeps
            // the field's identity, and with it the focus, when the extra button appears before
            // it.
            KnockoutLeague.Engine.Gui.SetNextControlKey("name");
            text = KnockoutLeague.Engine.Gui.TextField(FieldRect, text, 10);
        };
        bench.Tap(50, 20);
        showExtra = true;
        bench.Type("ok");
        Assert.Equal("ok", text);
    }
}
