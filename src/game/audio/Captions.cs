using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>One caption on the screen: what was heard and, with direction on, where from and how near.</summary>
public sealed class CaptionLine
{
    public string key, words, direction, nearness;
    public float timeLeft;

    /// <summary>The line as drawn: a side arrow for left or right, the rest in brackets.</summary>
    public string text =>
        direction == null ? words
        : direction == "left" ? $"<  {words}  ({nearness})"
        : direction == "right" ? $"{words}  ({nearness})  >"
        : $"{words}  ({direction}, {nearness})";
}

/// <summary>The captions shown now, looked up by their kind's key (null when that kind is not shown).</summary>
public sealed class CaptionLines
{
    internal readonly List<CaptionLine> lines = new();
    public int Count => lines.Count;
    public CaptionLine this[string key] { get { foreach (var l in lines) if (l.key == key) return l; return null; } }
}

/// <summary>
/// Captions of the sounds a player must react to, fed by the mixer as each sound starts. A sound
/// beyond hearing (by the mixer's own distance model and ears) gets none. With direction on, each
/// line says where the sound lies from the ears and how near. The lines sit at the top of the screen,
/// clear of the action buttons, on a dark plate so they read over light wallpaper and the dark yard.
/// </summary>
public sealed class Captions : Behaviour
{
    /// <summary>How long a line stays after its sound last started, in seconds.</summary>
    public const float ShownFor = 3f;
    public const float LineHeight = 40f, FontSize = 26f, Gap = 6f, Top = 24f;

    /// <summary>The plates, one a line, each with its text as a child; made by the scene builder.</summary>
    public UIImage[] plates = Array.Empty<UIImage>();
    public UIText[] texts = Array.Empty<UIText>();

    public readonly CaptionLines shown = new();

    /// <summary>0 off, 1 words, 2 words with direction (the player's option, read every frame).</summary>
    public int mode => _mode.Read(PlayerOptions.Captions, Settings);
    private KeptOption _mode;

    private AudioMixer _mixer;
    private readonly Action<SoundStart> _heard;

    public Captions() { _heard = Heard; }

    protected override void OnEnable()
    {
        _mixer = engine?.Audio;
        if (_mixer != null) _mixer.Started += _heard;
    }

    protected override void OnDisable()
    {
        if (_mixer != null) _mixer.Started -= _heard;
        _mixer = null;
    }

    protected override void OnDestroy() => OnDisable();

    private void Heard(SoundStart start)
    {
        var kind = CaptionTable.For(start.clip?.name);
        if (kind == null || start.source is { mute: true }) return;
        bool heard = !start.positional || _mixer.Reach(start.position, start.minDistance, start.maxDistance, out _) > 0f;
        // A looping sound is captioned as it starts to be heard, not again each time it is played on while heard.
        if (start.source is { loop: true } loop && loop.clip == start.clip)
        {
            bool goesOn = _loops.TryGetValue(loop, out var was) && was.clip == start.clip && was.heard;
            _loops[loop] = (start.clip, kind, heard);
            if (goesOn) return;
        }
        if (mode == 0) { shown.lines.Clear(); return; }
        if (heard) Show(kind, start.positional, start.position, start.minDistance, start.maxDistance);
    }

    /// <summary>Shows (or refreshes) the line of a kind, with where it came from and how near when direction is on.</summary>
    private void Show(CaptionKind kind, bool positional, Vector3 at, float minDistance, float maxDistance)
    {
        string direction = null, nearness = null;
        if (positional)
        {
            float reach = _mixer.Reach(at, minDistance, maxDistance, out var local);
            if (reach <= 0f) return;
            if (mode == 2) { direction = Direction(local); nearness = Nearness(reach); }
        }
        var line = shown[kind.key];
        if (line == null)
        {
            if (shown.lines.Count >= Math.Max(1, plates.Length)) shown.lines.RemoveAt(0);
            line = new CaptionLine { key = kind.key, words = kind.words };
            shown.lines.Add(line);
        }
        line.direction = direction; line.nearness = nearness; line.timeLeft = ShownFor;
    }

