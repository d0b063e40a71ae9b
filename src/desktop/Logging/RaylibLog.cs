using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Creakhouse.Desktop.Logging;

/// <summary>Routes Raylib's own messages into the game's log instead of the terminal.</summary>
public static unsafe class RaylibLog
{
    private static Action<string> _sink;

    [DllImport("libc", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int VsnPrintf(byte* buffer, nuint size, sbyte* format, sbyte* args);

    /// <summary>Sends every Raylib message at or above info level to <paramref name="sink"/>.</summary>
    public static void Route(Action<string> sink)
    {
        _sink = sink;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        try
        {
            string text;
            const int size = 1024;
            byte* buffer = stackalloc byte[size];
            try
            {
                int n = VsnPrintf(buffer, size, format, args);
                text = n < 0 ? Marshal.PtrToStringUTF8((IntPtr)format) : Marshal.PtrToStringUTF8((IntPtr)buffer, Math.Min(n, size - 1));
            }
            catch { text = Marshal.PtrToStringUTF8((IntPtr)format); }
            string tag = (TraceLogLevel)level switch
            {
                TraceLogLevel.Warning => "warning", TraceLogLevel.Error => "error", TraceLogLevel.Fatal => "fatal", TraceLogLevel.Debug => "debug", _ => "info",
            };
            _sink?.Invoke($"[raylib {tag}] {text}");
            // Raylib ends the process right after a fatal message: say why where a terminal or CI sees it.
            if ((TraceLogLevel)level == TraceLogLevel.Fatal) Console.Error.WriteLine($"creakhouse: raylib fatal error: {text}");
        }
        catch { /* never let an exception cross into native code */ }
    }
}
