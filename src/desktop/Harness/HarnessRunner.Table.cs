/*
 * Holds the table of words a harness script may use, and the steps that look a word up in it. An
 * entry pairs a check that sees just the written words with a run step that acts on the runner and
 * its game. Run validates the whole script first and adds up the play time each line may take;
 * then it executes the lines in order. A missing object is therefore found when its line runs, not
 * by the checks. Replayed lines use the same entries, with CheckReplayLine as their validating
 * step.
 */
using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Harness;

public sealed partial class HarnessRunner
{
    /// <summary>
    /// One command word: how it is written, how many words may follow, what is checked of them
    /// before the script runs (null: nothing more than their count), and what it does.
    /// </summary>
    private sealed record Command(string Usage, int Min, int Max, Action<IReadOnlyList<string>> Check, Action<HarnessRunner, ScriptLine> Run)
    {
        /// <summary>The longest it may play, in seconds, from its words and the frame time (unset: none, or one frame).</summary>
        public Func<IReadOnlyList<string>, double, double> Plays { get; init; }
        /// <summary>It changes the game other than through input, so a recording keeps the line to do again.</summary>
        public bool Writes { get; init; }
    }

    /// <summary>More play than this in one script is a mistake (a frame count or time typed wrong), not a test.</summary>
    public const double MaxScriptSeconds = 24 * 3600;

