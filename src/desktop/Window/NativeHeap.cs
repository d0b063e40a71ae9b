using System.Runtime.InteropServices;

namespace Creakhouse.Desktop.Window;

/// <summary>
/// Hands the C heap's free memory back to the system. A load's native work (the GL driver's uploads and
/// shader programs, the window library's) frees much of what it took, but the C library keeps the freed
/// pages for itself, and scene after scene they add up (about 10 MB after a few games in the window).
/// Only where the C library offers it (glibc); elsewhere nothing happens.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _missing = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (_missing) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { _missing = true; }
    }

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
