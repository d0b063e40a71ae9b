using System.Text;

namespace Creakhouse.Desktop.Replay;

/// <summary>
/// The file's frame: magic, format number and game version in the clear (so another version's
/// file is named as such), then the Brotli-compressed body, then a trailer with the body's length
/// and SHA-256 and an end mark (so a file cut short or damaged is told apart from a good one).
/// </summary>
internal static class RecordingFormat
{
    public static readonly byte[] Magic = Encoding.ASCII.GetBytes("CREAKREC");
    public static readonly byte[] EndMark = Encoding.ASCII.GetBytes("DONE");
    public const ushort Format = 1;
    /// <summary>Body length, hash, end mark.</summary>
    public const int TrailerLength = 8 + 32 + 4;

    /// <summary>Body record tags.</summary>
    public const byte FrameTag = 1, ScriptTag = 2, EndTag = 3;

    /// <summary>A body larger than this unpacked is no recording of a game (about 60 hours of play).</summary>
    public const long MaxBody = 1L << 30;
    public const int MaxSettings = 4096;
}
