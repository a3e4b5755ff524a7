/*
 * Builds the crowd, draws it at six moments and checks that each flattened shape stays at or below
 * 87% of the screen height and is dark.
 */
using KnockoutLeague.App;
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Game.Tests.game;

public sealed class CrowdBandTests : IDisposable
{
    private readonly GameTestBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Y grows downwards, so the highest point is the smallest y: a capsule with ends at 700 and
    /// 720 and radius 10 reaches 690.
    /// </summary>
    private static float Top(DrawCommand c) => c.Kind switch
    {
        DrawKind.Capsule => MathF.Min(c.P1.Y, c.P2.Y) - c.Radius,
        DrawKind.Circle => c.P1.Y - c.Radius,
        _ => c.Rect.Y,
    };

    [Fact]
    public void The_front_row_is_a_dark_band_below_the_floor_line_however_the_spectators_cheer()
    {
        var crowd = SceneObject.Instantiate(CrowdLayout.Build());
        var painter = crowd.GetComponent<CrowdPainter>()!;
        float h = EngineRuntime.Current.ScreenHeight, floor = h * 0.87f;
        for (int frame = 0; frame < 6; frame++)
        {
            bed.Host.Step(7);
            var list = new DrawList();
            painter.Draw(list);
            // The band is shown from its cached layer: what it is made of is the layer's content.
            var drawn = DrawList.Flatten(list.Commands).ToList();
            // Assert.All passes on an empty list, so this guards the checks below; at least 109
            // commands are needed.
            Assert.True(drawn.Count > 36 * 3, "every spectator has a body and a head");
            Assert.All(drawn, c =>
            {
                Assert.True(Top(c) >= floor, $"{c.Kind} reaches y {Top(c)} above the floor line {floor}");
                Assert.True(MathF.Max(c.Color.R, MathF.Max(c.Color.G, c.Color.B)) <= 0.25f, $"{c.Kind} is too bright: {c.Color}");
            });
        }
    }
}
