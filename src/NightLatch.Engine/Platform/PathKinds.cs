using System.Runtime.InteropServices;

namespace NightLatch.Engine.Platform;

/// <summary>
/// Tells a regular file from a device node, a pipe or a folder without opening it (opening a pipe waits for a
/// writer): the file system's own record, through statx on Linux; elsewhere only folders are told apart.
/// </summary>
internal static class PathKinds
{
    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 1;
    private const int ModeOffset = 28, StatxSize = 256;
    private const int TypeMask = 0xF000, Fifo = 0x1000, CharDevice = 0x2000, Folder = 0x4000, BlockDevice = 0x6000, RegularFile = 0x8000;
    private const int NoEntry = 2, NotADirectory = 20;

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    /// <summary>What <paramref name="path"/> names, following symbolic links.</summary>
    public static PathKind Of(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                var buffer = new byte[StatxSize];
                if (statx(AtCurrentDirectory, path, 0, StatxType, buffer) != 0)
                {
                    int error = Marshal.GetLastPInvokeError();
                    return error is NoEntry or NotADirectory ? PathKind.Missing : PathKind.Other;
                }
                return (BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask) switch
                {
                    RegularFile => PathKind.Regular,
                    Folder => PathKind.Directory,
                    CharDevice or BlockDevice => PathKind.Device,
                    Fifo => PathKind.Pipe,
                    _ => PathKind.Other,
                };
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
            }
        }
        if (Directory.Exists(path)) return PathKind.Directory;
        return File.Exists(path) ? PathKind.Regular : PathKind.Missing;
    }

    public static string Describe(PathKind kind) => kind switch
    {
        PathKind.Directory => "a folder",
        PathKind.Device => "a device",
        PathKind.Pipe => "a pipe",
        PathKind.Missing => "nothing",
        PathKind.Regular => "a file",
        _ => "not a file",
    };
}
