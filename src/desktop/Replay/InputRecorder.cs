using System.IO.Compression;
using System.Security.Cryptography;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Replay;

/// <summary>
/// Writes a game to a recording as it is played: the start (version, seed, scene, screen,
/// settings), then every frame's input as the engine is about to read it, and the script lines
/// that changed the game between frames. <see cref="Finish"/> adds the final state hash and the
/// trailer; a file without them is refused as cut short.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly Engine _engine;
    private readonly FileStream _file;
    private readonly HashingStream _hashed;
    private readonly BrotliStream _brotli;
    private readonly BinaryWriter _body;
    private InputFrame _last = new();
    private bool _done;

    public long FramesWritten { get; private set; }

    private InputRecorder(Engine engine, string path, string playedBy, int seed, string scene)
    {
        _engine = engine;
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        using (var head = new BinaryWriter(_file, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            head.Write(RecordingFormat.Magic);
            head.Write(RecordingFormat.Format);
            head.Write(GameBuild.Id);
        }
        _hashed = new HashingStream(_file);
        _brotli = new BrotliStream(_hashed, CompressionLevel.Optimal, leaveOpen: true);
        _body = new BinaryWriter(new BufferedStream(_brotli, 1 << 16), System.Text.Encoding.UTF8, leaveOpen: false);
        _body.Write(playedBy);
        _body.Write(seed);
        _body.Write(scene);
        _body.Write7BitEncodedInt(engine.Screen.width);
        _body.Write7BitEncodedInt(engine.Screen.height);
        var settings = engine.Settings.All.OrderBy(kv => kv.Key, StringComparer.Ordinal).ToList();
        _body.Write7BitEncodedInt(settings.Count);
        foreach (var kv in settings) { _body.Write(kv.Key); _body.Write(kv.Value); }
        engine.FrameStarting += OnFrame;
    }

    /// <summary>Starts recording the game about to start in <paramref name="scene"/>: call it before the scene loads.</summary>
    public static InputRecorder Start(Engine engine, string path, string playedBy, int seed, string scene) =>
        new(engine, path, playedBy, seed, scene);

    private void OnFrame(float realDt)
    {
        var f = _engine.Input.Capture(realDt, _engine.Screen, _engine.HostTimings);
        _body.Write(RecordingFormat.FrameTag);
        InputFrameCodec.Write(_body, _last, f);
        _last = f;
        FramesWritten++;
    }

    /// <summary>Keeps a script line that changes the game, done before the next frame.</summary>
    public void Script(string line)
    {
        _body.Write(RecordingFormat.ScriptTag);
        _body.Write(line);
    }

    /// <summary>Ends the recording with the state the game ended in.</summary>
    public void Finish(string stateHash)
    {
        if (_done) return;
        _done = true;
        _engine.FrameStarting -= OnFrame;
        _body.Write(RecordingFormat.EndTag);
        _body.Write(FramesWritten);
        _body.Write(stateHash);
        _body.Dispose();   // flushes the buffer and ends the compressed stream
        _brotli.Dispose();
        using (var tail = new BinaryWriter(_file, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            tail.Write(_hashed.Length);
            tail.Write(_hashed.Hash());
            tail.Write(RecordingFormat.EndMark);
        }
        _file.Flush(flushToDisk: true);
        _file.Dispose();
    }

    /// <summary>Without <see cref="Finish"/> (the game failed) the file is closed unfinished, and a replay says so.</summary>
    public void Dispose()
    {
        if (_done) return;
        _done = true;
        _engine.FrameStarting -= OnFrame;
        try { _body.Dispose(); } catch (IOException) { }
        _file.Dispose();
    }

    /// <summary>Passes bytes to the file, counting and hashing them on the way.</summary>
    private sealed class HashingStream : Stream
    {
        private readonly Stream _inner;
        private readonly IncrementalHash _sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        private long _length;

        public HashingStream(Stream inner) { _inner = inner; }

        public byte[] Hash() => _sha.GetHashAndReset();
        public override long Length => _length;
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));
        public override void Write(ReadOnlySpan<byte> buffer) { _sha.AppendData(buffer); _length += buffer.Length; _inner.Write(buffer); }
        public override void Flush() => _inner.Flush();
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Position { get => _length; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