    // The order here is the order the words are listed in when a script names an unknown one.
    private static readonly Dictionary<string, Command> Commands = new()
    {
        ["seed"] = new("seed N", 1, 1,
            a => WholeNumber(a[0], "seed"),
            (r, l) => r.Engine.Random.SetSeed(WholeNumber(l.Args[0], "seed")))
        { Writes = true },
        ["setting"] = new("setting KEY VALUE", 2, 2,
            a => { if (!SettingsStore.IsValidKey(a[0])) throw new HarnessError($"'{a[0]}' is not a settings key"); ValueShape(a[1]); },
            (r, l) => r.Setting(l.Args[0], l.Args[1]))
        { Writes = true },
        ["scene"] = new("scene NAME", 1, 1,
            null,
            (r, l) => r.LoadScene(Unquote(l.Args[0])))
        { Writes = true },
        ["wait"] = new("wait SECONDS", 1, 1,
            a => Seconds(a[0], "wait"),
            (r, l) => r.Frames(r.FramesFor(Seconds(l.Args[0], "wait"))))
        { Plays = (a, dt) => Seconds(a[0], "wait") },
        ["frames"] = new("frames N", 1, 1,
            a => { if (WholeNumber(a[0], "frames") < 0) throw new HarnessError("frames needs a count of at least 0"); },
            (r, l) => r.Frames(WholeNumber(l.Args[0], "frames")))
        { Plays = (a, dt) => WholeNumber(a[0], "frames") * dt },
        ["until"] = new("until PATH OP VALUE within SECONDS", 3, 6,
            a =>
            {
                // The shortest form has three words: `until door.open within 5` leaves the lone
                // word door.open as the condition. The word before the last must be `within`, or
                // the usage text is shown.
                if (a.Count < 3 || a[^2] != "within") throw Misuse("until");
                // The number is dropped here; the call is made for its errors, such as a negative
                // time. Plays and the run step read the word themselves.
                Seconds(a[^1], "within");
                // The two closing words are cut off, so Condition gets the same form as from
                // `expect`: `until door.open == true within 5` hands on three of its five words.
                Condition(a.Take(a.Count - 2).ToList());
            },
            (r, l) => r.Until(l))
        { Plays = (a, dt) => Seconds(a[^1], "within") },
        ["set"] = new("set PATH VALUE", 2, 2,
            a => { PathShape(a[0]); ValueShape(a[1]); },
            (r, l) => r.Set(l.Args[0], l.Args[1]))
        { Writes = true },
        ["hold"] = new("hold PATH VALUE", 2, 2,
            a => { PathShape(a[0]); ValueShape(a[1]); },
            (r, l) => r.Hold(l))
        { Writes = true },
        ["release"] = new("release PATH", 1, 1,
            a => PathShape(a[0]),
            (r, l) => r.Release(l.Args[0]))
        { Writes = true },
        ["call"] = new("call PATH.operation [VALUE …]", 1, 16,
            a =>
            {
                // The last member is the operation, so a path that stops at an object or component
                // names nothing to call: `Player/Door` has no members, `Player/Door.Open` has one.
                if (PathShape(a[0]).Members.Count == 0) throw new HarnessError("call needs OBJECT/Component.operation or Holder.operation");
                // The first word is the path, so the values start at the second; with 16 words
                // allowed, at most 15 remain for them.
                foreach (var v in a.Skip(1)) ValueShape(v);
            },
            (r, l) => r.Call(l))
        { Writes = true },
        ["expect"] = new("expect PATH OP VALUE", 1, 4,
            a => Condition(a.ToList()),
            (r, l) => r.Expect(l)),
        ["save"] = new("save $NAME PATH", 2, 2,
            a =>
            {
                // The length is tested first, so a lone `$` is refused and an empty word is never
                // indexed. The `$` stays part of the key in _saved, which is how Eval finds
                // `$start` again when it reads `$start.y`.
                if (a[0].Length < 2 || a[0][0] != '$') throw new HarnessError("save needs a $name first");
                // This looks at the form alone. Whether the path leads anywhere is known when Eval
                // reads it in the run step.
                ValueShape(a[1]);
            },
            (r, l) => r._saved[l.Args[0]] = Snapshot(r.Eval(l.Args[1])))
        { Writes = true },
        ["teleport"] = new("teleport OBJECT (x,y,z) | teleport OBJECT to OBJECT [(x,y,z)]", 2, 4,
            TeleportShape,
            (r, l) => r.Teleport(l.Args))
        { Writes = true },
        ["look"] = new("look OBJECT (x,y,z)", 2, 2,
            a => { PathShape(a[0]); VectorShape(a[1]); },
            (r, l) => Look(r.Object(l.Args[0]), (Vector3)r.Eval(l.Args[1])))
        { Writes = true },
        ["lookat"] = new("lookat [OBJECT] TARGET", 1, 2,
            a => { foreach (var v in a) if (!IsVector(v)) PathShape(v); },
            (r, l) => r.LookAt(l.Args.Count == 2 ? r.Object(l.Args[0]) : r.Object("Player"), l.Args[^1]))
        { Writes = true },
        ["axis"] = new("axis NAME VALUE|off", 2, 2,
            a =>
            {
                // The name is unquoted here just as in the run step, so the name checked is the
                // name overridden.
                if (!InputState.AxisNames.Contains(Unquote(a[0])))
                    throw new HarnessError($"unknown axis {a[0]}; the axes are {string.Join(", ", InputState.AxisNames.Select(n => $"\"{n}\""))}");
                // `off` is the one word allowed that is not a number; the run step turns it into
                // null for OverrideAxis.
                if (a[1] != "off") Values.Number(a[1], "axis");
            },
            (r, l) => r.Engine.Input.OverrideAxis(Unquote(l.Args[0]), l.Args[1] == "off" ? null : (float)Values.Number(l.Args[1], "axis"))),
        ["press"] = new("press OBJECT [SECONDS]", 1, 2,
            a => { PathShape(a[0]); if (a.Count == 2) Seconds(a[1], "press"); },
            (r, l) => r.Press(l))
        { Plays = (a, dt) => a.Count == 2 ? Seconds(a[1], "press") : dt },
        ["key"] = new("key ACTION|up|down|left|right|CODE [SECONDS]", 1, 2,
            a =>
            {
                // The length test must come first, because the tests after it read the first
                // character. Quoted texts and saved names are refused: the word has to be a bare
                // action, direction or code.
                if (a[0].Length == 0 || a[0][0] == '"' || a[0][0] == '$') throw Misuse("key");
                // Number codes alone are checked against KeyCodes. An action or direction word
                // passes here and is left to Key when the line runs.
                if (IsCode(a[0]) && !KeyCodes.IsKey(WholeNumber(a[0], "key"))) throw new HarnessError($"{a[0]} is no key code");
                // The time may be left out, and Plays then counts one frame for it. One more frame
                // is added either way: at a frame time of 0.02 s, `key left 0.5` counts as 0.52 s
                // and `key left` as 0.04 s.
                if (a.Count == 2) Seconds(a[1], "key");
            },
            (r, l) => { if (IsCode(l.Args[0])) r.HoldDevice(l, down => r.Engine.Input.SetKeyDown(WholeNumber(l.Args[0], "key"), down)); else r.Key(l); })
        { Plays = (a, dt) => (a.Count == 2 ? Seconds(a[1], "key") : dt) + dt },
        ["pad"] = new("pad CODE [SECONDS]", 1, 2,
            a => { if (!KeyCodes.IsPadButton(WholeNumber(a[0], "pad"))) throw new HarnessError($"{a[0]} is no gamepad button code"); if (a.Count == 2) Seconds(a[1], "pad"); },
            (r, l) => r.HoldDevice(l, down => r.Engine.Input.SetPadDown(WholeNumber(l.Args[0], "pad"), down)))
        { Plays = (a, dt) => (a.Count == 2 ? Seconds(a[1], "pad") : dt) + dt },
        ["exists"] = new("exists OBJECT", 1, 1,
            a => PathShape(a[0]),
            (r, l) => r.Count(l, r.ActiveCount(l.Args[0]) > 0, "an active object", null)),
        ["absent"] = new("absent OBJECT", 1, 1,
            a => PathShape(a[0]),
            (r, l) => { int n = r.ActiveCount(l.Args[0]); r.Count(l, n == 0, "no active object", n); }),
        ["count"] = new("count OBJECT N", 2, 2,
            a => { PathShape(a[0]); if (WholeNumber(a[1], "count") < 0) throw new HarnessError("count needs a number of at least 0"); },
            (r, l) => { int want = WholeNumber(l.Args[1], "count"), n = r.ActiveCount(l.Args[0]); r.Count(l, n == want, $"{want} active objects", n); }),
        ["screenshot"] = new("screenshot FILE", 1, 1,
            null,
            (r, l) => r.Screenshot(Unquote(l.Args[0]))),
        ["print"] = new("print PATH", 1, 1,
            a => PathShape(a[0]),
            (r, l) => r.Print($"{l.Number}: {l.Args[0]} = {Values.Format(r._paths.Resolve(l.Args[0]).Get())}")),
    };

    /// <summary>
    /// Checks a line's shape before anything runs, so a typo on line 90 does not cost 89 lines of
    /// play; returns the longest the line may play.
    /// </summary>
    private double Validate(ScriptLine l)
    {
        // The lookup is case-sensitive, so `Wait` is an unknown word and goes on to the suggestion
        // below.
        if (!Commands.TryGetValue(l.Command, out var command))
        {
            // The script's word is lowercased for the cut-off, so `Wait` is compared as `wait`.
            // Words more than 2 away are not offered, and equally near ones keep the order of the
            // table.
            var near = Commands.Keys.Where(k => Distance(k, l.Command.ToLowerInvariant()) <= 2).OrderBy(k => Distance(k, l.Command)).FirstOrDefault();
            // With no near word the message lists the whole table instead.
            throw new HarnessError($"unknown command '{l.Command}'" + (near != null ? $"; did you mean '{near}'?" : $" (commands: {string.Join(", ", Commands.Keys)})"));
        }
        // The count has to be tested before Check, since the checks index the words directly, as
        // in a[1], and rely on the range given in the table.
        if (l.Args.Count < command.Min || l.Args.Count > command.Max) throw Misuse(l.Command);
        // An entry without a Check, such as `scene` or `screenshot`, has nothing but its word
        // count tested here.
        command.Check?.Invoke(l.Args);
        // Plays parses the words again, so it has to follow Check. The result is an upper limit:
        // `frames 300` at 0.02 s gives 6 s, and `until` counts its full time even if the condition
        // is met early. Run adds these up against MaxScriptSeconds.
        return command.Plays?.Invoke(l.Args, _dt) ?? 0;
    }

    /// <summary>
    /// Indexes the table and words without testing them, so the line must have passed Validate
    /// first: through Run for a script, through CheckReplayLine for a kept line.
    /// </summary>
    private void Execute(ScriptLine l) => Commands[l.Command].Run(this, l);

    /// <summary>
    /// Builds the error and leaves the throw to the caller. The command must be a key of the table,
    /// because its usage text is read from there.
    /// </summary>
    private static HarnessError Misuse(string command) => new($"'{command}' is written: {Commands[command].Usage}");
}
