/*
 * Turns the words of a script into values, fits those values to the type of the member they are
 * written to, compares values and prints them. A word becomes a bool, text, double, vector or null
 * in TryLiteral; To then converts such a value to a declared type, while Holds checks it against
 * another value. Comparison and conversion both lean on AsNumber and AsObject to reduce a value to
 * a number or a live object. Misfits are thrown as HarnessError, with the offending value worded
 * by Format. Nothing is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Harness;

/// <summary>Literal values of scripts, their conversion to field types, comparison and printing.</summary>
public static class Values
{
    /// <summary>Numbers compare equal within this.</summary>
    public const double Tolerance = 1e-4;
    /// <summary>
    /// Keeps the point as the decimal sign on every machine; under a comma locale, numbers would be
    /// misread and printed in a form scripts cannot read back.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>Reads a literal word: number, true/false, null, "text" or (x,y[,z[,w]]); false when it is none of these.</summary>
    public static bool TryLiteral(string word, out object value)
    {
        // The literal null also leaves this null, so only the return value tells it from a word
        // that is no literal.
        value = null;
        if (word == "true") { value = true; return true; }
        if (word == "false") { value = false; return true; }
        if (word == "null") return true;
        // The first quote after the opening one must be the last character, so "a"b" is not text.
        // There is no escape for a quote inside.
        if (word.Length >= 2 && word[0] == '"' && word[^1] == '"' && word.IndexOf('"', 1) == word.Length - 1)
        {
            value = word[1..^1]; return true;
        }
        if (word.Length >= 2 && word[0] == '(' && word[^1] == ')')
        {
            // Once a word has both parentheses it must be a vector: a bad part throws instead of
            // returning false. Empty parentheses split into one empty part and fail as a number,
            // and (5) fails on the count.
            var parts = word[1..^1].Split(',');
            var n = new float[parts.Length];
            for (int i = 0; i < parts.Length; i++)
                if (!TryNumber(parts[i].Trim(), out double d)) throw new HarnessError($"'{word}' is not a vector of numbers");
                else n[i] = (float)d;
            value = n.Length switch
            {
                2 => new Vector2(n[0], n[1]),
                3 => new Vector3(n[0], n[1], n[2]),
                4 => new Vector4(n[0], n[1], n[2], n[3]),
                _ => throw new HarnessError($"'{word}' needs 2, 3 or 4 numbers"),
            };
            return true;
        }
        if (TryNumber(word, out double x)) { value = x; return true; }
        return false;
    }

    /// <summary>
    /// The style allows a sign, a point and an exponent but no thousands separators. The finite
    /// check turns away NaN and infinity, which TryParse accepts as words.
    /// </summary>
    public static bool TryNumber(string word, out double d) =>
        double.TryParse(word, NumberStyles.Float, Inv, out d) && double.IsFinite(d);

    public static double Number(string word, string what)
    {
        if (!TryNumber(word, out double d)) throw new HarnessError($"{what} needs a number, not '{word}'");
        return d;
    }

    /// <summary>A value as a number, or null when it is not one (enums count by their value, bools do not).</summary>
    public static double? AsNumber(object v) => v switch
    {
        double d => d,
        float f => f,
        int i => i,
        long l => l,
        short s => s,
        byte b => b,
        uint u => u,
        Enum e => Convert.ToDouble(e, Inv),
        _ => null,
    };

    /// <summary>Converts a script value to the type of the field it is written to.</summary>
    public static object To(Type t, object v, string where)
    {
        // After this, u differs from t only when t is a nullable value type, which the null test
        // below relies on.
        var u = Nullable.GetUnderlyingType(t) ?? t;
        if (v == null)
        {
            if (!u.IsValueType || u != t) return null;
            throw new HarnessError($"{where} cannot hold null");
        }
        // A value that already fits is passed on unchanged, so the branches below only see values
        // of another type.
        if (u.IsInstanceOfType(v)) return v;
        double? num = AsNumber(v);
        if (u.IsEnum)
        {
            // Names match in any letter case.
            if (v is string s && Enum.TryParse(u, s, true, out var ev)) return ev;
            if (num is double dn && dn == Math.Floor(dn)) return Enum.ToObject(u, (long)dn);
            throw new HarnessError($"{where} takes one of {string.Join(", ", Enum.GetNames(u))}, not {Format(v)}");
        }
        if (num is double n)
        {
            if (u == typeof(float)) return (float)n;
            if (u == typeof(double)) return n;
            // Only 0 and 1 become a bool; any other number falls through to the final error.
            if (u == typeof(bool) && (n == 0 || n == 1)) return n == 1;
            if (u == typeof(int) || u == typeof(long) || u == typeof(short) || u == typeof(byte) || u == typeof(uint))
            {
                // Must come before ChangeType, which would round 2.5 to 2 without complaint. A
                // whole number that is too large, such as 300 for a byte, is reported by the catch
                // below.
                if (n != Math.Floor(n)) throw new HarnessError($"{where} takes a whole number, not {Format(v)}");
                try { return Convert.ChangeType(n, u, Inv); }
                catch (OverflowException) { throw new HarnessError($"{Format(v)} is out of range for {where}"); }
            }
        }
        // Needs its own branch because AsNumber does not count bools as numbers.
        if (v is bool bv && (u == typeof(int))) return bv ? 1 : 0;
        if (u == typeof(Quaternion) && v is Vector3 euler) return Mathx.Euler(euler);
        if (u == typeof(Platform.Color) && v is Vector4 c4) return new Platform.Color(c4.X, c4.Y, c4.Z, c4.W);
        if (u == typeof(Platform.Color) && v is Vector3 c3) return new Platform.Color(c3.X, c3.Y, c3.Z, 1f);
        if (u == typeof(string)) return v is string ? v : Format(v);
        // Lets a component or transform stand for its object. AsObject gives null for a destroyed
        // one, which then ends in the error at the bottom.
        if (u == typeof(GameObject)) { var go = AsObject(v); if (go != null) return go; }
        if (u == typeof(Transform)) { var go = AsObject(v); if (go != null) return go.transform; }
        if (typeof(Component).IsAssignableFrom(u) && AsObject(v) is GameObject owner)
        {
            // Takes the first live match in the order of the object's components; with none, the
            // final error is thrown.
            foreach (var comp in owner.Components) if (u.IsInstanceOfType(comp) && !comp.IsDestroyed) return comp;
        }
        throw new HarnessError($"{where} is a {Describe(u)}; {Format(v)} does not fit it");
    }

    /// <summary>The object a value stands for: an object, a component's or a transform's object; null otherwise.</summary>
    public static GameObject AsObject(object v) => v switch
    {
        GameObject g => GameObject.Alive(g) ? g : null,
        Component c => Component.Alive(c) ? c.gameObject : null,
        Transform t => GameObject.Alive(t.gameObject) ? t.gameObject : null,
        _ => null,
    };

    /// <summary>A destroyed object or component reads as a missing reference.</summary>
    public static object Live(object v) => v switch
    {
        GameObject g when !GameObject.Alive(g) => null,
        Component c when !Component.Alive(c) => null,
        Transform t when !GameObject.Alive(t.gameObject) => null,
        _ => v,
    };

    /// <summary>
    /// Compares with an operator; false when it does not hold. Numbers and vectors compare within
    /// <see cref="Tolerance"/>; `near`/`far` take a distance (objects stand for their positions).
    /// </summary>
    public static bool Holds(object got, string op, object want, double distance = 0)
    {
        // Done before anything else so that a destroyed object equals null and its position is
        // never read.
        got = Live(got); want = Live(want);
        if (op is "near" or "far")
        {
            var a = Position(got); var b = Position(want);
            double? d = null;
            if (a is Vector3 va && b is Vector3 vb) d = Vector3.Distance(va, vb);
            else if (got is Vector2 g2 && want is Vector2 w2) d = Vector2.Distance(g2, w2);
            else if (AsNumber(got) is double x && AsNumber(want) is double y) d = Math.Abs(x - y);
            else if (got == null || want == null) return false;
            if (d == null) throw new HarnessError($"{op} needs two numbers, vectors or objects, not {Format(got)} and {Format(want)}");
            // The tolerance widens both tests: at distance 2, a gap of 2.00005 is both near and
            // far.
            return op == "near" ? d <= distance + Tolerance : d >= distance - Tolerance;
        }
        if (op is "==" or "!=")
        {
            // An inequality still throws when Equal cannot compare the two types.
            bool eq = Equal(got, want);
            return op == "==" ? eq : !eq;
        }
        if (got == null) return false;
        if (AsNumber(got) is not double l || AsNumber(want) is not double r)
        {
            if (want == null) return false;
            throw new HarnessError($"{op} needs numbers, not {Format(got)} and {Format(want)}");
        }
        // The margins agree with Equal: 5 against 5.00005 satisfies <= and >= but neither < nor >.
        return op switch
        {
            "<" => l < r - Tolerance,
            "<=" => l <= r + Tolerance,
            ">" => l > r + Tolerance,
            ">=" => l >= r - Tolerance,
            _ => throw new HarnessError($"unknown comparison '{op}'"),
        };
    }

    private static object Position(object v) => v is Vector3 ? v : AsObject(v)?.transform.position;

    private static bool Equal(object a, object b)
    {
        // Null equals only null; the checks after this can rely on both sides being present.
        if (a == null || b == null) return a == null && b == null;
        if (a is Enum ea && b is string sb) return ea.ToString() == sb;
        if (b is Enum eb && a is string sa) return eb.ToString() == sa;
        if (AsNumber(a) is double x && AsNumber(b) is double y) return Math.Abs(x - y) <= Tolerance;
        if (a is bool ba && b is bool bb) return ba == bb;
        if (a is string s1 && b is string s2) return s1 == s2;
        if (a is Vector3 v1 && b is Vector3 v2) return Close(v1.X, v2.X) && Close(v1.Y, v2.Y) && Close(v1.Z, v2.Z);
        if (a is Vector2 u1 && b is Vector2 u2) return Close(u1.X, u2.X) && Close(u1.Y, u2.Y);
        // Angles have their own limit of 1e-2 instead of Tolerance. The rotation must be on the
        // left when the other side is a vector.
        if (a is Quaternion q1 && b is Vector3 e2) return Mathx.Angle(q1, Mathx.Euler(e2)) <= 1e-2;
        if (a is Quaternion q2 && b is Quaternion q3) return Mathx.Angle(q2, q3) <= 1e-2;
        if (a is Platform.Color c && b is Vector4 c4) return Close(c.r, c4.X) && Close(c.g, c4.Y) && Close(c.b, c4.Z) && Close(c.a, c4.W);
        if (b is string name && AsObject(a) is GameObject go) return go.name == name;
        // Compares owners, so a component equals its object, and two components of one object
        // equal each other.
        if (AsObject(a) is GameObject oa && AsObject(b) is GameObject ob) return oa == ob;
        // Same-typed values left over, such as two Vector4, compare exactly; differing types throw
        // instead of counting as unequal.
        if (a.GetType() == b.GetType()) return a.Equals(b);
        throw new HarnessError($"cannot compare {Format(a)} with {Format(b)}");
    }

    private static bool Close(float a, float b) => Math.Abs(a - b) <= Tolerance;

    /// <summary>A value as the script shows it in ok/FAIL lines.</summary>
    public static string Format(object v)
    {
        // Makes a destroyed object print as null before its name is read.
        v = Live(v);
        return v switch
        {
            null => "null",
            string s => "\"" + s + "\"",
            bool b => b ? "true" : "false",
            double d => d.ToString("0.#####", Inv),
            float f => f.ToString("0.#####", Inv),
            Vector3 p => string.Create(Inv, $"({Z(p.X):0.####}, {Z(p.Y):0.####}, {Z(p.Z):0.####})"),
            Vector2 p => string.Create(Inv, $"({p.X:0.####}, {p.Y:0.####})"),
            Vector4 p => string.Create(Inv, $"({p.X:0.####}, {p.Y:0.####}, {p.Z:0.####}, {p.W:0.####})"),
            Quaternion q => "rotation " + Format(Mathx.ToEuler(q)),
            GameObject g => $"object \"{g.name}\"",
            Transform t => $"transform of \"{t.gameObject.name}\"",
            Component c => $"{c.GetType().Name} on \"{c.gameObject.name}\"",
            IFormattable f => f.ToString(null, Inv),
            _ => v.ToString(),
        };
    }

    // Shows -0 as 0 in messages.
    private static float Z(float f) => f == 0f ? 0f : f;

    /// <summary>
    /// Words a type for the error in To, which passes it with any nullable wrapper removed; types
    /// not listed show their own name.
    /// </summary>
    public static string Describe(Type t) =>
        t == typeof(float) || t == typeof(double) ? "number" :
        t == typeof(int) || t == typeof(long) ? "whole number" :
        t == typeof(bool) ? "true/false" :
        t == typeof(string) ? "text" :
        t == typeof(Vector3) ? "vector (x,y,z)" : t.Name;
}
