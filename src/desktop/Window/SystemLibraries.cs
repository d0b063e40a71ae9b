using System.Runtime.InteropServices;

namespace Creakhouse.Desktop.Window;

/// <summary>
/// Keeps the system's GL, X and sound libraries loaded for the rest of the process. Closing a
/// window makes the window library unload them, and a window opened later in the same process
/// (the tests open many) can then call a GL entry point left over from the first load, which
/// points into memory that is gone. Held open, they stay where they were, and every such entry
/// point stays good. One window per process, as the game runs, loses nothing by it.
/// </summary>
internal static class SystemLibraries
{
    private static readonly string[] Names =
    {
        "libGL.so.1", "libGLX.so.0", "libGLdispatch.so.0", "libEGL.so.1", "libGLX_mesa.so.0", "libglapi.so.0",
        "libX11.so.6", "libXext.so.6", "libXcursor.so.1", "libXrandr.so.2", "libXinerama.so.1", "libXi.so.6", "libXrender.so.1", "libX11-xcb.so.1",
        "libasound.so.2", "libpulse.so.0",
    };

    private static readonly object Gate = new();
    private static bool _held;

    /// <summary>Loads each library that the system has and never lets it go; those it lacks are skipped.</summary>
    public static void HoldOpen()
    {
        if (!OperatingSystem.IsLinux()) return;
        lock (Gate)
        {
            if (_held) return;
            _held = true;
            foreach (var name in Names) NativeLibrary.TryLoad(name, out _);
            // The software GL driver that a virtual display gets; other drivers come and go with their screens.
            foreach (var dir in new[] { "/usr/lib/x86_64-linux-gnu/dri", "/usr/lib/aarch64-linux-gnu/dri", "/usr/lib64/dri", "/usr/lib/dri" })
                if (File.Exists(Path.Combine(dir, "swrast_dri.so"))) { NativeLibrary.TryLoad(Path.Combine(dir, "swrast_dri.so"), out _); break; }
        }
    }
}
