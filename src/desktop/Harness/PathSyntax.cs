namespace Creakhouse.Desktop.Harness;

/// <summary>
/// A name in a path: an object, component or member name (maybe quoted), with an optional `#N`
/// (the N-th object of that name in scene order, from 1) or `[N]` (an element, from 0).
/// </summary>
public sealed record PathName(string Name, bool Quoted, int? Nth, int? Element, bool IsTag);

/// <summary>
/// The parts of a path: the objects before the last '/', the head after it (a component, or
/// without a '/' an object, a component, a static holder or an engine root), and the members
/// after the head, split at dots.
/// </summary>
public sealed class PathSyntax
{
    public List<PathName> Objects { get; } = new();
    public PathName Head { get; private set; }
    public List<PathName> Members { get; } = new();
    public string Text { get; private set; }

    public bool IsSingleName => Objects.Count == 0 && Members.Count == 0;

    /// <summary>The same path without its last member (the owner of an operation).</summary>
    public PathSyntax WithoutLastMember()
    {
        var p = new PathSyntax { Text = Text[..Text.LastIndexOf('.')], Head = Head };
        p.Objects.AddRange(Objects);
        p.Members.AddRange(Members.Take(Members.Count - 1));
        return p;
    }

    public static PathSyntax Parse(string text)
    {
        var seq = Tokens(text);
        var p = new PathSyntax { Text = text };
        int lastSlash = seq.FindLastIndex(s => s.slashBefore);
        if (lastSlash < 0)
        {
            p.Head = seq[0].name;
            for (int k = 1; k < seq.Count; k++) p.Members.Add(seq[k].name);
        }
        else
        {
            for (int k = 0; k < lastSlash; k++)
            {
                if (k > 0 && !seq[k].slashBefore) throw new HarnessError($"'{text}': an object path has no dots before its last '/'");
                p.Objects.Add(seq[k].name);
            }
            p.Head = seq[lastSlash].name;
            for (int k = lastSlash + 1; k < seq.Count; k++) p.Members.Add(seq[k].name);
        }
        foreach (var m in p.Members)
            if (m.IsTag || m.Quoted || m.Nth != null) throw new HarnessError($"'{text}': a member name cannot be quoted, a tag or carry #N");
        if (p.Head.Element != null) throw new HarnessError($"'{text}': [N] goes after a member");
        foreach (var o in p.Objects) if (o.Element != null) throw new HarnessError($"'{text}': [N] goes after a member");
        return p;
    }

    /// <summary>The names of a path with whether a '/' (rather than a '.') came before each.</summary>
    private static List<(PathName name, bool slashBefore)> Tokens(string text)
    {
        if (string.IsNullOrEmpty(text)) throw new HarnessError("an empty path");
        var list = new List<(PathName, bool)>();
        int i = 0; bool slashBefore = false;
        while (i < text.Length)
        {
            string n; bool quoted = text[i] == '"';
            if (quoted)
            {
                int close = text.IndexOf('"', i + 1);
                if (close < 0) throw new HarnessError($"a quote is not closed in '{text}'");
                n = text.Substring(i + 1, close - i - 1);
                i = close + 1;
            }
            else
            {
                int s = i;
                while (i < text.Length && text[i] is not ('/' or '.' or '#' or '[' or '"')) i++;
                n = text[s..i];
                if (n.Length == 0) throw new HarnessError($"'{text}' has an empty name");
            }
            int? nth = null, element = null;
            if (i < text.Length && text[i] == '#')
            {
                int s = ++i;
                while (i < text.Length && char.IsDigit(text[i])) i++;
                if (i == s || !int.TryParse(text.AsSpan(s, i - s), out int v) || v < 1) throw new HarnessError($"'{text}': # needs a number from 1");
                nth = v;
            }
            if (i < text.Length && text[i] == '[')
            {
                int close = text.IndexOf(']', i);
                if (close < 0 || !int.TryParse(text.AsSpan(i + 1, close - i - 1), out int v) || v < 0) throw new HarnessError($"'{text}': [ ] needs an index from 0");
                element = v;
                i = close + 1;
            }
            bool tag = !quoted && n.StartsWith("tag:", StringComparison.Ordinal);
            if (tag && n.Length == 4) throw new HarnessError("tag: needs a tag name");
            list.Add((new PathName(tag ? n[4..] : n, quoted, nth, element, tag), slashBefore));
            if (i < text.Length)
            {
                if (text[i] is not ('/' or '.')) throw new HarnessError($"'{text}' is not a path: '{text[i]}' after a name");
                slashBefore = text[i] == '/';
                i++;
                if (i == text.Length) throw new HarnessError($"'{text}' ends with a separator");
            }
        }
        return list;
    }
}
