/*
 * Turns the hunter's public state into debug lines and one block of text, reading her fields
 * without changing them. Update first settles whether the view is shown, then passes her agent,
 * position and target on to DrawPath, DrawCone and Describe. The lines expire almost at once, so
 * they are drawn again on each frame the view is up.
 */
using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// The Hunter's debug view, switched by the "debug" action (F3 on the desktop): her state and
/// target, her timers, her path drawn in the world, her view cone, and the frame and step timings.
/// </summary>
public sealed class HunterDebugView : Behaviour
{
    public const string Action = "debug";
    public EnemyAIVorla hunter;
    public UIText text;
    public bool shown;
    /// <summary>Length of the drawn view cone, metres.</summary>
    public float coneLength = 26f;

    private bool _wasHeld;
    // Lines last a moment past their frame, so a picture taken after the frame still shows them.
    private const float Linger = 0.001f;
    private static readonly Color PathColour = new(1f, 0.85f, 0.2f), TargetColour = new(1f, 0.25f, 0.2f), ConeColour = new(0.4f, 0.8f, 1f);

    protected override void Update()
    {
        bool held = Input.IsActionHeld(Action);
        // Flips only on the frame the action goes down, so holding the key for thirty frames still
        // toggles once.
        if (held && !_wasHeld) shown = !shown;
        _wasHeld = held;
        // Must run before the return below, or switching the view off would leave the text on
        // screen.
        if (text != null && text.gameObject.activeSelf != shown) text.gameObject.SetActive(shown);
        if (!shown || hunter == null || hunter.IsDestroyed) return;

        var lines = DebugDraw.Of(Scene);
        var agent = hunter.navComponent;
        var at = hunter.transform.position;
        if (Alive(agent) && agent.hasPath) DrawPath(lines, agent, at);
        var target = hunter.target;
        if (target != null && GameObject.Alive(target.gameObject)) lines.DrawLine(at + Vector3.UnitY * 0.1f, target.position + Vector3.UnitY * 0.1f, TargetColour, Linger);
        DrawCone(lines);
        if (text != null) text.text = Describe(agent, target);
    }

    // What is left of her path, from where she stands, a little above the floor.
    private static void DrawPath(DebugDraw lines, NavMeshAgent agent, Vector3 at)
    {
        var corners = agent.path.corners;
        var lift = Vector3.UnitY * 0.1f;
        var from = at + lift;
        // Starts at the corner she is heading for and never before index 1. With five corners and
        // cornerIndex 3 it draws two segments: from her to corner 3, then from 3 to 4.
        for (int i = Math.Max(1, agent.cornerIndex); i < corners.Count; i++)
        {
            lines.DrawLine(from, corners[i] + lift, PathColour, Linger);
            from = corners[i] + lift;
        }
    }

    private void DrawCone(DebugDraw lines)
    {
        var eye = hunter.vorlaEye;
        if (eye == null || !GameObject.Alive(eye.gameObject)) return;
        var cam = eye.gameObject.GetComponent<Camera>();
        float fov = cam != null ? cam.fieldOfView : 60f;
        float aspect = cam != null ? cam.aspect : 16f / 9f;
        // Half height and half width of the view one unit ahead of the eye; 60 degrees at 16:9
        // gives about 0.58 and 1.03.
        float v = MathF.Tan(fov * 0.5f * Mathx.Deg2Rad), h = v * aspect;
        var o = eye.position;
        // Normalizing makes each edge coneLength long, so the far rectangle lies nearer than that:
        // about 16.8 m ahead for 26 m edges at 60 degrees and 16:9.
        Vector3 Corner(float sx, float sy) => o + eye.TransformDirection(Vector3.Normalize(new Vector3(sx * h, sy * v, 1f))) * coneLength;
        // Ordered around the rectangle, so joining each corner to the next, and the last to the
        // first, draws its outline without diagonals.
        var c = new[] { Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1) };
        for (int i = 0; i < 4; i++)
        {
            lines.DrawLine(o, c[i], ConeColour, Linger);
            lines.DrawLine(c[i], c[(i + 1) % 4], ConeColour, Linger);
        }
    }

    private string Describe(NavMeshAgent agent, Transform target)
    {
        var h = hunter;
        var t = engine.HostTimings;
        string targetName = target != null && GameObject.Alive(target.gameObject) ? target.gameObject.name : "none";
        string path = Alive(agent) ? $"{agent.pathStatus}, {agent.path.corners.Count} corners, {agent.remainingDistance:0.0} m left" : "no agent";
        string motion = Alive(agent) ? $"speed {agent.speed:0.0}, moving {agent.velocity.Length():0.00} m/s" : "";
        // A player distance above a million prints as "-" instead of a huge number.
        return $"Hunter: {HunterState.Describe(h)}\n" +
               $"target {targetName} at {h.distanceWaypoint:0.0} m, player {(h.distance > 1e6f ? "-" : h.distance.ToString("0.0"))} m\n" +
               $"{motion}\npath {path}\n" +
               $"sees {h.seePlayer}, hears {h.vorlaHearObject}, near {h.playerNearVorla}\n" +
               $"wait {h.timer:0.0}  search {h.timerSearch:0.0}  lost {h.timerSee:0.0}  re-route {h.safeTimer:0.0}\n" +
               $"frame {t.frameMs:0.0} ms: update {t.updateMs:0.00}, draw {t.drawMs:0.00}; {engine.StepsLastFrame} steps of {Time.fixedDeltaTime * 1000f:0} ms";
    }
}
