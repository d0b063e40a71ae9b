using System.Runtime.InteropServices;

namespace Creakhouse.Desktop.Audio;

/// <summary>
/// Sends the process's standard error to nowhere for the length of a native call, so the sound
/// library's probing of absent devices does not print screens of messages; our own single log line says it instead.
/// </summary>
internal static partial class QuietNativeErrors
{
    public static void Run(Action call)
    {
        if (!OperatingSystem.IsLinux()) { call(); return; }
        int saved = -1, sink = -1;
        try
        {
            Console.Error.Flush();
            saved = dup(2);
            sink = open("/dev/null", 1);
            if (saved >= 0 && sink >= 0) dup2(sink, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { saved = -1; }
        try { call(); }
        finally
        {
            if (saved >= 0) { dup2(saved, 2); close(saved); }
            if (sink >= 0) close(sink);
        }
    }

    [LibraryImport("libc", SetLastError = true)] private static partial int dup(int fd);
    [LibraryImport("libc", SetLastError = true)] private static partial int dup2(int from, int to);
    [LibraryImport("libc", SetLastError = true)] private static partial int close(int fd);
    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)] private static partial int open(string path, int flags);
}
