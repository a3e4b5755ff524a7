using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>Procedural pictures the layouts use: the spotlight glow, page dots and the on/off switch faces.</summary>
public static class Art
{
    private static Texture? glow;
    private static Sprite? dotOn, dotOff, switchOn, switchOff;

    /// <summary>A soft white radial glow, transparent at its edge; tinted by the image colour.</summary>
    public static Texture Glow => glow ??= MakeGlow(128);

    /// <summary>The current page's dot.</summary>
    public static Sprite DotOn => dotOn ??= new Sprite(MakeDisc(24, KitPalette.Info, 12), name: "dot on");
    /// <summary>Another page's dot.</summary>
    public static Sprite DotOff => dotOff ??= new Sprite(MakeDisc(24, KitPalette.Muted.WithAlpha(0.5f), 7), name: "dot off");
    /// <summary>The switch face while on: green track, knob right.</summary>
    public static Sprite SwitchOn => switchOn ??= new Sprite(MakeSwitch(true), name: "switch on");
    /// <summary>The switch face while off: grey track, knob left.</summary>
    public static Sprite SwitchOff => switchOff ??= new Sprite(MakeSwitch(false), name: "switch off");

    private static Texture MakeGlow(int size)
    {
        var t = new Texture(size, size, name: "glow");
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
            var a = Math.Clamp(1 - d, 0, 1);
            t.SetPixel(x, y, Color.White.WithAlpha(a * a));
        }
        t.MarkChanged();
        return t;
    }

    private static Texture MakeDisc(int size, Color color, float radius)
    {
        var t = new Texture(size, size, name: "disc");
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
            var a = Math.Clamp(radius - d + 0.5f, 0, 1);
            t.SetPixel(x, y, color.WithAlpha(color.A * a));
        }
        t.MarkChanged();
        return t;
    }

    private static Texture MakeSwitch(bool on)
    {
        const int w = 96, h = 48;
        var t = new Texture(w, h, name: on ? "switch on" : "switch off");
        var track = on ? KitPalette.Good : Color.FromHex("#3A3E4C");
        float r = h / 2f, knobX = on ? w - r : r;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            // Distance to the capsule's centre line gives an anti-aliased pill; the knob sits inside it.
            var cx = Math.Clamp(x + 0.5f, r, w - r);
            var dTrack = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - r) * (y + 0.5f - r));
            var aTrack = Math.Clamp(r - dTrack, 0, 1);
            var dKnob = MathF.Sqrt((x + 0.5f - knobX) * (x + 0.5f - knobX) + (y + 0.5f - r) * (y + 0.5f - r));
            var aKnob = Math.Clamp(r - 5 - dKnob, 0, 1);
            var c = Color.Lerp(track, KitPalette.Text, aKnob);
            t.SetPixel(x, y, c.WithAlpha(aTrack));
        }
        t.MarkChanged();
        return t;
    }
}
