using System.Collections;
using System.Numerics;
using System.Reflection;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Harness;

public sealed partial class HarnessRunner
{
    private static readonly Dictionary<string, (int min, int max, string usage)> Shapes = new()
    {
        ["seed"] = (1, 1, "seed N"),
        ["setting"] = (2, 2, "setting KEY VALUE"),
        ["scene"] = (1, 1, "scene NAME"),
        ["wait"] = (1, 1, "wait SECONDS"),
        ["frames"] = (1, 1, "frames N"),
        ["until"] = (3, 6, "until PATH OP VALUE within SECONDS"),
        ["set"] = (2, 2, "set PATH VALUE"),
        ["hold"] = (2, 2, "hold PATH VALUE"),
        ["release"] = (1, 1, "release PATH"),
        ["call"] = (1, 16, "call PATH.operation [VALUE …]"),
        ["expect"] = (1, 4, "expect PATH OP VALUE"),
        ["save"] = (2, 2, "save $NAME PATH"),
        ["teleport"] = (2, 4, "teleport OBJECT (x,y,z) | teleport OBJECT to OBJECT [(x,y,z)]"),
        ["look"] = (2, 2, "look OBJECT (x,y,z)"),
        ["lookat"] = (1, 2, "lookat [OBJECT] TARGET"),
        ["axis"] = (2, 2, "axis NAME VALUE|off"),
        ["press"] = (1, 2, "press OBJECT [SECONDS]"),
        ["exists"] = (1, 1, "exists OBJECT"),
        ["absent"] = (1, 1, "absent OBJECT"),
        ["count"] = (2, 2, "count OBJECT N"),
        ["screenshot"] = (1, 1, "screenshot FILE"),
        ["print"] = (1, 1, "print PATH"),
    };

    private static readonly string[] Operators = { "==", "!=", "<", "<=", ">", ">=", "near", "far" };

    /// <summary>Checks a line's shape before anything runs, so a typo on line 90 does not cost 89 lines of play.</summary>
    private static void Validate(ScriptLine l)
    {
        if (!Shapes.TryGetValue(l.Command, out var shape))
        {
            var near = Shapes.Keys.Where(k => Distance(k, l.Command.ToLowerInvariant()) <= 2).OrderBy(k => Distance(k, l.Command)).FirstOrDefault();
            throw new HarnessError($"unknown command '{l.Command}'" + (near != null ? $"; did you mean '{near}'?" : $" (commands: {string.Join(", ", Shapes.Keys)})"));
        }
        var a = l.Args;
        if (a.Count < shape.min || a.Count > shape.max) throw new HarnessError($"'{l.Command}' is written: {shape.usage}");
        switch (l.Command)
        {
            case "seed": WholeNumber(a[0], "seed"); break;
            case "setting": if (!SettingsStore.IsValidKey(a[0])) throw new HarnessError($"'{a[0]}' is not a settings key"); ValueShape(a[1]); break;
            case "wait": Seconds(a[0], "wait"); break;
            case "frames": if (WholeNumber(a[0], "frames") < 0) throw new HarnessError("frames needs a count of at least 0"); break;
            case "until":
                if (a.Count < 3 || a[^2] != "within") throw new HarnessError($"'until' is written: {shape.usage}");
                Seconds(a[^1], "within");
                Condition(a.Take(a.Count - 2).ToList());
                break;
            case "expect": Condition(a.ToList()); break;
            case "set": case "hold": PathShape(a[0]); ValueShape(a[1]); break;
            case "release": PathShape(a[0]); break;
            case "call":
                if (PathShape(a[0]).Members.Count == 0) throw new HarnessError("call needs OBJECT/Component.operation or Holder.operation");
                foreach (var v in a.Skip(1)) ValueShape(v);
                break;
            case "save":
                if (a[0].Length < 2 || a[0][0] != '$') throw new HarnessError("save needs a $name first");
                ValueShape(a[1]);
                break;
            case "teleport":
                PathShape(a[0]);
                if (a[1] == "to")
                {
                    if (a.Count < 3) throw new HarnessError($"'teleport' is written: {shape.usage}");
                    PathShape(a[2]);
                    if (a.Count == 4) VectorShape(a[3]);
                }
                else if (a.Count != 2) throw new HarnessError($"'teleport' is written: {shape.usage}");
                else VectorShape(a[1]);
                break;
            case "look": PathShape(a[0]); VectorShape(a[1]); break;
            case "lookat": foreach (var v in a) if (!IsVector(v)) PathShape(v); break;
            case "axis": if (a[1] != "off") Values.Number(a[1], "axis"); break;
            case "press": PathShape(a[0]); if (a.Count == 2) Seconds(a[1], "press"); break;
            case "exists": case "absent": PathShape(a[0]); break;
            case "count": PathShape(a[0]); if (WholeNumber(a[1], "count") < 0) throw new HarnessError("count needs a number of at least 0"); break;
            case "print": PathShape(a[0]); break;
        }
    }

