namespace Creakhouse.Desktop.Harness;

public sealed partial class HarnessRunner
{
    /// <summary>
    /// Told, before it runs, each line that changes the game other than through input (`set`,
    /// `teleport`, `call`, `scene`, …): a recording keeps them, the input it keeps itself.
    /// </summary>
    public Action<string> Recorded { get; set; }

    /// <summary>Checks a kept line before a replay starts: a command that writes, written as a script would have it.</summary>
    public void CheckReplayLine(string text)
    {
        var lines = ScriptLine.ParseAll(text);
        if (lines.Count != 1) throw new HarnessError("a kept line holds one command");
        var l = lines[0];
        Validate(l);
        if (!Commands[l.Command].Writes) throw new HarnessError($"'{l.Command}' is not a command a recording keeps");
        if (l.Command == "scene" && !Engine.HasScene(Unquote(l.Args[0])))
            throw new HarnessError($"unknown scene '{Unquote(l.Args[0])}'; the scenes are {string.Join(", ", Engine.SceneNames)}");
    }

    /// <summary>
    /// Does a kept line again between the frames it came between. `scene` only loads: the frame
    /// it ran comes from the recording. A line that failed when recorded fails the same way and
    /// changed nothing then either; its message is returned, else null.
    /// </summary>
    public string Replay(string text)
    {
        var l = ScriptLine.ParseAll(text)[0];
        try
        {
            if (l.Command == "scene") Engine.LoadSceneNow(Unquote(l.Args[0]));
            else Execute(l);
            return null;
        }
        catch (HarnessError e) { return e.Message; }
    }

    /// <summary>Writes every held value, as before each frame of a script.</summary>
    public void WriteHolds()
    {
        foreach (var (line, path, value) in _holds)
        {
            try { Set(path, value); }
            catch (HarnessError e) { throw new ScriptFault(line, "held value: " + e.Message); }
        }
    }
}
