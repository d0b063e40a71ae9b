/*
 * Writes the scene out as one long text and reduces it to a SHA-256 hash, so runs match only when
 * their texts do. Of builds that text in one pass: a header line, then a line for each live object
 * and one for each of its components. Each field goes to Value, which picks a form by runtime type
 * and calls itself for references and collections. The order map must be complete before the first
 * field is written, because references are written through it.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Creakhouse.Platform;

/// <summary>
/// A fingerprint of a scene's whole state: every live object's name, activity and transform,
/// and every component's public fields (numbers by their exact bits, references by the name and
/// scene position of what they point at), the clock and the generator's position. Two runs that
/// end alike give the same hash (64 hex digits); tests and recordings compare them.
/// </summary>
public static class StateHash
{
    public static string Of(Engine engine)
    {
        var sb = new StringBuilder();
        var order = new Dictionary<GameObject, int>();
        var objects = engine.scene.AllObjects.Where(GameObject.Alive).ToList();
        // Numbers all objects first, since a field may point at one that comes later in the list.
        // The index tells apart objects that share a name, and makes the list's order part of the
        // hash.
        for (int i = 0; i < objects.Count; i++) order[objects[i]] = i;
        sb.Append(engine.scene.name).Append('|').Append(Bits(engine.Time.time)).Append('|').Append(engine.Random.NextUIntPeek()).Append('\n');
        foreach (var go in objects)
        {
            var t = go.transform;
            sb.Append(go.name).Append(go.activeSelf ? '+' : '-').Append(go.tag).Append(' ');
            Vec(sb, t.localPosition); Quat(sb, t.localRotation); Vec(sb, t.localScale);
            sb.Append('\n');
            foreach (var c in go.Components)
            {
                if (c.IsDestroyed) continue;
                sb.Append("  ").Append(c.GetType().Name).Append(c is Behaviour b ? (b.enabled ? "+" : "-") : "").Append(':');
                // Reflection promises no field order, so an ordinal sort by name keeps the text
                // stable.
                foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.Name, StringComparer.Ordinal))
                {
                    sb.Append(f.Name).Append('=');
                    Value(sb, f.GetValue(c), order, 0);
                    sb.Append(';');
                }
                sb.Append('\n');
            }
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(sb.ToString())));
    }

    /// <summary>The generator's position, read without moving it.</summary>
    private static uint NextUIntPeek(this GameRandom r) => r.StateDigest();

    private static void Value(StringBuilder sb, object v, Dictionary<GameObject, int> order, int depth)
    {
        switch (v)
        {
            case null: sb.Append("null"); return;
            case float f: sb.Append(Bits(f)); return;
            case double d: sb.Append(BitConverter.DoubleToInt64Bits(d)); return;
            case Vector3 p: Vec(sb, p); return;
            case Vector2 p: sb.Append(Bits(p.X)).Append(',').Append(Bits(p.Y)); return;
            case Quaternion q: Quat(sb, q); return;
            case string s: sb.Append('"').Append(s).Append('"'); return;
            // The fourth object, named Door, gives "#3Door"; a destroyed one, or one outside this
            // scene's list, gives "gone".
            case GameObject g: sb.Append(GameObject.Alive(g) && order.TryGetValue(g, out int i) ? $"#{i}{g.name}" : "gone"); return;
            case Transform t: sb.Append('T'); Value(sb, t.gameObject, order, depth); return;
            case Component c: sb.Append(c.GetType().Name).Append('@'); Value(sb, c.IsDestroyed ? null : c.gameObject, order, depth); return;
            case Delegate: sb.Append("fn"); return;
            // Strings are enumerable too, so their case must come earlier. A field starts at depth
            // 0: a list and the lists in it are written out, but a third level falls through to
            // its type name, which also ends cycles.
            case IEnumerable e when depth < 2:
                sb.Append('[');
                foreach (var x in e) { Value(sb, x, order, depth + 1); sb.Append(','); }
                sb.Append(']');
                return;
            default:
                if (v.GetType().IsPrimitive || v.GetType().IsEnum) { sb.Append(v); return; }
                sb.Append(v.GetType().Name);
                return;
        }
    }

    /// <summary>
    /// Bit patterns keep differences that formatting could hide: 1 gives 1065353216, while 0 and -0
    /// give 0 and -2147483648.
    /// </summary>
    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);
    private static void Vec(StringBuilder sb, Vector3 p) => sb.Append(Bits(p.X)).Append(',').Append(Bits(p.Y)).Append(',').Append(Bits(p.Z)).Append(' ');
    private static void Quat(StringBuilder sb, Quaternion q) => sb.Append(Bits(q.X)).Append(',').Append(Bits(q.Y)).Append(',').Append(Bits(q.Z)).Append(',').Append(Bits(q.W)).Append(' ');
}
