using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Rendering;

/// <summary>
/// The lights kept in the static chunks' light maps: every light that shines when the scene's
/// static geometry is first built (the moonlight too, on the chunks a lamp reaches). A light that
/// later moves, turns, changes colour or strength, or goes out is let go, once, and lit per pixel
/// (the moonlight per vertex) from then on.
/// </summary>
internal sealed class BakedLights
{
    /// <summary>A lamp as it was baked.</summary>
    internal readonly record struct State(LightType type, Vector3 position, Vector3 forward, Vector3 color, float range, float spotAngle, bool on)
    {
        public static State Of(Light l) => new(l.type, l.transform.position, l.transform.forward,
            new Vector3(l.color.r, l.color.g, l.color.b) * l.intensity, l.range, l.spotAngle, l.isActiveAndEnabled && l.intensity > 0f);

        /// <summary>Whether this light can reach a box (a directional one reaches everything).</summary>
        public bool Reaches(in Bounds b) => on && (type == LightType.Directional || Vector3.DistanceSquared(position, Vector3.Clamp(position, b.min, b.max)) < range * range);
    }

    private readonly List<Light> _lights = new();
    private readonly List<State> _states = new();
    private readonly HashSet<Light> _held = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<State> States => _states;
    /// <summary>Bumped whenever a light is let go (light maps made before then are out of date).</summary>
    public int Version { get; private set; }

    /// <summary>Whether the lamp's light is in the light maps (so a static chunk must not add it again).</summary>
    public bool Holds(Light l) => _held.Contains(l);

    /// <summary>Takes every light that shines now.</summary>
    public void Take(RenderWorld world)
    {
        Clear();
        foreach (var l in world.Lights)
        {
            if (!l.isActiveAndEnabled || l.intensity <= 0f) continue;
            _lights.Add(l); _states.Add(State.Of(l)); _held.Add(l);
        }
    }

    /// <summary>Lets go of one held lamp that no longer matches its bake; <paramref name="was"/> says where its light was.</summary>
    public bool TryRelease(out State was)
    {
        for (int i = 0; i < _lights.Count; i++)
        {
            var l = _lights[i];
            if (!l.IsDestroyed && State.Of(l) == _states[i]) continue;
            was = _states[i];
            Version++;
            _held.Remove(l); _lights.RemoveAt(i); _states.RemoveAt(i);
            return true;
        }
        was = default;
        return false;
    }

    public void Clear() { _lights.Clear(); _states.Clear(); _held.Clear(); Version++; }
}
