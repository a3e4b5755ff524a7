using KnockoutLeague.Engine;
using KnockoutLeague.Engine.Raylib;

namespace KnockoutLeague.Game.Tests.Shipped.Layout;

/// <summary>
/// The text metrics of the window's own fonts, read once for a test class: laid out with them, a headless screen's
/// texts are as wide as the window draws them. Without a system font the engine's fixed-advance metrics stand in.
/// </summary>
public sealed class WindowFonts
{
    public WindowFonts()
    {
        var fonts = TrueTypeTextMeasurer.FromSystemFonts();
        Measurer = fonts ?? (ITextMeasurer)new ApproximateTextMeasurer();
        Source = fonts is { } f ? string.Join(", ", f.Paths.Values.Select(Path.GetFileName).Distinct()) : "fixed advances (no system font found)";
    }

    /// <summary>The measurer the tour's host lays texts out with.</summary>
    public ITextMeasurer Measurer { get; }

    /// <summary>Which fonts the measures come from, for failure messages.</summary>
    public string Source { get; }
}
