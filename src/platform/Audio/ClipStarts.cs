namespace Creakhouse.Platform;

/// <summary>
/// How many times each clip, by name, has started to play since the mixer began: looping and one-shot,
/// from an emitter or at a point. Tools and tests read it to tell which sound an action made.
/// </summary>
public sealed class ClipStarts
{
    private readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);

    /// <summary>Starts of the clip of that name; 0 for one never played.</summary>
    public int this[string clipName] => clipName != null && _counts.TryGetValue(clipName, out int n) ? n : 0;

    /// <summary>Starts of every clip together.</summary>
    public int Total { get; private set; }

    /// <summary>Starts by kind: every clip whose name is the kind's followed by a number ("step3" is of kind "step").</summary>
    public KindStarts Kinds => new(this);

    public readonly struct KindStarts
    {
        private readonly ClipStarts _of;
        internal KindStarts(ClipStarts of) => _of = of;

        public int this[string kind]
        {
            get
            {
                if (string.IsNullOrEmpty(kind) || _of == null) return 0;
                int n = 0;
                foreach (var (name, count) in _of._counts)
                    if (name.Length > kind.Length && name.StartsWith(kind, StringComparison.Ordinal) && name.AsSpan(kind.Length).IndexOfAnyExceptInRange('0', '9') < 0) n += count;
                return n;
            }
        }
    }

    internal void Count(AudioClip clip)
    {
        // Only the first start of a clip makes its entry; later starts change a number.
        var name = clip.name ?? "";
        _counts[name] = this[name] + 1;
        Total++;
    }
}
