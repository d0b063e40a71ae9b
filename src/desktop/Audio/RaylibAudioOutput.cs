using Creakhouse.Platform;
using Raylib_cs;

namespace Creakhouse.Desktop.Audio;

/// <summary>
/// Sends the engine's mix to the sound device through a Raylib audio stream, filled on the main
/// thread once per frame from a preallocated buffer. When no device opens (servers, CI) it
/// writes one log line and stays silent, and the engine's frames keep the mix advancing.
/// Driven by the frames instead (recording and replay), the engine mixes exactly its frames' time
/// and the device plays that mix from a short queue, so sounds end on the same frame as headless.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IDisposable
{
    /// <summary>Frames per device buffer (Raylib keeps two): about 43 ms at 48 kHz, enough for slow software-drawn frames.</summary>
    public const int BufferFrames = 2048;
    /// <summary>Most buffers refilled in one frame, so a long stall cannot make one frame mix for ever.</summary>
    private const int MaxRefillsPerFrame = 4;

    private readonly Engine _engine;
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private AudioStream _stream;
    private bool _disposed;
    private FrameMixQueue _queue;

    /// <summary>True when the sound device opened and receives the mix.</summary>
    public bool DeviceReady { get; }

    /// <summary>A line saying which output runs, for the log file's header.</summary>
    public string Description { get; }

    private RaylibAudioOutput(Engine engine, bool ready, string description)
    {
        _engine = engine; DeviceReady = ready; Description = description;
    }

    /// <summary>Opens the default sound device for the engine's mixer, or the silent output when there is none.</summary>
    public static RaylibAudioOutput Open(Engine engine, bool frameDriven = false)
    {
        bool ready = false;
        string why = "";
        try
        {
            Window.SystemLibraries.HoldOpen();
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            QuietNativeErrors.Run(Raylib.InitAudioDevice);
            ready = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            why = " (sound library unavailable: " + e.Message + ")";
        }
        if (!ready)
        {
            engine.Log.Info("[audio] no sound device; the game runs silent" + why);
            return new RaylibAudioOutput(engine, false, "sound: none (silent)");
        }
        var output = new RaylibAudioOutput(engine, true, $"sound: device at {engine.Audio.SampleRate} Hz, stereo, {BufferFrames}-frame buffers");
        output._stream = Raylib.LoadAudioStream((uint)engine.Audio.SampleRate, 32, 2);
        Raylib.PlayAudioStream(output._stream);
        if (frameDriven) engine.Audio.AddTap(output._queue = new FrameMixQueue(BufferFrames * 4));
        else engine.Audio.DeviceDriven = true;
        return output;
    }

    /// <summary>Refills the device buffers that have been played. Call once per frame on the main thread.</summary>
    public void Update()
    {
        if (!DeviceReady || _disposed) return;
        for (int i = 0; i < MaxRefillsPerFrame && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            if (_queue != null) _queue.Take(_buffer);
            else _engine.Audio.Mix(_buffer, BufferFrames);
            fixed (float* p = _buffer) Raylib.UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!DeviceReady) return;
        _engine.Audio.DeviceDriven = false;
        if (_queue != null) _engine.Audio.RemoveTap(_queue);
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
