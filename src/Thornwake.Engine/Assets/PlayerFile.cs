using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Thornwake.Engine;

/// <summary>Reads the small files that the player may have touched: only a regular file, and only up to a bound.</summary>
/// <remarks>A link to a device or a pipe in its place would otherwise grow the game without end or hang it.</remarks>
public static class PlayerFile
{
    private const int AtWorkingFolder = -100;
    private const uint TypeOnly = 1;
    private const int StatusSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    /// <returns>The file's bytes; null when the path, followed through its links, is no regular file, or when the file
    /// holds more than <paramref name="most"/> bytes.</returns>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[]? Read(string path, int most)
    {
        if (!IsRegular(path))
        {
            return null;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var bytes = new byte[most + 1];
        int length = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return length <= most ? bytes[..length] : null;
    }

    private static bool IsRegular(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return !Directory.Exists(path);
        }

        // The layout of this status is the same on every architecture, unlike that of the older call.
        var status = new byte[StatusSize];
        if (StatusOf(AtWorkingFolder, path, 0, TypeOnly, status) != 0)
        {
            throw new IOException($"{path} cannot be read: error {Marshal.GetLastPInvokeError()}");
        }

        return (BinaryPrimitives.ReadUInt16LittleEndian(status.AsSpan(ModeOffset)) & TypeMask) == RegularType;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatusOf(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);
}
