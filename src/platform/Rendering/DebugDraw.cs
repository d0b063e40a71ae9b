using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// Lines in the world for debug overlays (paths, view cones). A line shows for the next drawn
/// frame, or for <c>seconds</c> of real time; the renderer draws them over the scene.
/// </summary>
public sealed class DebugDraw : SceneSystem
{
    public readonly struct Line
    {
        public readonly Vector3 from, to;
        public readonly Color color;
        internal readonly double until;
        public Line(Vector3 from, Vector3 to, Color color, double until) { this.from = from; this.to = to; this.color = color; this.until = until; }
    }

    private readonly List<Line> _lines = new();
    public IReadOnlyList<Line> Lines => _lines;

    public void DrawLine(Vector3 from, Vector3 to, Color color, float seconds = 0f) =>
        _lines.Add(new Line(from, to, color, seconds > 0f ? engine.Time.realTime + seconds : double.NegativeInfinity));

    public void DrawRay(Vector3 from, Vector3 direction, Color color, float seconds = 0f) => DrawLine(from, from + direction, color, seconds);

    /// <summary>A polyline through the points (a path).</summary>
    public void DrawPath(IReadOnlyList<Vector3> points, Color color, float seconds = 0f)
    {
        for (int i = 1; i < points.Count; i++) DrawLine(points[i - 1], points[i], color, seconds);
    }

    /// <summary>Called by the renderer after a frame is drawn: drops lines whose time is over.</summary>
    public void AfterDraw()
    {
        double now = engine.Time.realTime;
        int k = 0;
        for (int i = 0; i < _lines.Count; i++) if (_lines[i].until > now) _lines[k++] = _lines[i];
        _lines.RemoveRange(k, _lines.Count - k);
    }

    /// <summary>The scene's debug lines, made on first use.</summary>
    public static DebugDraw Of(Scene scene) => scene.System<DebugDraw>();
}
