using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// Lines in the world for debug overlays (paths, view cones). A line shows in the frame it was
/// drawn in, or for <c>seconds</c> of real time; the renderer draws them over the scene. Old lines
/// are dropped at the end of each frame, with or without a window, so nothing piles up.
/// </summary>
public sealed class DebugDraw : SceneSystem
{
    public readonly struct Line
    {
        public readonly Vector3 from, to;
        public readonly Color color;
        internal readonly double until;
        internal readonly long frame;
        public Line(Vector3 from, Vector3 to, Color color, double until, long frame) { this.from = from; this.to = to; this.color = color; this.until = until; this.frame = frame; }
    }

    private readonly List<Line> _lines = new();
    public IReadOnlyList<Line> Lines => _lines;

    public void DrawLine(Vector3 from, Vector3 to, Color color, float seconds = 0f) =>
        _lines.Add(new Line(from, to, color, seconds > 0f ? engine.Time.realTime + seconds : double.NegativeInfinity, engine.Time.frameCount));

    public void DrawRay(Vector3 from, Vector3 direction, Color color, float seconds = 0f) => DrawLine(from, from + direction, color, seconds);

    /// <summary>A polyline through the points (a path).</summary>
    public void DrawPath(IReadOnlyList<Vector3> points, Color color, float seconds = 0f)
    {
        for (int i = 1; i < points.Count; i++) DrawLine(points[i - 1], points[i], color, seconds);
    }

    /// <summary>Keeps the lines of this frame (drawn next) and the timed ones still running.</summary>
    public override void EndFrame(float dt)
    {
        double now = engine.Time.realTime;
        long frame = engine.Time.frameCount;
        int k = 0;
        for (int i = 0; i < _lines.Count; i++)
        {
            var l = _lines[i];
            bool keep = double.IsNegativeInfinity(l.until) ? l.frame >= frame : l.until > now;
            if (keep) _lines[k++] = l;
        }
        _lines.RemoveRange(k, _lines.Count - k);
    }

    /// <summary>The scene's debug lines, made on first use.</summary>
    public static DebugDraw Of(Scene scene) => scene.System<DebugDraw>();
}
