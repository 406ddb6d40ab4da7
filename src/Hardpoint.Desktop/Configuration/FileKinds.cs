/*
 * Tells what sort of thing sits at a path, so that SettingsFile can refuse a folder, pipe, socket
 * or device before opening it. On Linux, Of asks Mode, which calls statx and keeps only the type
 * bits; elsewhere the framework's own checks tell just regular files, folders and missing paths
 * apart. Describe words a kind for the error message.
 */
using System.Runtime.InteropServices;

namespace Hardpoint.Desktop.Configuration;

internal static partial class FileKinds
{
    private const int CurrentFolder = -100;
    private const uint TypeField = 1;
    private const int ModeOffset = 28;
    private const int NoEntry = 2, NotAFolder = 20;

    /// <summary>The kind of the file at the path, following links; throws IOException when the path cannot be looked at.</summary>
    public static FileKind Of(string path)
    {
        if (!OperatingSystem.IsLinux()) return File.Exists(path) ? FileKind.Regular : Directory.Exists(path) ? FileKind.Folder : FileKind.Missing;
        var mode = Mode(path);
        return mode switch
        {
            null => FileKind.Missing,
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0x1000 => FileKind.NamedPipe,
            0xC000 => FileKind.Socket,
            _ => FileKind.Device,
        };
    }

    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Socket => "a socket",
        FileKind.Device => "a device",
        _ => "a file",
    };

    private static unsafe int? Mode(string path)
    {
        // statx's layout is the same on every Linux architecture, unlike stat's.
        var buffer = stackalloc byte[256];
        // A zero return means the buffer is filled. The mask drops the permission bits: 0x81A4 &
        // 0xF000 is 0x8000, which Of maps to Regular.
        if (Statx(CurrentFolder, path, 0, TypeField, buffer) == 0) return *(ushort*)(buffer + ModeOffset) & 0xF000;
        var error = Marshal.GetLastPInvokeError();
        // A path that runs through a non-folder counts as missing too; other errors throw.
        if (error is NoEntry or NotAFolder) return null;
        throw new IOException(Marshal.GetPInvokeErrorMessage(error));
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);
}
