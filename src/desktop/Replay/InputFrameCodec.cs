/*
 * Packs a frame of input as its differences from the frame before, and rebuilds it from those and
 * the same earlier frame. Write compares the two frames part by part to make a bit mask, then
 * writes the mask and the marked parts in a fixed order. Read takes the mask, copies the earlier
 * frame and replaces the marked parts in that same order, throwing on values outside its limits.
 * Nothing in the bytes says which frame they build on, so frames have to be read in the order they
 * were written.
 */
using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Replay;

/// <summary>
/// A frame's input written as what changed since the frame before: a mask of the parts that
/// differ, then those parts. A still frame costs three bytes before compression.
/// </summary>
internal static class InputFrameCodec
{
    /// <summary>
    /// These bit values are stored in the file, and their rising order is also the order in which
    /// the parts follow the mask. Read's check takes Timings as the highest bit, so a part added
    /// above it has to move that check too.
    /// </summary>
    [Flags]
    private enum Part : ushort
    {
        Time = 1, Screen = 2, Focus = 4, Move = 8, Look = 16, Captured = 32, Acceleration = 64,
        Pointers = 128, Actions = 256, Overrides = 512, Timings = 1024,
    }

    // Bounds far beyond any real frame; a count past them means the file is damaged.
    private const int MaxItems = 256;
    /// <summary>
    /// In seconds, like realDt, which the player turns into a wait with TimeSpan.FromSeconds.
    /// </summary>
    private const float MaxFrameTime = 10f;

    /// <summary>
    /// The caller keeps f and passes it as prev the next time, as InputRecorder does with its last
    /// frame; Read can only rebuild f from that same prev.
    /// </summary>
    public static void Write(BinaryWriter w, InputFrame prev, InputFrame f)
    {
        // If only the frame time and the look changed, the mask ends as 1 + 16 = 17, and just
        // realDt and two look floats follow it.
        Part mask = 0;
        if (Bits(f.realDt) != Bits(prev.realDt)) mask |= Part.Time;
        if (f.width != prev.width || f.height != prev.height) mask |= Part.Screen;
        if (f.focused != prev.focused) mask |= Part.Focus;
        if (!Same(f.deviceMove, prev.deviceMove)) mask |= Part.Move;
        if (!Same(f.deviceLook, prev.deviceLook)) mask |= Part.Look;
        if (f.lookCaptured != prev.lookCaptured) mask |= Part.Captured;
        if (!Same(f.acceleration, prev.acceleration)) mask |= Part.Acceleration;
        // Lists are compared item by item and in order, so the same pointers in another order
        // count as a change, and one moved pointer writes the whole list again.
        if (!f.pointers.SequenceEqual(prev.pointers, PointerBits.Instance)) mask |= Part.Pointers;
        if (!f.actions.SequenceEqual(prev.actions)) mask |= Part.Actions;
        if (!f.overrides.SequenceEqual(prev.overrides, OverrideBits.Instance)) mask |= Part.Overrides;
        if (Bits(f.frameMs) != Bits(prev.frameMs) || Bits(f.updateMs) != Bits(prev.updateMs) || Bits(f.drawMs) != Bits(prev.drawMs)) mask |= Part.Timings;

        // Two bytes, written even when the mask is zero; the recorder's tag byte before them makes
        // up the three bytes of a still frame.
        w.Write((ushort)mask);
        if ((mask & Part.Time) != 0) w.Write(f.realDt);
        // Both sizes are written even if only one changed, because one bit stands for the pair.
        if ((mask & Part.Screen) != 0) { w.Write7BitEncodedInt(f.width); w.Write7BitEncodedInt(f.height); }
        if ((mask & Part.Focus) != 0) w.Write(f.focused);
        if ((mask & Part.Move) != 0) Vec(w, f.deviceMove);
        if ((mask & Part.Look) != 0) Vec(w, f.deviceLook);
        if ((mask & Part.Captured) != 0) w.Write(f.lookCaptured);
        if ((mask & Part.Acceleration) != 0) { Vec(w, new Vector2(f.acceleration.X, f.acceleration.Y)); w.Write(f.acceleration.Z); }
        if ((mask & Part.Pointers) != 0)
        {
            // The count goes first, since Read has no other way to know where the list ends; an
            // emptied list is written as a lone zero.
            w.Write7BitEncodedInt(f.pointers.Count);
            foreach (var p in f.pointers) { w.Write(p.id); w.Write(p.down); Vec(w, p.position); }
        }
        if ((mask & Part.Actions) != 0)
        {
            w.Write7BitEncodedInt(f.actions.Count);
            foreach (var a in f.actions) w.Write(a);
        }
        if ((mask & Part.Overrides) != 0)
        {
            w.Write7BitEncodedInt(f.overrides.Count);
            foreach (var (name, value) in f.overrides) { w.Write(name); w.Write(value); }
        }
        if ((mask & Part.Timings) != 0) { w.Write(f.frameMs); w.Write(f.updateMs); w.Write(f.drawMs); }
    }

