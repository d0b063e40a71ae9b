using System.Runtime.InteropServices;

namespace Creakhouse.Platform;

/// <summary>What a name on disk is, following links: the settings file may only ever be a plain file.</summary>
public enum FileKind { Missing, Regular, Folder, Device, Pipe, Socket, Other }

public static partial class FileKinds
{
    /// <summary>
    /// The kind of the file a path names, links followed. File attributes cannot tell a device or
    /// a pipe from a plain file, so on unix the runtime's own stat is asked for the file type.
    /// </summary>
    public static FileKind Of(string path)
    {
        if (Directory.Exists(path)) return FileKind.Folder;
        if (!File.Exists(path)) return FileKind.Missing;
        if (OperatingSystem.IsWindows()) return FileKind.Regular;
        try
        {
            var status = new byte[512];
            if (Stat(path, status) != 0) return FileKind.Missing;
            // The runtime's status starts with its flags, then the unix mode with the type in 0xF000.
            return (BitConverter.ToInt32(status, 4) & 0xF000) switch
            {
                0x8000 => FileKind.Regular,
                0x4000 => FileKind.Folder,
                0x2000 or 0x6000 => FileKind.Device,
                0x1000 => FileKind.Pipe,
                0xC000 => FileKind.Socket,
                _ => FileKind.Other,
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return FileKind.Regular;
        }
    }

    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder",
        FileKind.Device => "a device",
        FileKind.Pipe => "a pipe",
        FileKind.Socket => "a socket",
        FileKind.Missing => "missing",
        FileKind.Regular => "a plain file",
        _ => "not a plain file",
    };

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, [Out] byte[] status);
}
