using System.Globalization;
using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Diagnostics;

/// <summary>
/// Watches an enemy for standing still with its brain on (the Hunter, <see cref="HunterStandWatch"/>; the
/// second enemy, <see cref="ManiacStandWatch"/>). Fed once a frame, it keeps the stand under
/// way and the longest one seen, with where it began and what it was doing then. A stand is time in
/// which it stays within <see cref="Radius"/> of one place (its agent's velocity zero, or treading on
/// the spot) while its brain runs and no rule holds it still (each watch says which). It allocates
/// nothing while it watches, so a long seeded run can feed it every frame.
/// </summary>
public abstract class StandWatch<T> where T : Behaviour
{
    /// <summary>How far it may drift and still count as standing in one place, metres.</summary>
    public const float Radius = 0.5f;

    /// <summary>One stand: how long, from when, where, and her state, target and the door ahead when it began.</summary>
    public readonly record struct Stand(float Seconds, float Since, Vector3 Where, string State, string Target, string Door)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{Seconds:0.0} s from {Since:0.0} s at ({Where.X:0.00}, {Where.Y:0.00}, {Where.Z:0.00}), {State}, target {Target ?? "none"}, door ahead {Door ?? "none"}");
    }

    public readonly float Limit;
    /// <summary>The longest stand so far (the one under way included).</summary>
    public Stand Longest { get; private set; }
    /// <summary>How many stands went past the limit.</summary>
    public int Breaches { get; private set; }
    /// <summary>The stand under way (zero seconds when she walks or her brain is off).</summary>
    public Stand Current => new(_standing, _since, _anchor, _state, _target, _door);

    private float _standing, _since, _last = float.NaN;
    private Vector3 _anchor;
    private string _state, _target, _door;
    private bool _watching, _breached;

    protected StandWatch(float limit) => Limit = limit;

    /// <summary>Takes in the frame that ended at game time <paramref name="now"/>; true once, on the frame a stand passes the limit.</summary>
    public bool Observe(T hunter, float now)
    {
        float dt = float.IsNaN(_last) ? 0f : MathF.Max(0f, now - _last);
        _last = now;
        if (!BrainOn(hunter)) { _watching = false; _standing = 0f; return false; }
        var at = hunter.transform.position;
        if (!_watching || Vector3.DistanceSquared(at, _anchor) > Radius * Radius) Begin(hunter, at, now);
        else _standing += dt;
        if (_standing > Longest.Seconds) Longest = Current;
        if (_standing <= Limit || _breached) return false;
        _breached = true;
        Breaches++;
        return true;
    }

    /// <summary>Forgets everything seen (a new scene, a new run).</summary>
    public void Reset()
    {
        _watching = false;
        _standing = 0f;
        _last = float.NaN;
        Longest = default;
        Breaches = 0;
    }

    /// <summary>Its brain runs and nothing (a knock-down, a capture) holds it still by rule.</summary>
    protected abstract bool BrainOn(T enemy);
    protected abstract string State(T enemy);
    protected abstract Transform Target(T enemy);
    /// <summary>The name of what its door ray meets, or null.</summary>
    protected abstract string DoorAhead(T enemy);

    private void Begin(T hunter, Vector3 at, float now)
    {
        _watching = true;
        _breached = false;
        _anchor = at;
        _standing = 0f;
        _since = now;
        _state = State(hunter);
        var target = Target(hunter);
        _target = target != null && GameObject.Alive(target.gameObject) ? target.gameObject.name : null;
        _door = DoorAhead(hunter);
    }

    /// <summary>The name of what a ray from <paramref name="origin"/> along its forward axis meets within <paramref name="reach"/>, or null.</summary>
    protected static string RayHit(GameObject origin, float reach) =>
        GameObject.Alive(origin) && origin.scene.Physics.Raycast(origin.transform.position, origin.transform.forward, out var hit, reach)
            ? hit.gameObject.name
            : null;
}
