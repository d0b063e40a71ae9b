using System.Text;

namespace Creakhouse.Desktop.Harness;

/// <summary>One command of a script: its line number, its text without the comment, and its words.</summary>
public sealed class ScriptLine
{
    public int Number { get; }
    public string Text { get; }
    public string Command { get; }
    public IReadOnlyList<string> Args { get; }

    private ScriptLine(int number, string text, List<string> words)
    {
        Number = number; Text = text; Command = words[0]; Args = words.GetRange(1, words.Count - 1);
    }

    /// <summary>Splits a script into commands, skipping blank lines and comments.</summary>
    public static List<ScriptLine> ParseAll(string script)
    {
        var list = new List<ScriptLine>();
        var lines = script.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            List<string> words;
            string text;
            try { (words, text) = Split(lines[i]); }
            catch (HarnessError e) { throw new ScriptFault(i + 1, e.Message); }
            if (words.Count > 0) list.Add(new ScriptLine(i + 1, text, words));
        }
        return list;
    }

    /// <summary>
    /// Words are split at spaces outside quotes and parentheses; a '#' that begins a word starts
    /// a comment, so `Box#2` is a name with an index but `frames 3 # note` ends at the note.
    /// </summary>
    internal static (List<string> words, string text) Split(string line)
    {
        var words = new List<string>();
        var sb = new StringBuilder();
        bool quoted = false;
        int depth = 0, end = line.Length;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (quoted)
            {
                sb.Append(c);
                if (c == '"') quoted = false;
                continue;
            }
            if (c == '#' && sb.Length == 0 && depth == 0) { end = i; break; }
            if (c == '"') quoted = true;
            else if (c == '(') depth++;
            else if (c == ')') depth--;
            if (char.IsWhiteSpace(c) && depth == 0)
            {
                if (sb.Length > 0) { words.Add(sb.ToString()); sb.Clear(); }
                continue;
            }
            sb.Append(c);
        }
        if (quoted) throw new HarnessError("a quote is not closed");
        if (depth != 0) throw new HarnessError("a parenthesis is not closed");
        if (sb.Length > 0) words.Add(sb.ToString());
        return (words, line[..end].Trim());
    }
}

/// <summary>A script error tied to its line.</summary>
public sealed class ScriptFault : Exception
{
    public int Line { get; }
    public ScriptFault(int line, string message) : base(message) { Line = line; }
}
