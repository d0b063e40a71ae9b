/*
 * Turns a recording file into a Recording, or refuses it with a reason. Read checks the path and
 * size and loads the bytes, and Parse works from the outside in: the magic, the format and build,
 * the trailer with its length and hash, and only then the compressed body. ReadBody fills the
 * Recording from the unpacked body, first the start of the game and then the steps up to the end
 * tag, handing each frame to InputFrameCodec with the one before it. Format errors met while
 * unpacking come out as a RecordingException.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Replay;

/// <summary>
/// Reads a whole recording and checks it before anything plays: a file of another version, cut
/// short or damaged is refused with a <see cref="RecordingException"/> saying which.
/// </summary>
public static class RecordingReader
{
    /// <summary>Far beyond a day of play; a bigger file is not a recording.</summary>
    public const long MaxFile = 256L << 20;

    public static Recording Read(string path)
    {
        var info = new FileInfo(path);
        // Tested first because FileInfo.Exists is false for a folder, which would then be reported
        // as missing.
        if (Directory.Exists(path)) throw new RecordingException("is a folder, not a file");
        if (!info.Exists) throw new RecordingException("does not exist");
        // Checked before loading, since the whole file is read into memory; Length throws for a
        // missing file, so it has to come after the Exists test.
        if (info.Length > MaxFile) throw new RecordingException($"is larger than {MaxFile >> 20} MiB; it is not a recording");
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new RecordingException("cannot be read: " + e.Message); }
        return Parse(bytes);
    }

    public static Recording Parse(byte[] bytes)
    {
        var magic = RecordingFormat.Magic;
        // The 2 is the format number's size, so ReadUInt16 below has its bytes. A file under 10
        // bytes is called no recording, even if it starts with the magic.
        if (bytes.Length < magic.Length + 2 || !bytes.AsSpan(0, magic.Length).SequenceEqual(magic))
            throw new RecordingException("is not a recording of this game (it does not start as one)");
        var head = new BinaryReader(new MemoryStream(bytes, magic.Length, bytes.Length - magic.Length), Encoding.UTF8);
        int bodyStart;
        var rec = new Recording();
        try
        {
            ushort format = head.ReadUInt16();
            rec.GameVersion = head.ReadString();
            // Compared before the trailer and body are looked at, so a file from another build
            // gets this message whatever the rest of it holds.
            if (format != RecordingFormat.Format || rec.GameVersion != GameBuild.Id)
                throw new RecordingException($"was made by another version (Creakhouse {Printable(rec.GameVersion)}, recording format {format}); this is Creakhouse {GameBuild.Id}, format {RecordingFormat.Format}, and a game replays only on the build that recorded it");
            // The reader's stream starts after the magic, so its position lacks those 8 bytes.
            // With a build id of 20 ASCII characters the position is 2 + 1 + 20 = 23, and the body
            // starts at 31.
            bodyStart = magic.Length + (int)head.BaseStream.Position;
        }
        catch (EndOfStreamException) { throw CutShort(); }

        int tail = bytes.Length - RecordingFormat.TrailerLength;
        // The first test finds a file with no room for the 44-byte trailer; the second, one that
        // does not stop at the end mark.
        if (tail < bodyStart || !bytes.AsSpan(bytes.Length - 4).SequenceEqual(RecordingFormat.EndMark)) throw CutShort();
        long bodyLength = BitConverter.ToInt64(bytes, tail);
        // A trailer that promises more bytes than are there means some were lost; one that
        // promises fewer means the file was altered. Past this point the length fits the array, so
        // the casts to int lose nothing.
        if (bodyLength != tail - bodyStart)
            throw bodyLength > tail - bodyStart ? CutShort() : Damaged("its length does not match its trailer");
        var body = bytes.AsSpan(bodyStart, (int)bodyLength);
        // The hash covers the compressed bytes, as the recorder's HashingStream lies beneath its
        // Brotli stream, so it can be checked before anything is unpacked.
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(tail + 8, 32))) throw Damaged("its contents do not match their checksum");

        try
        {
            using var unpacked = new BrotliStream(new MemoryStream(bytes, bodyStart, (int)bodyLength), CompressionMode.Decompress);
            var r = new BinaryReader(new LimitedStream(unpacked, RecordingFormat.MaxBody), Encoding.UTF8);
            ReadBody(r, rec);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException or FormatException or ArgumentException)
        {
            // Running out of data here counts as damage and not as cut short, because the length
            // and hash have already matched.
            throw Damaged(e.Message);
        }
        return rec;
    }

    /// <summary>
    /// Reads the fields in the order InputRecorder writes them; a change to one needs the same
    /// change in the other, and a new format number.
    /// </summary>
    private static void ReadBody(BinaryReader r, Recording rec)
    {
        rec.PlayedBy = r.ReadString();
        rec.Seed = r.ReadInt32();
        rec.Scene = r.ReadString();
        rec.Width = r.Read7BitEncodedInt();
        rec.Height = r.Read7BitEncodedInt();
        if (rec.Width < 1 || rec.Height < 1 || rec.Width > 16384 || rec.Height > 16384) throw new InvalidDataException("the screen size is out of range");
        int settings = r.Read7BitEncodedInt();
        if (settings < 0 || settings > RecordingFormat.MaxSettings) throw new InvalidDataException("it holds too many settings");
        for (int i = 0; i < settings; i++)
        {
            string key = r.ReadString();
            if (!SettingsStore.IsValidKey(key)) throw new InvalidDataException("a settings key is not one");
            // Assigning by key lets a repeated key take its last value, where Add would throw.
            rec.Settings[key] = r.ReadInt32();
        }
        // The first frame is read against this one, so if it carries no screen part it takes the
        // size given at the start.
        var last = new InputFrame { width = rec.Width, height = rec.Height };
        while (true)
        {
            switch (r.ReadByte())
            {
                case RecordingFormat.FrameTag:
                    last = InputFrameCodec.Read(r, last);
                    // A step holds either a frame or a script line and null for the other; the
                    // count below and ReplayPlayer tell them apart by that.
                    rec.Steps.Add(new Recording.Step(last, null));
                    break;
                case RecordingFormat.ScriptTag:
                    rec.Steps.Add(new Recording.Step(null, r.ReadString()));
                    break;
                case RecordingFormat.EndTag:
                    rec.FrameCount = r.ReadInt64();
                    rec.FinalHash = r.ReadString();
                    // Script lines are steps but not frames: three frames and one line make four
                    // steps and a FrameCount of 3.
                    if (rec.FrameCount != rec.Steps.Count(s => s.frame != null)) throw new InvalidDataException("its frame count does not match its frames");
                    // Asks the stream for one more byte, which must be missing; this also catches
                    // data left after the end tag inside a body whose hash matches.
                    if (r.BaseStream.ReadByte() != -1) throw new InvalidDataException("there is more after its end");
                    return;
                default:
                    throw new InvalidDataException("it holds a step of no known kind");
            }
        }
    }

    /// <summary>
    /// Returns the exception for the caller to throw, which lets Parse choose between this and
    /// Damaged in one expression.
    /// </summary>
    private static RecordingException CutShort() =>
        new("is cut short: it ends before its last frame (the game that made it did not finish, or the file was truncated)");

    private static RecordingException Damaged(string why) => new("is damaged (" + why + ")");

    private static string Printable(string s) => Cli.Printable.Text(s);

    /// <summary>Reads at most a given number of bytes, so a damaged file cannot unpack without end.</summary>
    private sealed class LimitedStream : Stream
    {
        private readonly Stream _inner;
        private long _left;
        public LimitedStream(Stream inner, long limit) { _inner = inner; _left = limit; }
        /// <summary>
        /// Counts what came out after each read. With a limit of 10, reads of 6 and 4 bytes pass
        /// and leave 0, the end of the data still returns 0, and one byte more throws; Parse
        /// reports that as damage.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count)
        {
            int n = _inner.Read(buffer, offset, count);
            _left -= n;
            if (_left < 0) throw new InvalidDataException("it unpacks to more than any game");
            return n;
        }
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
