/*
 * Times the audio engine with looping voices spread around a listener. Setup builds the scene from
 * generated tones, starts the voices by hand and stops with an exception unless 32 are active.
 * Mix32 then renders a block of samples, while Advance32 only ends an audio frame and renders
 * none. Both use the engine Setup prepared, so playback carries on from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Creakhouse.Platform;

namespace Creakhouse.Bench;

/// <summary>
/// The mixer with 32 voices playing (24 positional mono sounds around a turning listener, some
/// at 44.1 kHz or pitched, and 8 plain stereo loops). One operation mixes 1024 frames, 21.3 ms of
/// sound at 48 kHz: its mean time divided by 21.3 ms is the share of one core real-time playback takes.
/// </summary>
[MemoryDiagnoser]
public class MixerBench
{
    public const int Frames = 1024;
    private Engine _engine;
    private Transform _ears;
    /// <summary>
    /// Two floats a frame, for left and right; reused by every call so that the buffer adds nothing
    /// to the measured allocations.
    /// </summary>
    private readonly float[] _out = new float[Frames * 2];
    private int _turn;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine();
        _engine.Log.Sink = _ => { };
        _engine.RegisterScene("Mix", 0, s =>
        {
            _ears = s.CreateObject("Ears").transform;
            _ears.gameObject.AddComponent<AudioListener>();
            var mono48 = Tone("a", 2f, 1, 48000);
            var mono44 = Tone("b", 1.5f, 1, 44100);
            var stereo = Tone("c", 3f, 2, 48000);
            for (int i = 0; i < 32; i++)
            {
                var go = s.CreateObject("Voice" + i);
                var src = go.AddComponent<AudioSource>();
                src.loop = true; src.playOnAwake = false;
                if (i < 24)
                {
                    // Every third voice gets the 44.1 kHz clip, 8 of the 24. Pitch climbs from 0.8
                    // to 1.26, passing 1.0 at i = 10, and the distance from the origin grows from
                    // 2 to 25.
                    src.clip = i % 3 == 0 ? mono44 : mono48;
                    src.spatialBlend = 1f; src.pitch = 0.8f + 0.02f * i; src.volume = 0.5f;
                    go.transform.position = new Vector3(MathF.Cos(i) * (2 + i), 0, MathF.Sin(i) * (2 + i));
                }
                else { src.clip = stereo; src.volume = 0.3f; }
            }
        });
        _engine.LoadSceneNow("Mix");
        // The listener's object has no source, hence the null check.
        foreach (var o in _engine.scene.AllObjects) o.GetComponent<AudioSource>()?.Play();
        if (_engine.Audio.ActiveVoices != 32) throw new InvalidOperationException("the bench should play 32 voices");
    }

    [Benchmark(Description = "mix 1024 frames, 32 voices")]
    public float Mix32()
    {
        // Three degrees a call, a full turn every 120 calls, so the voices' directions keep
        // changing between mixes.
        _ears.eulerAngles = new Vector3(0, (_turn++ * 3) % 360, 0);
        _engine.Audio.Mix(_out, Frames);
        return _out[7];
    }

    [Benchmark(Description = "one headless frame, 32 voices, nobody listening")]
    public long Advance32()
    {
        _engine.Audio.EndFrame(1f / 60f);
        return _engine.Audio.FramesAdvanced;
    }

    private static AudioClip Tone(string name, float seconds, int channels, int rate)
    {
        // Rounded to whole frames before multiplying by the channels, so no frame is cut short:
        // 1.5 s of mono at 44100 gives 66150 samples. The two sines together stay within 0.5.
        var s = new float[(int)(seconds * rate) * channels];
        for (int i = 0; i < s.Length; i++) s[i] = 0.4f * MathF.Sin(i * 0.031f) + 0.1f * MathF.Sin(i * 0.17f);
        return AudioClip.Create(name, s, channels, rate);
    }
}
