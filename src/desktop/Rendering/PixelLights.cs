using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Rendering;

/// <summary>
/// Which lights a draw works out per pixel: those that reach its box, the nearest and strongest
/// first, at most the shader's few, leaving out the lamps its light map already holds. The moon
/// lights a thing only when the static house leaves it open to the sky, and a lamp lights a
/// moving thing only when no wall stands between them. Allocates nothing.
/// </summary>
internal sealed class PixelLights
{
    private readonly Light[] _chosen;
    private readonly float[] _score;

    public PixelLights(int most) { _chosen = new Light[most]; _score = new float[most]; }

    /// <param name="baked">The lamps in the draw's light map (left out), or null.</param>
    /// <param name="occluders">The static house, or null before it is known.</param>
    /// <param name="moving">A moving thing: lamps it cannot see are left out.</param>
    public ReadOnlySpan<Light> Choose(RenderWorld world, in Bounds b, BakedLights baked, Occluders occluders, bool moving)
    {
        int n = 0, most = _chosen.Length;
        var lights = world.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (!l.isActiveAndEnabled || l.intensity <= 0f || (baked != null && baked.Holds(l))) continue;
            float score;
            if (l.type == LightType.Directional)
            {
                // Asked once, from the middle of the box.
                if (occluders != null && occluders.Blocked(b.center, b.center - l.transform.forward * LightMap.MoonReach)) continue;
                score = -1f;
            }
            else
            {
                Vector3 p = l.transform.position;
                float d = Vector3.Distance(p, Vector3.Clamp(p, b.min, b.max));
                if (d > l.range) continue;
                if (moving && occluders != null && d > 0f && !Sees(occluders, p, b)) continue;
                score = d / MathF.Max(l.intensity, 1e-3f);
            }
            int at = n;
            while (at > 0 && _score[at - 1] > score) at--;
            if (at >= most) continue;
            for (int k = Math.Min(n, most - 1); k > at; k--) { _chosen[k] = _chosen[k - 1]; _score[k] = _score[k - 1]; }
            _chosen[at] = l; _score[at] = score;
            if (n < most) n++;
        }
        return _chosen.AsSpan(0, n);
    }

    // A line from the lamp to the middle of the box, or to the top of its middle (a head over a table), is enough.
    private static bool Sees(Occluders occluders, Vector3 lamp, in Bounds b)
    {
        var c = b.center;
        var top = new Vector3(c.X, b.max.Y - 0.05f * (b.max.Y - b.min.Y), c.Z);
        return !occluders.Blocked(c, lamp, lamp, LightMap.FittingRadius) || !occluders.Blocked(top, lamp, lamp, LightMap.FittingRadius);
    }
}
