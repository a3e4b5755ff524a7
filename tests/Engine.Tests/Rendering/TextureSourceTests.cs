/*
 * Checks textures whose pixels come from a function instead of being set directly. TryGetPixels
 * and Prepare hand the painting to a worker and return at once, while Pixels and GetPixel return
 * only when the bytes are there. Paint counts its calls in a field, which lets a test prove that a
 * painting was shared or repeated.
 */
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Rendering;

/// <summary>Textures made from a pixel source: produced when first needed, never twice at once, and dropped again on request.</summary>
public sealed class TextureSourceTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineOptions { LogToConsole = false });
    private int made;

    public void Dispose() => host.Dispose();

    private byte[] Paint(byte value, int length = 2 * 2 * 4)
    {
        // Painting may run on a worker thread, hence the atomic increment.
        Interlocked.Increment(ref made);
        return Enumerable.Repeat(value, length).ToArray();
    }

    [Fact]
    public void The_renderer_asks_without_waiting_and_finds_the_pixels_a_worker_made()
    {
        // The source blocks on this event, so both early requests are sure to meet an unfinished
        // painting. The final count of 1 shows that the second request did not start another.
        using var release = new ManualResetEventSlim();
        var t = new Texture(2, 2, () => { release.Wait(); return Paint(7); }, "slow");

        Assert.False(t.TryGetPixels(out _));
        Assert.False(t.TryGetPixels(out _));
        Assert.False(t.HasPixels);
        release.Set();
        Assert.True(SpinWait.SpinUntil(() => t.TryGetPixels(out _), 5000));

        Assert.True(t.TryGetPixels(out var pixels));
        Assert.All(pixels, b => Assert.Equal(7, b));
        Assert.Equal(1, made);
    }

    [Fact]
    public void The_worker_that_paints_sees_no_runtime_so_it_cannot_reach_the_static_fronts()
    {
        // Starts as a real runtime, so the null found at the end can only have been stored by the
        // source.
        EngineRuntime? seen = host.Runtime;
        var t = new Texture(2, 2, () => { seen = EngineRuntime.CurrentOrNull; return Paint(3); }, "portrait");

        t.Prepare();

        Assert.True(SpinWait.SpinUntil(() => t.TryGetPixels(out _), 5000));
        Assert.Null(seen);
    }

    [Fact]
    public void Reading_the_pixels_while_a_worker_paints_waits_for_that_painting()
    {
        using var started = new ManualResetEventSlim();
        var t = new Texture(2, 2, () => { started.Set(); Thread.Sleep(50); return Paint(3); });

        t.Prepare();
        // Painting has begun once this returns, and the sleep in the source keeps it busy, so
        // GetPixel has to wait for it instead of painting again.
        started.Wait();

        Assert.Equal(3, t.GetPixel(1, 1).R8);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_reproducible_texture_drops_its_pixels_and_makes_them_again_but_an_edited_one_keeps_them()
    {
        var t = new Texture(2, 2, () => Paint(9));
        Assert.Equal(9, t.Pixels[0]);

        // Dropping is allowed because the source can paint again; the next read does so and raises
        // the count to 2.
        Assert.True(t.ReleasePixels());
        Assert.False(t.HasPixels);
        Assert.Equal(9, t.Pixels[0]);
        Assert.Equal(2, made);

        // The source cannot reproduce an edit, so from here on the texture refuses to drop its
        // pixels, and the black texel survives.
        t.SetPixel(0, 0, Color.Black);
        Assert.False(t.IsReproducible);
        Assert.False(t.ReleasePixels());
        Assert.Equal(0, t.Pixels[0]);
        Assert.False(new Texture(2, 2).ReleasePixels());
    }

    [Fact]
    public void A_source_that_fails_or_makes_the_wrong_size_gives_a_transparent_texture_and_a_log_line()
    {
        var errors = new List<string>();
        host.Runtime.Logger.MessageReceived += (text, _, type) => { if (type is LogType.Error or LogType.Exception) errors.Add(text); };
        var broken = new Texture(2, 2, () => throw new InvalidOperationException("no paint"), "broken");
        // A 2x2 texture needs 16 bytes, so these 3 are rejected as a whole and not used in part.
        var small = new Texture(2, 2, () => Paint(5, length: 3), "small");

        Assert.All(broken.Pixels, b => Assert.Equal(0, b));
        Assert.All(small.Pixels, b => Assert.Equal(0, b));
        Assert.Equal(16, small.Pixels.Length);
        Assert.Contains(errors, e => e.Contains("'broken'") && e.Contains("no paint"));
        Assert.Contains(errors, e => e.Contains("'small'") && e.Contains("3 bytes instead of 16"));
    }

    [Fact]
    public void A_texture_generated_on_demand_has_no_pixels_until_read_and_then_the_same_ones_as_at_once()
    {
        // The divisors make each channel but blue run from 0 to 1 across 8x6 texels, so swapped or
        // shifted coordinates would show.
        Color Shade(int x, int y) => new(x / 7f, y / 5f, 0.5f, (x + y) / 12f);
        var later = Texture.GenerateOnDemand(8, 6, Shade, "later");

        Assert.False(later.HasPixels);
        Assert.Equal(Texture.Generate(8, 6, Shade).Pixels, later.Pixels);
        Assert.True(later.IsReproducible);
    }
}
