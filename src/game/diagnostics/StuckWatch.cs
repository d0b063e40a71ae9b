using System.Numerics;
using Creakhouse.Game.Content.House;
using Creakhouse.Platform;

namespace Creakhouse.Game.Diagnostics;

/// <summary>
/// A time that must not pass without something happening: fed once a frame with whether it did,
/// it reports once when the limit is passed, and is ready again after the next happening.
/// </summary>
public sealed class StallTimer
{
    public readonly float Limit;
    private float _since = float.NaN;
    private bool _reported;

    public StallTimer(float limit) => Limit = limit;

    /// <summary>Seconds since the last happening (0 before the first observation).</summary>
    public float Waited(float now) => float.IsNaN(_since) ? 0f : now - _since;

    /// <summary>True once, the first frame the limit is passed without a happening.</summary>
    public bool Observe(float now, bool happened)
    {
        if (happened || float.IsNaN(_since)) { _since = now; _reported = false; return false; }
        if (_reported || now - _since <= Limit) return false;
        _reported = true;
        return true;
    }

    public void Restart(float now) { _since = now; _reported = false; }
}

/// <summary>
/// Where the player may be: over the plan's rooms and yards, between the cellar floor and the attic's
/// roof, and never inside a fixed wall or floor. The bot asks it about the player in control.
/// </summary>
public sealed class PlayerPlaceWatch
{
    private const float Margin = 1f;
    private const float InsideProbe = 0.05f;
    private readonly List<HouseRoom> _rooms;
    private readonly float _lowest, _highest;
    private readonly Collider[] _hits = new Collider[16];

    public PlayerPlaceWatch(HousePlan plan)
    {
        _rooms = plan.rooms;
        _lowest = _rooms.Min(r => r.floorY) - HouseLevels.Slab - Margin;
        _highest = _rooms.Where(r => !r.outdoor).Max(r => r.CeilingY) + HouseLevels.StoreyClear;
    }

    /// <summary>What is wrong with where the player stands, or null.</summary>
    public string Problem(GameObject player)
    {
        var controller = player.GetComponent<CharacterController>();
        Vector3 centre = controller != null ? player.transform.TransformPoint(controller.center) : player.transform.position;
        if (Outside(centre)) return $"outside the house's bounds at {Show(centre)}";
        int n = player.scene.Physics.OverlapSphereNonAlloc(centre, InsideProbe, _hits, includeTriggers: false);
        for (int i = 0; i < n; i++)
        {
            var c = _hits[i];
            // Only what never moves counts as a wall: doors and things that fall may brush the player.
            if (c == null || c.attachedRigidbody != null || c is CharacterController || c.transform.IsChildOf(player.transform)) continue;
            return $"inside \"{c.gameObject.name}\" at {Show(centre)}";
        }
        return null;
    }

    /// <summary>True when the point is off the plan's rooms and yards, below the cellar floor or above the attic.</summary>
    public bool Outside(Vector3 p) => p.Y < _lowest || p.Y > _highest || !_rooms.Any(r => r.Contains(p.X, p.Z, Margin));

    public static string Show(Vector3 p) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({p.X:0.00}, {p.Y:0.00}, {p.Z:0.00})");
}