    /// <summary>Edit distance, for suggesting the command a typo meant.</summary>
    private static int Distance(string a, string b)
    {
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

    private static void ValueShape(string word)
    {
        if (word.StartsWith('$')) { if (word.Length < 2) throw new HarnessError("a $name needs a name"); return; }
        if (!Values.TryLiteral(word, out _)) PathSyntax.Parse(word);
    }

    private static bool IsVector(string word) => word.StartsWith('(');

    private static void VectorShape(string word)
    {
        if (word.StartsWith('$')) return;
        if (!Values.TryLiteral(word, out var v) || v is not Vector3) throw new HarnessError($"'{word}' is not a vector (x,y,z)");
    }

    /// <summary>PATH, PATH OP VALUE, or PATH near|far VALUE DISTANCE.</summary>
    private static (string path, string op, string value, double distance) Condition(List<string> a)
    {
        if (a.Count == 1) { SubjectShape(a[0]); return (a[0], "==", "true", 0); }
        if (a.Count < 3 || !Operators.Contains(a[1])) throw new HarnessError($"a check is written: PATH OP VALUE, with OP one of {string.Join(" ", Operators)}");
        SubjectShape(a[0]); ValueShape(a[2]);
        bool distance = a[1] is "near" or "far";
        if (distance != (a.Count == 4)) throw new HarnessError(distance ? $"{a[1]} needs a distance: PATH {a[1]} VALUE DISTANCE" : "a check has three parts: PATH OP VALUE");
        return (a[0], a[1], a[2], distance ? Seconds(a[3], a[1]) : 0);
    }

    // ---------------------------------------------------------------- running

    private void Execute(ScriptLine l)
    {
        var a = l.Args;
        switch (l.Command)
        {
            case "seed": Engine.Random.SetSeed(WholeNumber(a[0], "seed")); break;
            case "setting": Engine.Settings.SetInt(a[0], (int)Values.To(typeof(int), Eval(a[1], typeof(int)), "setting " + a[0])); break;
            case "scene": LoadScene(Unquote(a[0])); break;
            case "wait": Frames(FramesFor(Seconds(a[0], "wait"))); break;
            case "frames": Frames(WholeNumber(a[0], "frames")); break;
            case "until": Until(l); break;
            case "expect": Expect(l); break;
            case "set": { var r = Writable(a[0]); r.Set(Eval(a[1], r.Type)); break; }
            case "hold":
            {
                var r = Writable(a[0]);
                r.Set(Eval(a[1], r.Type));
                _holds.RemoveAll(h => h.path == a[0]);
                _holds.Add((l.Number, a[0], a[1]));
                break;
            }
            case "release":
                if (_holds.RemoveAll(h => h.path == a[0]) == 0) throw new HarnessError($"{a[0]} is not held");
                break;
            case "call": Call(l); break;
            case "save": _saved[a[0]] = Snapshot(Eval(a[1])); break;
            case "teleport": Teleport(a); break;
            case "look": Look(Object(a[0]), (Vector3)Eval(a[1])); break;
            case "lookat":
                LookAt(a.Count == 2 ? Object(a[0]) : Object("Player"), a.Count == 2 ? a[1] : a[0]);
                break;
            case "axis":
                Engine.Input.OverrideAxis(Unquote(a[0]), a[1] == "off" ? null : (float)Values.Number(a[1], "axis"));
                break;
            case "press": Press(l); break;
            case "exists": Count(l, _paths.CountActive(PathSyntax.Parse(a[0])) > 0, "an active object", null); break;
            case "absent": { int n = _paths.CountActive(PathSyntax.Parse(a[0])); Count(l, n == 0, "no active object", n); break; }
            case "count":
            {
                int want = WholeNumber(a[1], "count"), n = _paths.CountActive(PathSyntax.Parse(a[0]));
                Count(l, n == want, $"{want} active objects", n);
                break;
            }
            case "screenshot": Screenshot(Unquote(a[0])); break;
            case "print": Print($"{l.Number}: {a[0]} = {Values.Format(_paths.Resolve(a[0]).Get())}"); break;
        }
    }

    private static string Unquote(string w) => w.Length >= 2 && w[0] == '"' && w[^1] == '"' ? w[1..^1] : w;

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
        for (long i = 0; ; i++)
        {
            try
            {
                var (ok, w) = Check(words);
                missing = null;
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
        Type t = owner is StaticRoot sr ? sr.Type : Values.Live(owner)?.GetType()
            ?? throw new HarnessError($"{p.WithoutLastMember().Text} is missing (null); nothing to call");
        int argc = l.Args.Count - 1;
        var mi = PathResolver.FindMethod(t, op, argc, isStatic) ?? throw new HarnessError($"{t.Name} has no operation '{op}'");
        var ps = mi.GetParameters();
        var args = new object[ps.Length];
        for (int i = 0; i < ps.Length; i++)
            args[i] = i < argc ? Values.To(ps[i].ParameterType, Eval(l.Args[i + 1], ps[i].ParameterType), $"value {i + 1} of {mi.Name}") : ps[i].DefaultValue;
        object result;
        try { result = mi.Invoke(isStatic ? null : owner, args); }
        catch (TargetInvocationException e)
        {
            Fail(l, $"{mi.Name} threw {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
            return;
        }
        if (result is IEnumerator<Wait> routine)
        {
            if (owner is not Behaviour b) throw new HarnessError($"{mi.Name} is a timed sequence but has no component to own it");
            var seq = b.StartSequence(routine);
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
        go.transform.position = at;
    }

    private static Vector3 AsVector(object v, string word) =>
        v is Vector3 p ? p : throw new HarnessError($"'{word}' is not a vector (x,y,z) but {Values.Format(v)}");

    private void Screenshot(string path)
    {
        if (!_host.CanScreenshot) throw new HarnessError("screenshot needs the window; this run is headless");
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        _host.SaveScreenshot(path);
    }

    /// <summary>A touch down on the centre of the object's screen element, held for the time given (else one frame), then up.</summary>
    private void Press(ScriptLine l)
    {
        var go = Object(l.Args[0]);
        var ui = go.GetComponent<UIElement>() ?? throw new HarnessError($"\"{go.name}\" has no screen element to press");
        if (!ui.isActiveAndEnabled) { Fail(l, $"\"{go.name}\" is not shown"); return; }
        var at = ui.ScreenCenter();
        long frames = l.Args.Count == 2 ? Math.Max(1, FramesFor(Seconds(l.Args[1], "press"))) : 1;
        Engine.Input.SetPointer(PressPointer, true, at);
        Frames(frames);
        Engine.Input.SetPointer(PressPointer, false, at);
        Frame();
    }
}
