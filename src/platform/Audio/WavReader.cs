/*
 * Turns WAV bytes into an AudioClip of float samples. Load reads the whole file and passes it to
 * Parse, which walks the chunks after the 12-byte header and hands the first data chunk to Decode
 * with the format fields met so far. Parse and Decode refuse input by returning null with the
 * reason in problem, which Load logs.
 */
namespace Creakhouse.Platform;

/// <summary>
/// Loads a WAV file as a clip: PCM of 8, 16 or 24 bits or 32-bit float, mono or stereo. A file that
/// is missing, unreadable or not such a WAV gives null and one log line; the game plays on without it.
/// </summary>
public static class WavReader
{
    public static AudioClip Load(string path, EngineLog log = null)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var clip = Parse(Path.GetFileNameWithoutExtension(path), bytes, out string problem);
            if (clip == null) log?.Info($"[audio] sound file '{path}' not used: {problem}");
            return clip;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log?.Info($"[audio] sound file '{path}' cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Reads WAV bytes; null with the reason when they are not a usable WAV.</summary>
    public static AudioClip Parse(string name, ReadOnlySpan<byte> b, out string problem)
    {
        problem = null;
        if (b.Length < 12 || !b[..4].SequenceEqual("RIFF"u8) || !b.Slice(8, 4).SequenceEqual("WAVE"u8)) { problem = "not a RIFF WAVE file"; return null; }
        int format = 0, channels = 0, rate = 0, bits = 0;
        int at = 12;
        while (at + 8 <= b.Length)
        {
            var id = b.Slice(at, 4);
            // Held as a long because a 32-bit size can exceed int.MaxValue; once cut to the bytes
            // that are left, it fits the int casts.
            long size = BitConverter.ToUInt32(b.Slice(at + 4, 4));
            int body = at + 8;
            if (size > b.Length - body) size = b.Length - body;   // a cut-off file keeps what it has
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BitConverter.ToUInt16(b.Slice(body, 2));
                channels = BitConverter.ToUInt16(b.Slice(body + 2, 2));
                rate = BitConverter.ToInt32(b.Slice(body + 4, 4));
                bits = BitConverter.ToUInt16(b.Slice(body + 14, 2));
                // 0xFFFE marks the extensible form, whose real format code opens the sub-format
                // field at byte 24, so at least 26 bytes are needed.
                if (format == 0xFFFE && size >= 26) format = BitConverter.ToUInt16(b.Slice(body + 24, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format == 0) { problem = "the data comes before its format"; return null; }
                return Decode(name, b.Slice(body, (int)size), format, channels, rate, bits, out problem);
            }
            // RIFF pads odd chunks to an even length: a 5-byte chunk with its body at 20 puts the
            // next header at 26.
            at = body + (int)size + (int)(size & 1);
        }
        problem = "no sound data";
        return null;
    }

    private static AudioClip Decode(string name, ReadOnlySpan<byte> data, int format, int channels, int rate, int bits, out string problem)
    {
        problem = null;
        if (channels is not (1 or 2)) { problem = $"{channels} channels (one or two are played)"; return null; }
        if (rate < 8000 || rate > 192000) { problem = $"a sample rate of {rate} Hz"; return null; }
        bool pcm = format == 1 && bits is 8 or 16 or 24, flt = format == 3 && bits == 32;
        if (!pcm && !flt) { problem = $"format {format} with {bits} bits (PCM 8/16/24 or float 32 are read)"; return null; }
        // Counts single samples, not stereo frames, and drops a partial one at the end: 7 bytes of
        // 16-bit data give 3.
        int step = bits / 8, n = data.Length / step;
        var s = new float[n];
        for (int i = 0; i < n; i++)
        {
            var x = data.Slice(i * step, step);
            // 8-bit WAV is unsigned around 128, so 0 gives -1 and 255 about 0.99. In 24-bit data
            // the top byte carries the sign: bytes 00 00 80 give -8388608, which scales to -1.
            s[i] = flt ? BitConverter.ToSingle(x)
                : bits == 8 ? (x[0] - 128) / 128f
                : bits == 16 ? BitConverter.ToInt16(x) / 32768f
                : ((x[0] | x[1] << 8 | (sbyte)x[2] << 16)) / 8388608f;
        }
        return AudioClip.Create(name, s, channels, rate);
    }
}