    /// <summary>The frame after <paramref name="prev"/>; throws <see cref="InvalidDataException"/> on what no recorder writes.</summary>
    public static InputFrame Read(BinaryReader r, InputFrame prev)
    {
        var mask = (Part)r.ReadUInt16();
        // Timings << 1 is 2048, so masks 0 to 2047 pass. A higher bit would announce data that no
        // branch below reads, and the next record would start in the wrong place.
        if ((ushort)mask >= (ushort)Part.Timings << 1) throw new InvalidDataException("a frame has parts no recording has");
        // Starts as a copy of prev, so a part without its bit keeps its value. The lists are
        // copied by reference and shared between frames; a changed list is therefore built anew
        // below, as editing it in place would alter earlier frames.
        var f = new InputFrame
        {
            realDt = prev.realDt, width = prev.width, height = prev.height, focused = prev.focused,
            deviceMove = prev.deviceMove, deviceLook = prev.deviceLook, lookCaptured = prev.lookCaptured,
            acceleration = prev.acceleration, pointers = prev.pointers, actions = prev.actions, overrides = prev.overrides,
            frameMs = prev.frameMs, updateMs = prev.updateMs, drawMs = prev.drawMs,
        };
        if ((mask & Part.Time) != 0)
        {
            f.realDt = r.ReadSingle();
            // Written as a negated range because a NaN fails both comparisons and so is refused as
            // well; testing for < 0 or > MaxFrameTime would let it through.
            if (!(f.realDt >= 0f && f.realDt <= MaxFrameTime)) throw new InvalidDataException("a frame time is out of range");
        }
        if ((mask & Part.Screen) != 0)
        {
            f.width = r.Read7BitEncodedInt(); f.height = r.Read7BitEncodedInt();
            if (f.width < 1 || f.height < 1 || f.width > 16384 || f.height > 16384) throw new InvalidDataException("a screen size is out of range");
        }
        if ((mask & Part.Focus) != 0) f.focused = r.ReadBoolean();
        if ((mask & Part.Move) != 0) f.deviceMove = ReadVec(r);
        if ((mask & Part.Look) != 0) f.deviceLook = ReadVec(r);
        if ((mask & Part.Captured) != 0) f.lookCaptured = r.ReadBoolean();
        if ((mask & Part.Acceleration) != 0) { var xy = ReadVec(r); f.acceleration = new Vector3(xy.X, xy.Y, r.ReadSingle()); }
        if ((mask & Part.Pointers) != 0)
        {
            int n = Count(r);
            f.pointers = new List<InputFrame.PointerState>(n);
            for (int i = 0; i < n; i++)
            {
                int id = r.ReadInt32();
                if (id < 0 || id >= InputState.ActionPointerBase) throw new InvalidDataException("a pointer id is out of range");
                // C# evaluates arguments from left to right, so the down flag is read before the
                // position, as Write puts them.
                f.pointers.Add(new InputFrame.PointerState(id, r.ReadBoolean(), ReadVec(r)));
            }
        }
        if ((mask & Part.Actions) != 0)
        {
            int n = Count(r);
            f.actions = new List<string>(n);
            for (int i = 0; i < n; i++) f.actions.Add(Name(r));
        }
        if ((mask & Part.Overrides) != 0)
        {
            int n = Count(r);
            f.overrides = new List<(string, float)>(n);
            // The name is read before the value, again by left-to-right evaluation.
            for (int i = 0; i < n; i++) f.overrides.Add((Name(r), r.ReadSingle()));
        }
        if ((mask & Part.Timings) != 0) { f.frameMs = r.ReadSingle(); f.updateMs = r.ReadSingle(); f.drawMs = r.ReadSingle(); }
        return f;
    }

    /// <summary>
    /// Bounds the length before the caller reserves a list of that size. The negative test is
    /// needed because a 7-bit encoded int can decode to a negative number.
    /// </summary>
    private static int Count(BinaryReader r)
    {
        int n = r.Read7BitEncodedInt();
        if (n < 0 || n > MaxItems) throw new InvalidDataException("a list in a frame is too long");
        return n;
    }

    /// <summary>
    /// Accepts 1 to 64 characters, for action and override names alike.
    /// </summary>
    private static string Name(BinaryReader r)
    {
        string s = r.ReadString();
        if (s.Length == 0 || s.Length > 64) throw new InvalidDataException("a name in a frame is out of range");
        return s;
    }

    /// <summary>
    /// Comparing bits tells 0 from -0, which == calls equal, and finds a NaN equal to the same NaN,
    /// which == does not. A float is thus left out only when prev holds exactly the same one.
    /// </summary>
    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);
    private static bool Same(Vector2 a, Vector2 b) => Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y);
    private static bool Same(Vector3 a, Vector3 b) => Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z);
    private static void Vec(BinaryWriter w, Vector2 v) { w.Write(v.X); w.Write(v.Y); }
    private static Vector2 ReadVec(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle());

    /// <summary>
    /// Lets SequenceEqual compare positions by their bits, by the same rule as the single vectors.
    /// </summary>
    private sealed class PointerBits : IEqualityComparer<InputFrame.PointerState>
    {
        public static readonly PointerBits Instance = new();
        public bool Equals(InputFrame.PointerState a, InputFrame.PointerState b) => a.id == b.id && a.down == b.down && Same(a.position, b.position);
        public int GetHashCode(InputFrame.PointerState p) => p.id;
    }

    /// <summary>
    /// The default tuple comparison would take 0 and -0 as equal and miss that change in an
    /// override.
    /// </summary>
    private sealed class OverrideBits : IEqualityComparer<(string name, float value)>
    {
        public static readonly OverrideBits Instance = new();
        public bool Equals((string name, float value) a, (string name, float value) b) => a.name == b.name && Bits(a.value) == Bits(b.value);
        public int GetHashCode((string name, float value) o) => o.name.GetHashCode();
    }
}