    // The looping sounds heard so far, by emitter: a loop coming back within hearing (walked up to,
    // or played on after a pause) is captioned again, once.
    private readonly Dictionary<AudioSource, (AudioClip clip, CaptionKind kind, bool heard)> _loops = new();
    private readonly List<AudioSource> _loopKeys = new();

    // Loops the scene started before the captions listened (breathing from the start) are followed from here.
    protected override void Start()
    {
        foreach (var s in gameObject.scene.FindAll<AudioSource>(includeInactive: true))
            if (s.loop && s.clip != null && CaptionTable.For(s.clip.name) is { } kind && !_loops.ContainsKey(s))
                _loops[s] = (s.clip, kind, false);
    }

    private void FollowLoops()
    {
        if (_loops.Count == 0 || _mixer == null) return;
        _loopKeys.Clear();
        _loopKeys.AddRange(_loops.Keys);
        foreach (var s in _loopKeys)
        {
            var (clip, kind, was) = _loops[s];
            if (s.IsDestroyed) { _loops.Remove(s); continue; }
            bool positional = s.spatialBlend > 0f;
            bool now = s.isPlaying && s.clip == clip && !s.mute
                       && (!positional || _mixer.Reach(s.transform.position, s.minDistance, s.maxDistance, out _) > 0f);
            if (now == was) continue;
            _loops[s] = (clip, kind, now);
            if (now && mode != 0) Show(kind, positional, s.transform.position, s.minDistance, s.maxDistance);
        }
    }

    /// <summary>The Hunter's hearing of the player's noise (her <see cref="HeardNoises"/>), shown as he makes it.</summary>
    public GameObject hunter;
    private int _noisesSeen;
    private HeardNoises _ears;

    private void FollowHisNoise()
    {
        var ears = hunter.GetComponentKept(ref _ears);
        if (ears == null || ears.count == _noisesSeen) return;
        _noisesSeen = ears.count;
        if (mode == 0) return;
        var e = ears.lastEmitter;
        bool positional = e == null || e.IsDestroyed || e.spatialBlend > 0f;
        if (e != null && !e.IsDestroyed) Show(CaptionTable.HeardYou, positional, ears.lastPlace, e.minDistance, e.maxDistance);
        else Show(CaptionTable.HeardYou, true, ears.lastPlace, AudioMixer.PointMinDistance, AudioMixer.PointMaxDistance);
    }

    /// <summary>Where a point in the ears' frame lies: above or below when steeper than 45°, else the nearest of four sides.</summary>
    public static string Direction(Vector3 local)
    {
        float flat = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        if (MathF.Abs(local.Y) > flat) return local.Y > 0f ? "above" : "below";
        if (MathF.Abs(local.X) > MathF.Abs(local.Z)) return local.X > 0f ? "right" : "left";
        return local.Z >= 0f ? "ahead" : "behind";
    }

    /// <summary>How near by how loud distance lets it arrive: the mixer's attenuation, 1 at arm's length.</summary>
    public static string Nearness(float reach) => reach >= 0.5f ? "close" : reach >= 0.2f ? "near" : "far";

    protected override void Update()
    {
        FollowLoops();
        FollowHisNoise();
        if (mode == 0) shown.lines.Clear();
        float dt = Time.deltaTime;
        for (int i = shown.lines.Count - 1; i >= 0; i--)
            if ((shown.lines[i].timeLeft -= dt) <= 0f) shown.lines.RemoveAt(i);
        Draw();
    }

    // The interface size reaches the plates and words through their layout, as for every button.
    private void Draw()
    {
        for (int i = 0; i < plates.Length; i++)
        {
            bool on = i < shown.lines.Count && Component.Alive(texts[i]);
            if (!Component.Alive(plates[i])) continue;
            plates[i].enabled = on;
            if (Component.Alive(texts[i])) texts[i].enabled = on;
            if (!on) continue;
            string text = shown.lines[i].text;
            plates[i].Place(new Vector2(0.5f, 1f), new Vector2(0f, -(Top + i * (LineHeight + Gap))),
                            new Vector2(text.Length * FontSize * 0.55f + 32f, LineHeight));
            texts[i].text = text;
            texts[i].fontSize = FontSize;
        }
    }
}
