using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// The software mixer: a fixed pool of voices mixed into interleaved float stereo. Sound runs
/// on real time, so it goes on at time scale 0; the listener pause holds game sound only
/// (sources flagged <see cref="AudioSource.ignoreListenerPause"/> play on). The host pulls
/// samples with <see cref="Mix"/>, or lets each engine frame advance the mix by the frame's
/// real time (headless and silent runs). Nothing here allocates once the mixer exists.
/// </summary>
public sealed partial class AudioMixer
{
    /// <summary>How many sounds can play at once; the oldest one-shot gives way to a new one.</summary>
    public const int VoiceCount = 64;
    /// <summary>Largest block mixed in one pass when the frame's real time is advanced.</summary>
    public const int BlockFrames = 4096;

    private readonly Engine _engine;
    private readonly AudioVoice[] _voices = new AudioVoice[VoiceCount];
    private readonly float[] _block = new float[BlockFrames * 2];
    private readonly List<IAudioTap> _taps = new(4);
    private readonly List<AudioListener> _listeners = new(8);
    private long _serial;
    private double _frameDebt;
    private float _listenerVolume = 1f;

    /// <summary>Output sample rate in hertz.</summary>
    public int SampleRate { get; }

    /// <summary>The listener's global pause: holds every sound except those that ignore it.</summary>
    public bool ListenerPause { get; set; }

    /// <summary>The listener's global volume, 0 … 1 (clamped).</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>
    /// Chooses the ears when set. Otherwise they are the camera that draws (as of the last engine
    /// frame), else the most recently enabled <see cref="AudioListener"/>, else the world origin.
    /// </summary>
    public Func<Transform> ListenerSelector { get; set; }

    /// <summary>
    /// True when a sound device pulls samples through <see cref="Mix"/>; engine frames then do
    /// not advance the mix themselves.
    /// </summary>
    public bool DeviceDriven { get; set; }

    /// <summary>Sample frames mixed or skipped since the mixer started.</summary>
    public long FramesAdvanced { get; private set; }

