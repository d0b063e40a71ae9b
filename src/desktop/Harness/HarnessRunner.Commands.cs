/*
 * Checks the form of script commands and carries them out on the running game. The Shape methods
 * and Condition judge the words alone and touch no game object; the running methods resolve paths
 * through _paths, evaluate words with Eval and step the game with Frame or Frames. Expect and
 * Until share Check, while Hold and Release share _holds. A fault in the script throws a
 * HarnessError, whereas a game that did not do what was wanted is recorded through Fail.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Harness;

public sealed partial class HarnessRunner
{
    private static readonly string[] Operators = { "==", "!=", "<", "<=", ">", ">=", "near", "far" };

    /// <summary>Edit distance, for suggesting the command a typo meant.</summary>
    private static int Distance(string a, string b)
    {
        // d[i, j] is the least number of single-letter insertions, deletions and replacements that
        // turn the first i letters of a into the first j of b; row and column 0 are the cost
        // against an empty word. "pres" to "press" gives 1, and two swapped letters, "hodl" to
        // "hold", give 2.
        var d = new int[a.Length + 1, b.Length + 1];
        for (int i = 0; i <= a.Length; i++) d[i, 0] = i;
        for (int j = 0; j <= b.Length; j++) d[0, j] = j;
        for (int i = 1; i <= a.Length; i++)
            for (int j = 1; j <= b.Length; j++)
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1));
        return d[a.Length, b.Length];
    }

    private static PathSyntax PathShape(string word)
    {
        // A quoted name is a path here ("Main Camera"), not text.
        if (word.StartsWith('$') || word[0] != '"' && Values.TryLiteral(word, out _)) throw new HarnessError($"'{word}' is a value where a path is needed");
        return PathSyntax.Parse(word);
    }

    /// <summary>What a check looks at: a path, or a value saved earlier.</summary>
    private static void SubjectShape(string word)
    {
        if (word.StartsWith('$')) ValueShape(word); else PathShape(word);
    }

    /// <summary>
    /// Whether a $name was ever saved is not asked here. A word that is no literal has to parse as
    /// a path; the result is dropped because the call is made for its errors.
    /// </summary>
    private static void ValueShape(string word)
    {
        if (word.StartsWith('$')) { if (word.Length < 2) throw new HarnessError("a $name needs a name"); return; }
        if (!Values.TryLiteral(word, out _)) PathSyntax.Parse(word);
    }

    private static bool IsVector(string word) => word.StartsWith('(');
    private static bool IsCode(string word) => word.Length > 0 && word.All(char.IsAsciiDigit);

    private static void VectorShape(string word)
    {
        // A $name has no value to look at yet; AsVector tests it when the teleport runs.
        if (word.StartsWith('$')) return;
        if (!Values.TryLiteral(word, out var v) || v is not Vector3) throw new HarnessError($"'{word}' is not a vector (x,y,z)");
    }

    /// <summary>
    /// Accepts PATH VECTOR, or PATH to PATH with an optional offset vector. Needs at least two
    /// words, since a[1] is read without a count check.
    /// </summary>
    private static void TeleportShape(IReadOnlyList<string> a)
    {
        PathShape(a[0]);
        if (a[1] == "to")
        {
            if (a.Count < 3) throw Misuse("teleport");
            PathShape(a[2]);
            if (a.Count == 4) VectorShape(a[3]);
        }
        else if (a.Count != 2) throw Misuse("teleport");
        else VectorShape(a[1]);
    }

    /// <summary>PATH, PATH OP VALUE, or PATH near|far VALUE DISTANCE.</summary>
    private static (string path, string op, string value, double distance) Condition(List<string> a)
    {
        if (a.Count == 1) { SubjectShape(a[0]); return (a[0], "==", "true", 0); }
        if (a.Count < 3 || !Operators.Contains(a[1])) throw new HarnessError($"a check is written: PATH OP VALUE, with OP one of {string.Join(" ", Operators)}");
        SubjectShape(a[0]); ValueShape(a[2]);
        bool distance = a[1] is "near" or "far";
        // The two tests must agree: near and far need a fourth word, and a four-word check with
        // another operator is refused.
        if (distance != (a.Count == 4)) throw new HarnessError(distance ? $"{a[1]} needs a distance: PATH {a[1]} VALUE DISTANCE" : "a check has three parts: PATH OP VALUE");
        return (a[0], a[1], a[2], distance ? Seconds(a[3], a[1]) : 0);
    }

    // ---------------------------------------------------------------- running

    private static string Unquote(string w) => w.Length >= 2 && w[0] == '"' && w[^1] == '"' ? w[1..^1] : w;

    private void Setting(string key, string value) =>
        Engine.Settings.SetInt(key, (int)Values.To(typeof(int), Eval(value, typeof(int)), "setting " + key));

    private void Set(string path, string value)
    {
        var r = Writable(path);
        r.Set(Eval(value, r.Type));
    }

    private void Hold(ScriptLine l)
    {
        string path = l.Args[0], value = l.Args[1];
        // Set first, so a value that cannot be written throws before the holds change. Removing
        // the old entry keeps one hold per path as spelled, and the value is stored as its word,
        // not as an evaluated result.
        Set(path, value);
        _holds.RemoveAll(h => h.path == path);
        _holds.Add((l.Number, path, value));
    }

    private void Release(string path)
    {
        if (_holds.RemoveAll(h => h.path == path) == 0) throw new HarnessError($"{path} is not held");
    }

    private int ActiveCount(string word) => _paths.CountActive(PathSyntax.Parse(word));

    private void LoadScene(string name)
    {
        if (!Engine.HasScene(name)) throw new HarnessError($"unknown scene '{name}'; the scenes are {string.Join(", ", Engine.SceneNames)}");
        Engine.LoadSceneNow(name);
        Frame();
    }

    private void Count(ScriptLine l, bool ok, string wanted, int? got)
    {
        if (ok) Pass(l);
        else Fail(l, $"wanted {wanted}, got {(got == null ? "none" : got.ToString())}");
    }

    // ---------------------------------------------------------------- checks

    private (bool ok, string why) Check(List<string> words)
    {
        var (path, op, value, distance) = Condition(words);
        Type declared = null;
        object got;
        if (path.StartsWith('$')) got = Eval(path);
        else { var r = _paths.Resolve(path); got = r.Get(); declared = r.Type; }
        // The wanted word is read as the type of the value found; when that is null, the path's
        // declared type stands in. A null $name leaves no type to go by.
        object want = Eval(value, got?.GetType() ?? declared);
        bool ok = Values.Holds(got, op, want, distance);
        string wanted = op is "near" or "far" ? $"{op} {Values.Format(want)} {F(distance)}" : $"{op} {Values.Format(want)}";
        string gotText = Values.Format(got);
        if (op is "near" or "far" && Values.AsObject(got) is GameObject g) gotText += " at " + Values.Format(g.transform.position);
        return (ok, $"wanted {wanted}, got {gotText}");
    }

    private void Expect(ScriptLine l)
    {
        var (ok, why) = Check(l.Args.ToList());
        if (ok) Pass(l); else Fail(l, why);
    }

    /// <summary>Checks before every frame up to the limit of real seconds; a name that never appears is a script error.</summary>
    private void Until(ScriptLine l)
    {
        var words = l.Args.Take(l.Args.Count - 2).ToList();
        double limit = Seconds(l.Args[^1], "within");
        long max = FramesFor(limit);
        HarnessError missing = null;
        string why = null;
        // The check comes before the frame, so a max of 30 allows 31 checks and 30 frames, and a
        // condition already true passes without running a frame.
        for (long i = 0; ; i++)
        {
            try
            {
                var (ok, w) = Check(words);
                // Cleared once the name resolves, so the outcome at the limit follows the last
                // check: a name still absent is a script error, a false condition a failed check.
                // A HarnessError without NotFoundYet is not caught and ends the wait at once.
                missing = null;
                // With _dt at 1/60, passing at i = 30 reports 0.5 s.
                if (ok) { Pass(l, i == 0 ? null : $"after {F(i * (double)_dt)} s"); return; }
                why = w;
            }
            catch (HarnessError e) when (e.NotFoundYet) { missing = e; }
            if (i >= max) break;
            Frame();
        }
        if (missing != null) throw new HarnessError(missing.Message + $" (waited {F(limit)} s)");
        Fail(l, $"{why} after {F(limit)} s");
    }

    // ---------------------------------------------------------------- operations

    private void Call(ScriptLine l)
    {
        var p = PathSyntax.Parse(l.Args[0]);
        string op = p.Members[^1].Name;
        var owner = _paths.Resolve(p.WithoutLastMember()).Get();
        bool isStatic = owner is StaticRoot;
        // A StaticRoot stands for a type, so there is no instance and Invoke later gets null as
        // its target.
        Type t = owner is StaticRoot sr ? sr.Type : Values.Live(owner)?.GetType()
            ?? throw new HarnessError($"{p.WithoutLastMember().Text} is missing (null); nothing to call");
        int argc = l.Args.Count - 1;
        var mi = PathResolver.FindMethod(t, op, argc, isStatic) ?? throw new HarnessError($"{t.Name} has no operation '{op}'");
        var ps = mi.GetParameters();
        var args = new object[ps.Length];
        // Parameters beyond the words given take their declared defaults: with three parameters
        // and one word, args[1] and args[2] are defaults.
        for (int i = 0; i < ps.Length; i++)
            args[i] = i < argc ? Values.To(ps[i].ParameterType, Eval(l.Args[i + 1], ps[i].ParameterType), $"value {i + 1} of {mi.Name}") : ps[i].DefaultValue;
        object result;
        // Reflection wraps what the method throws in a TargetInvocationException, so the inner
        // exception is reported, as a failed check rather than a script error.
        try { result = mi.Invoke(isStatic ? null : owner, args); }
        catch (TargetInvocationException e)
        {
            Fail(l, $"{mi.Name} threw {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
            return;
        }
        // Invoking an iterator method runs none of its body; the routine has to be handed to a
        // Behaviour to start.
        if (result is IEnumerator<Wait> routine)
        {
            if (owner is not Behaviour b) throw new HarnessError($"{mi.Name} is a timed sequence but has no component to own it");
            var seq = b.StartSequence(routine);
            // Not running is no failure by itself; it counts when the object is inactive too. A
            // null sequence fails in either case.
            if (seq == null || !seq.IsRunning && !b.gameObject.activeInHierarchy)
                Fail(l, $"the sequence {mi.Name} did not start: \"{b.gameObject.name}\" is not active");
        }
        else if (result is IEnumerator)
            throw new HarnessError($"{mi.Name} is an iterator that does not yield the engine's waits");
    }

    /// <summary>Saved values are copies: a vector is kept as it was, an object as a reference.</summary>
    private static object Snapshot(object v) => v;

    private GameObject Object(string word) => _paths.ResolveObject(PathSyntax.Parse(word));

    private void Teleport(IReadOnlyList<string> a)
    {
        var go = Object(a[0]);
        Vector3 at;
        if (a[1] == "to")
        {
            at = Object(a[2]).transform.position;
            if (a.Count == 4) at += AsVector(Eval(a[3]), a[3]);
        }
        else at = AsVector(Eval(a[1]), a[1]);
        // Moved last, after the words have been evaluated, so a bad word leaves the object where
        // it was. An offset is added along the world axes, whichever way the target faces.
        go.transform.position = at;
    }

    private static Vector3 AsVector(object v, string word) =>
        v is Vector3 p ? p : throw new HarnessError($"'{word}' is not a vector (x,y,z) but {Values.Format(v)}");

    private void Screenshot(string path)
    {
        if (!_host.CanScreenshot) throw new HarnessError("screenshot needs the window; this run is headless");
        // Taking the full path first makes a bare file name give the current folder instead of an
        // empty one.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        _host.SaveScreenshot(path);
    }

    /// <summary>A touch down on the centre of the object's screen element, held for the time given (else one frame), then up.</summary>
    private void Press(ScriptLine l)
    {
        var go = Object(l.Args[0]);
        Vector2 at;
        if (go.GetComponent<UIElement>() is { } ui)
        {
            if (!ui.isActiveAndEnabled) { Fail(l, $"\"{go.name}\" is not shown"); return; }
            at = ui.ScreenCenter();
        }
        else
        {
            // A thing in the world is touched where the drawing camera sees it.
            var eye = Camera.Drawing(Engine.scene) ?? throw new HarnessError($"\"{go.name}\" has no screen element and no camera draws");
            var seen = eye.WorldToScreenPoint(go.transform.position);
            if (seen.Z <= 0f) { Fail(l, $"\"{go.name}\" is behind the camera"); return; }
            at = new Vector2(seen.X, seen.Y);
        }
        // At least one frame, so a time of 0 still leaves the pointer down long enough for a frame
        // to run.
        long frames = l.Args.Count == 2 ? Math.Max(1, FramesFor(Seconds(l.Args[1], "press"))) : 1;
        // The point is worked out once, so an object that moves during the hold is not followed.
        // The pointer goes up before the last Frame, so a frame runs with it released before the
        // command ends.
        Engine.Input.SetPointer(PressPointer, true, at);
        Frames(frames);
        Engine.Input.SetPointer(PressPointer, false, at);
        Frame();
    }

    /// <summary>The devices' directions as the arrow keys, a d-pad or the left stick give them.</summary>
    private static readonly Dictionary<string, Vector2> KeyDirections = new()
    {
        ["up"] = new(0, 1), ["down"] = new(0, -1), ["left"] = new(-1, 0), ["right"] = new(1, 0),
    };

    /// <summary>A key or pad button held for the time given (else one frame), then let go for a frame: a named action, or a direction.</summary>
    private void Key(ScriptLine l)
    {
        string name = l.Args[0];
        long frames = l.Args.Count == 2 ? Math.Max(1, FramesFor(Seconds(l.Args[1], "key"))) : 1;
        var input = Engine.Input;
        // A name outside the four directions is taken as an action. A direction writes the whole
        // deviceMove vector, replacing what was there, and zero ends it.
        if (KeyDirections.TryGetValue(name, out var way))
        {
            input.deviceMove = way;
            Frames(frames);
            input.deviceMove = Vector2.Zero;
        }
        else
        {
            input.SetAction(name, true);
            Frames(frames);
            input.SetAction(name, false);
        }
        Frame();
    }

    /// <summary>A key or pad button down by its code for the time given (else one frame), then up for one frame.</summary>
    private void HoldDevice(ScriptLine l, Action<bool> set)
    {
        // The caller's set delegate decides what is switched, so this method handles just the
        // timing.
        long frames = l.Args.Count == 2 ? Math.Max(1, FramesFor(Seconds(l.Args[1], l.Command))) : 1;
        set(true);
        Frames(frames);
        set(false);
        Frame();
    }
}
