namespace Creakhouse.Platform;

/// <summary>
/// An emitter on an object: one main clip (play, pause, stop, loop, time) and any number of
/// overlapping one-shots, at a volume within 0 … 1, a pitch, and a spatial blend from 0
/// (plain stereo) to 1 (attenuated by distance and panned from the listener). A missing or
/// empty clip plays nothing. Switching the object off stops what it plays.
/// </summary>
public sealed class AudioSource : Component
{
    private bool _enabled = true;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private float _spatialBlend;
    internal bool live;
    internal int mainVoice = -1;
    internal int mainGeneration;

    public AudioClip clip;
    public bool loop;
    public bool playOnAwake = true;
    public bool mute;
    /// <summary>Plays on while the listener is paused (menu and option sounds).</summary>
    public bool ignoreListenerPause;
    /// <summary>Not scaled by the listener volume.</summary>
    public bool ignoreListenerVolume;
    /// <summary>The volume group the source plays in (the player sets each group's volume).</summary>
    public AudioGroup group;

    public bool enabled
    {
        get => _enabled;
        set { if (_enabled == value) return; _enabled = value; Refresh(gameObject?.activeInHierarchy ?? false); }
    }

    /// <summary>0 … 1; values outside are clamped, values that are not numbers read as 0.</summary>
    public float volume { get => _volume; set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f; }
    /// <summary>Playback speed and pitch, 0 … 3 (1 is as recorded).</summary>
    public float pitch { get => _pitch; set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : 1f; }
    /// <summary>0 is plain stereo, 1 fully positional.</summary>
    public float spatialBlend { get => _spatialBlend; set => _spatialBlend = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f; }
    /// <summary>Within this distance a positional sound plays at full volume; beyond it, volume falls as min/distance.</summary>
    public float minDistance { get => _minDistance; set => _minDistance = float.IsFinite(value) ? Math.Max(0.01f, value) : 1f; }
    /// <summary>Beyond this distance a positional sound is silent (it fades out over the last tenth).</summary>
    public float maxDistance { get => _maxDistance; set => _maxDistance = float.IsFinite(value) ? Math.Max(_minDistance, value) : 500f; }

    private AudioMixer Mixer => engine?.Audio;

    /// <summary>True while the main clip plays (also while the listener pause holds it), false once paused, stopped or ended.</summary>
    public bool isPlaying => Mixer != null && Mixer.IsMainPlaying(this);

    /// <summary>Position in the main clip in seconds; setting it seeks.</summary>
    public float time
    {
        get => Mixer?.MainTime(this) ?? 0f;
        set => Mixer?.SeekMain(this, value);
    }

    /// <summary>Starts the main clip from the beginning (cutting the one still playing).</summary>
    public void Play() { if (live) Mixer?.PlayMain(this); }
    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop() => Mixer?.StopSource(this);
    /// <summary>Holds the main clip where it is; <see cref="Play"/> restarts it, <see cref="UnPause"/> resumes it.</summary>
    public void Pause() => Mixer?.PauseMain(this, true);
    public void UnPause() => Mixer?.PauseMain(this, false);
    /// <summary>Plays a clip once on top of whatever plays, at this source's volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f) { if (live) Mixer?.PlayOneShot(this, oneShot, volumeScale); }

    internal override void EngineEnabledChanged(bool activeNow) => Refresh(activeNow);
    internal override void EngineDetach() { if (live) { live = false; Mixer?.StopSource(this); } }

    private void Refresh(bool active)
    {
        bool now = _enabled && active && !IsDestroyed && gameObject?.scene != null;
        if (now == live) return;
        live = now;
        if (!now) { Mixer?.StopSource(this); return; }
        if (playOnAwake && clip != null) Mixer?.PlayMain(this);
    }

    internal override void ResetForCopy(GameObject owner)
    {
        base.ResetForCopy(owner);
        live = false; mainVoice = -1; mainGeneration = 0;
    }
}
