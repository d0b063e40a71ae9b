/*
 * Checks how long debug lines live: a line drawn without a duration belongs to its frame, while
 * one given seconds stays until they run out. A behaviour in the scene draws the same line on each
 * Update while its flag is up, and the test counts the stored lines between runs of frames.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Rendering;

public class DebugDrawTests
{
    private sealed class PathPainter : Behaviour
    {
        public bool paint = true;
        protected internal override void Update()
        {
            if (paint) DebugDraw.Of(Scene).DrawLine(Vector3.Zero, Vector3.One, Color.red);
        }
    }

    [Fact]
    public void LinesLastTheirFrameOrTheirSecondsAndNeverPileUp()
    {
        PathPainter painter = null;
        var e = EngineRun.WithScene(s => painter = s.CreateObject("Overlay").AddComponent<PathPainter>());
        e.Frames(30);
        var lines = DebugDraw.Of(e.scene);
        Assert.True(lines.Lines.Count == 1, $"a line drawn every frame should be there once after the frame, not {lines.Lines.Count} times");
        painter.paint = false;
        lines.DrawLine(Vector3.Zero, Vector3.UnitY, Color.white, seconds: 0.5f);
        e.Frames(1);
        Assert.True(lines.Lines.Count == 1, "the frame's own line should go when it is not drawn again, the timed one should stay");
        // 0.6 s outlasts the line's 0.5 s even without counting the frame already run.
        e.Advance(0.6f);
        Assert.True(lines.Lines.Count == 0, "the timed line should go once its half second is over");
    }
}
