using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// While the player's eye is too far from her to see her move or hear her steps, her clips rest, and
/// beyond the reach of her breath it rests (they cost the most of her frame); they go on as soon as he
/// comes nearer. Her brain, her walking and her eye are not touched.
/// </summary>
public sealed class HunterFarAway : Behaviour
{
    public Animation[] clips = Array.Empty<Animation>();
    public AudioSource breath;
    /// <summary>Beyond this her clips rest, metres; the eye camera's far clip (plus a little) when it has one.</summary>
    public float seeDistance = 35f;
    /// <summary>Her clips also play while her footsteps (fired by the walk) can be heard, metres.</summary>
    public float stepsDistance = 32f;
    /// <summary>Beyond this her breath rests, metres (a little past its fall-off).</summary>
    public float hearDistance = 16f;
    public float checkEvery = 0.25f;

    private Transform _eye;
    private float _next;
    private bool _breathPaused;

    protected override void Update()
    {
        if (Time.time < _next) return;
        _next = Time.time + checkEvery;
        if (_eye == null || !GameObject.Alive(_eye.gameObject)) _eye = Find(ObjectNames.MainCamera)?.transform;
        // Without an eye to judge by, everything plays.
        float d = _eye != null ? Vector3.Distance(_eye.position, transform.position) : 0f;
        var cam = _eye?.gameObject.GetComponent<Camera>();
        float see = MathF.Max(cam != null ? cam.farClipPlane + 2f : seeDistance, stepsDistance);
        foreach (var c in clips)
            if (c != null && !c.IsDestroyed && c.enabled != d <= see) c.enabled = d <= see;
        if (breath == null || breath.IsDestroyed) return;
        bool far = d > hearDistance;
        if (far == _breathPaused) return;
        _breathPaused = far;
        if (far) breath.Pause(); else breath.UnPause();
    }
}