    public AudioMixer(Engine engine, int sampleRate = 48000)
    {
        _engine = engine;
        SampleRate = sampleRate is 44100 or 48000 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate), "the mixer runs at 44100 or 48000 Hz");
    }

    /// <summary>How many times each clip has started to play.</summary>
    public ClipStarts Starts { get; } = new();

    /// <summary>Voices playing or held right now.</summary>
    public int ActiveVoices { get { int n = 0; for (int i = 0; i < VoiceCount; i++) if (_voices[i].active) n++; return n; } }

    public void AddTap(IAudioTap tap) { if (tap != null && !_taps.Contains(tap)) _taps.Add(tap); }
    public void RemoveTap(IAudioTap tap) => _taps.Remove(tap);

    private readonly float[] _groupVolumes = { 1f, 1f, 1f };

    /// <summary>The whole mix's volume, 0 … 1, over the listener volume and the groups.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Both ears get the same mix (a player with one ear or one speaker).</summary>
    public bool Mono { get; set; }

    public float GroupVolume(AudioGroup group) => _groupVolumes[(int)group];

    /// <summary>Sets one group's volume, 0 … 1 (clamped; not a number reads 0).</summary>
    public void SetGroupVolume(AudioGroup group, float volume) =>
        _groupVolumes[(int)group] = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;

    /// <summary>Distances of a clip played at a point.</summary>
    public const float PointMinDistance = 1f, PointMaxDistance = 500f;

    /// <summary>Told of every sound as it starts (main clip, one-shot or at a point), before it is heard.</summary>
    public event Action<SoundStart> Started;

    /// <summary>The ears the mix is heard from now; null means the world origin.</summary>
    public Transform Listener => CurrentListener();

    /// <summary>
    /// How loud a sound at <paramref name="at"/> reaches the ears by distance alone (0 beyond hearing, 1 within
    /// the minimum distance), and where it lies in the ears' own frame (x right, y up, z ahead).
    /// </summary>
    public float Reach(Vector3 at, float minDistance, float maxDistance, out Vector3 local)
    {
        var ear = CurrentListener();
        var rel = at - (ear?.position ?? Vector3.Zero);
        local = ear != null ? Vector3.Transform(rel, Quaternion.Inverse(ear.rotation)) : rel;
        return Attenuation(rel.Length(), minDistance, maxDistance);
    }

    /// <summary>Plays a clip once, fully positional, at a world point (distances 1 … 500); the sound ends with the scene.</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f) => PlayClipAtPoint(clip, position, volume, AudioGroup.Effects);

    /// <summary>As <see cref="PlayClipAtPoint(AudioClip, Vector3, float)"/>, in a given volume group.</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume, AudioGroup group)
    {
        if (clip == null || clip.samples == 0) return;
        int i = Allocate();
        if (i < 0) return;
        ref var v = ref _voices[i];
        v.clip = clip; v.source = null; v.scene = _engine?.scene; v.point = position; v.group = group;
        v.volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
        v.isMain = false; v.loop = false;
        Count(new SoundStart(clip, null, position));
    }

    private void Count(SoundStart start)
    {
        Starts.Count(start.clip);
        Started?.Invoke(start);
    }

    /// <summary>Stops every sound (a host shutting down, a test starting clean).</summary>
    public void StopAll()
    {
        for (int i = 0; i < VoiceCount; i++) Free(i);
    }

    // ---------------------------------------------------------------- per frame

    /// <summary>Called by the engine at the end of every frame with its real time.</summary>
    internal void EndFrame(float realDt)
    {
        EndStaleScenes();
        // The ears follow the camera that draws; looked up once a frame, and only when someone listens.
        _drawingEar = DeviceDriven || _taps.Count > 0 || Started != null ? Camera.Drawing(_engine?.scene)?.transform : null;
        if (DeviceDriven || !(realDt > 0f)) return;
        _frameDebt += (double)realDt * SampleRate;
        long due = (long)_frameDebt;
        _frameDebt -= due;
        if (_taps.Count == 0) { Skip(due); return; }
        while (due > 0)
        {
            int n = (int)Math.Min(due, BlockFrames);
            Mix(_block, n);
            due -= n;
        }
    }

    private void EndStaleScenes()
    {
        var current = _engine?.scene;
        for (int i = 0; i < VoiceCount; i++)
        {
            ref var v = ref _voices[i];
            if (v.active && v.source == null && v.scene != current) Free(i);
        }
    }

    // ---------------------------------------------------------------- source calls

    internal void PlayMain(AudioSource s)
    {
        var clip = s.clip;
        if (clip == null || clip.samples == 0) { StopMain(s); return; }
        int i = MainIndex(s);
        if (i < 0)
        {
            i = Allocate();
            if (i < 0) return;
            s.mainVoice = i; s.mainGeneration = _voices[i].generation;
        }
        ref var v = ref _voices[i];
        v.clip = clip; v.source = s; v.isMain = true; v.loop = s.loop; v.position = 0; v.paused = false;
        v.volume = 1f; v.fresh = true; v.serial = ++_serial;
        Count(new SoundStart(clip, s, default));
    }

    internal void PlayOneShot(AudioSource s, AudioClip clip, float scale)
    {
        if (clip == null || clip.samples == 0) return;
        int i = Allocate();
        if (i < 0) return;
        ref var v = ref _voices[i];
        v.clip = clip; v.source = s; v.isMain = false; v.loop = false;
        v.volume = float.IsFinite(scale) ? Math.Max(0f, scale) : 0f;
        Count(new SoundStart(clip, s, default));
    }

    internal void StopSource(AudioSource s)
    {
        for (int i = 0; i < VoiceCount; i++) if (_voices[i].active && _voices[i].source == s) Free(i);
        s.mainVoice = -1;
    }

    private void StopMain(AudioSource s) { int i = MainIndex(s); if (i >= 0) Free(i); s.mainVoice = -1; }

    internal void PauseMain(AudioSource s, bool paused) { int i = MainIndex(s); if (i >= 0) _voices[i].paused = paused; }

    internal bool IsMainPlaying(AudioSource s) { int i = MainIndex(s); return i >= 0 && !_voices[i].paused; }

    internal float MainTime(AudioSource s)
    {
        int i = MainIndex(s);
        return i < 0 ? 0f : (float)(_voices[i].position / _voices[i].clip.frequency);
    }

    internal void SeekMain(AudioSource s, float seconds)
    {
        int i = MainIndex(s);
        if (i < 0 || !float.IsFinite(seconds)) return;
        ref var v = ref _voices[i];
        v.position = Math.Clamp(seconds * (double)v.clip.frequency, 0, Math.Max(0, v.clip.samples - 1));
    }

    private int MainIndex(AudioSource s)
    {
        int i = s.mainVoice;
        if (i < 0 || i >= VoiceCount) return -1;
        ref var v = ref _voices[i];
        return v.active && v.isMain && v.source == s && v.generation == s.mainGeneration ? i : -1;
    }

    // ---------------------------------------------------------------- pool

    private int Allocate()
    {
        int pick = -1;
        for (int i = 0; i < VoiceCount; i++) if (!_voices[i].active) { pick = i; break; }
        if (pick < 0)
        {
            // Full: the oldest sound that will end by itself gives way.
            long oldest = long.MaxValue;
            for (int i = 0; i < VoiceCount; i++)
                if (!_voices[i].loop && _voices[i].serial < oldest) { oldest = _voices[i].serial; pick = i; }
            if (pick < 0) { _engine?.Log.Limited("audio|full", "[audio] every voice holds a looping sound; a new sound was dropped"); return -1; }
            Free(pick);
        }
        ref var v = ref _voices[pick];
        v.active = true; v.paused = false; v.position = 0; v.fresh = true;
        v.generation++; v.serial = ++_serial;
        return pick;
    }

    private void Free(int i)
    {
        ref var v = ref _voices[i];
        if (!v.active) return;
        var s = v.source;
        if (v.isMain && s != null && s.mainVoice == i) s.mainVoice = -1;
        v.active = false; v.clip = null; v.source = null; v.scene = null; v.isMain = false; v.loop = false;
    }

    // ---------------------------------------------------------------- listeners

    internal void ListenerChanged(AudioListener l)
    {
        _listeners.Remove(l);
        if (l.live) _listeners.Add(l);
    }

    private Transform _drawingEar;

    private Transform CurrentListener()
    {
        var chosen = ListenerSelector?.Invoke();
        if (chosen != null && !chosen.gameObject.destroyed) return chosen;
        if (_drawingEar != null && !_drawingEar.gameObject.destroyed) return _drawingEar;
        for (int i = _listeners.Count - 1; i >= 0; i--)
            if (!_listeners[i].IsDestroyed) return _listeners[i].transform;
        return null;
    }
}
