/*
 * Measures what the renderer is given during a single fight in the shipped game: the number of
 * commands, which cached layers are drawn again, and whether the cached picture matches one drawn
 * in place. Each test reaches a running fight through the menu, steps frames and reads the host's
 * command list and the renderer's record of redrawn layers. A layer stands in the command list as
 * one command, which keeps the frame small.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>What a frame of a single fight draws: a few hundred commands, the arena and the crowd band from cached layers.</summary>
public sealed class FightFrameDrawingTests : IDisposable
{
    private readonly ShippedGame game = new(ShippedGame.ReturningPlayer);

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    /// <summary>
    /// Goes through the menu as a player would and returns half a second into the fighting phase,
    /// past the announcements.
    /// </summary>
    private void StartSingleFight()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        game.ClickWhenShown("SingleFightButton");
        game.ClickWhenShown("ConfirmFighterButton");
        Assert.True(Host.StepUntil(() => FightController.battle?.Match is { Phase: RoundPhase.Fighting }, 20f), "the fight did not start");
        Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// A kind with no commands has no entry, so callers read the counts with GetValueOrDefault.
    /// </summary>
    private static Dictionary<DrawKind, int> Kinds(IEnumerable<DrawCommand> commands) =>
        commands.GroupBy(c => c.Kind).ToDictionary(g => g.Key, g => g.Count());

    [Fact]
    public void A_fight_frame_submits_under_300_commands_and_each_crowd_is_drawn_again_20_times_a_second_never_both_in_one_frame()
    {
        StartSingleFight();
        var renders = new Dictionary<string, int>();
        for (var frame = 0; frame < 60; frame++)
        {
            Host.Step();
            Assert.InRange(Host.Drawn.Count, 100, 299);
            // The arena and the crowd band must take turns, so that no frame pays for drawing both
            // again.
            Assert.True(Host.Renderer.LastFrameLayerRenders.Count <= 1, $"frame {frame} drew {string.Join(" and ", Host.Renderer.LastFrameLayerRenders)}");
            foreach (var layer in Host.Renderer.LastFrameLayerRenders) renders[layer.Name] = renders.GetValueOrDefault(layer.Name) + 1;
        }
        // The still floor and fence inside the arena are not drawn again.
        Assert.Equal(["arena", "crowd band"], renders.Keys.Order());
        // Twenty redraws in 60 frames is one every third frame; the margin of one allows for where
        // in that rhythm the counting starts.
        Assert.InRange(renders["arena"], 19, 21);
        Assert.InRange(renders["crowd band"], 19, 21);
        // This list is not sorted, so it also checks the drawing order: the arena comes before the
        // crowd band.
        Assert.Equal(["arena", "crowd band"], Host.Drawn.Where(c => c.Kind == DrawKind.Layer).Select(c => c.Layer!.Name));
    }

    [Fact]
    public void The_cached_picture_holds_the_same_arena_and_crowd_as_drawing_everything_in_place()
    {
        StartSingleFight();
        Host.Step();
        // Flatten puts the contents of each layer in place of its single command, which makes the
        // counts comparable with the uncached frame.
        var cached = Kinds(DrawList.Flatten(Host.Drawn));
        EngineRuntime.Current.Quality.CacheLayers = false;
        Host.Step();
        Assert.DoesNotContain(Host.Drawn, c => c.Kind == DrawKind.Layer);
        var direct = Kinds(Host.Drawn);
        // Guards the comparison: over 900 commands show that the crowd and arena really were drawn
        // in place, against fewer than 300 with layers.
        Assert.True(Host.Drawn.Count > 900, $"{Host.Drawn.Count} commands in place");
        // Cheering arms come and go from frame to frame (capsules and hands); every other shape is there in both.
        foreach (var kind in new[] { DrawKind.Rect, DrawKind.RoundedRect, DrawKind.Line, DrawKind.Ellipse, DrawKind.Polygon, DrawKind.Text })
            Assert.True(direct.GetValueOrDefault(kind) == cached.GetValueOrDefault(kind), $"{kind}: {cached.GetValueOrDefault(kind)} cached, {direct.GetValueOrDefault(kind)} in place");
    }

    [Fact]
    public void A_new_window_size_draws_the_still_floor_again_and_every_layer_spans_the_new_window()
    {
        StartSingleFight();
        Host.Step(3);
        var floor = FightController.battle!.Backdrop.Floor;
        // Taken before the resize, as the checks below count redraws of the floor from this value.
        var version = floor.Version;
        Host.Runtime.ScreenWidth = 800;
        Host.Runtime.ScreenHeight = 600;
        Host.Step();
        Assert.Contains(floor, Host.Renderer.LastFrameLayerRenders);
        Assert.Equal(version + 1, floor.Version);
        // Every layer has to run from 0 to 800, the new width, rather than keep the old window's
        // extent.
        Assert.All(Host.Drawn.Where(c => c.Kind == DrawKind.Layer), c => Assert.Equal((0f, 800f), (c.Rect.X, c.Rect.Right)));
        Assert.Equal(600f, floor.Bounds.Bottom);
        // Thirty more frames at an unchanged size must not raise the version again: the resize
        // costs exactly one redraw of the floor.
        Host.Step(30);
        Assert.Equal(version + 1, floor.Version);
    }
}
