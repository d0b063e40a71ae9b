using System.Reflection;
using Jitter2.Collision;

namespace Creakhouse.Platform;

public sealed partial class PhysicsWorld
{
    // The library keeps the pairs its broad phase found in a table it never shrinks below 16,384 slots,
    // and reads every slot at each solver step; the house has a few dozen pairs. The table is resized,
    // through the library's own resize, to a few times what it holds. The slots' order is the order pairs
    // are found in, which the repeatable solver sorts away (the regular one does not: it is left alone).
    // Where the library is not built as expected this does nothing.
    private static readonly FieldInfo PairTableField = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);
    private static readonly MethodInfo PairTableResize = PairTableField?.FieldType.GetMethod("Resize", BindingFlags.NonPublic | BindingFlags.Instance, new[] { typeof(int) });
    private const int SmallestPairTable = 1024;
    private readonly object[] _resizeArgs = new object[1];

    /// <summary>Off, the table keeps the library's own size (tests compare the two).</summary>
    internal bool keepPairTableSmall = true;

    /// <summary>Slots in the library's pair table now.</summary>
    internal int PairTableSlots => jworld.DynamicTree.HashSetInfo.TotalSize;

    private void KeepPairTableSmall()
    {
        if (PairTableResize == null || !keepPairTableSmall || jworld.SolveMode != Jitter2.SolveMode.Deterministic) return;
        var (slots, count) = jworld.DynamicTree.HashSetInfo;
        int want = SmallestPairTable;
        while (want < 4 * count) want *= 2;
        if (slots <= want) return;
        _resizeArgs[0] = want;
        PairTableResize.Invoke(PairTableField.GetValue(jworld.DynamicTree), _resizeArgs);
    }
}
