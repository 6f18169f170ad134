using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace CounterRush.Engine.Services;

/// <summary>
/// The player's files are readable by the player alone: a file or folder the game creates gets
/// mode 0600 / 0700 as it is made, and an earlier file of the game's own only ever loses group and
/// other bits. Nothing here follows a symbolic link, changes a file another user owns, or touches
/// anything that is not a plain file (a device, a pipe), and no bit is ever added: a file the
/// player made read-only stays read-only. Windows keeps its own per-user folders; nothing is done there.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode UserOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode UserOnlyFolder = UserOnlyFile | UnixFileMode.UserExecute;

    private const UnixFileMode GroupAndOther =
        UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute |
        UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute |
        UnixFileMode.SetUser | UnixFileMode.SetGroup | UnixFileMode.StickyBit;

    /// <summary>What a path is, looked at without following a link.</summary>
    public enum Kind { Missing, PlainFile, Link, Folder, Other }

    /// <summary>Creates <paramref name="folder"/> (and its parents) when missing; the folders made here get 0700.</summary>
    public static void CreateFolder(string folder)
    {
        if (Directory.Exists(folder))
            return;
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        string? parent = Path.GetDirectoryName(folder);
        if (!string.IsNullOrEmpty(parent))
            CreateFolder(parent);
        try
        {
            Directory.CreateDirectory(folder, UserOnlyFolder);
        }
        catch (IOException) when (Directory.Exists(folder))
        {
            return; // Made meanwhile by someone else: not ours to change.
        }
        File.SetUnixFileMode(folder, UserOnlyFolder); // The umask may have taken bits away; it never adds any.
    }

    /// <summary>
    /// Opens <paramref name="file"/> to append, creating it with mode 0600 when missing. Refuses
    /// (with an <see cref="IOException"/> naming why) a link or anything that is not a plain file.
    /// </summary>
    public static FileStream OpenToAppend(string file)
    {
        switch (KindOf(file))
        {
            case Kind.Link: throw new IOException($"'{file}' is a link; the game writes only to a file of its own");
            case Kind.Folder or Kind.Other: throw new IOException($"'{file}' is not a plain file");
        }
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UserOnlyFile;
        var stream = new FileStream(file, options);
        try
        {
            TakeAwayOthersBits(file, stream.SafeFileHandle);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
        return stream;
    }

    /// <summary>
    /// Creates an empty <paramref name="file"/> with mode 0600; true when it was made here, false
    /// when something is already at that path.
    /// </summary>
    public static bool CreateEmpty(string file)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UserOnlyFile;
        try
        {
            using var created = new FileStream(file, options);
            return true;
        }
        catch (IOException) when (File.Exists(file) || Directory.Exists(file) || KindOf(file) != Kind.Missing)
        {
            return false;
        }
    }

    /// <summary>
    /// Takes group and other bits away from <paramref name="file"/> when it is a plain file (not a
    /// link) of the user running the game; anything else is left exactly as it is. False when the
    /// file was there to tighten and could not be.
    /// </summary>
    public static bool Tighten(string file)
    {
        if (OperatingSystem.IsWindows() || KindOf(file) != Kind.PlainFile)
            return true;
        try
        {
            if ((File.GetUnixFileMode(file) & GroupAndOther) == 0)
                return true;
            SafeFileHandle handle;
            try
            {
                handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            }
            catch (UnauthorizedAccessException) when (IsOwnPlainFile(file, orMissing: false))
            {
                // The player's own file they may not read (mode 0044, say): by its name, as it is not a link.
                File.SetUnixFileMode(file, File.GetUnixFileMode(file) & ~GroupAndOther);
                return true;
            }
            using (handle)
                TakeAwayOthersBits(file, handle);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether <paramref name="file"/> is a plain file (not a link) of the user running the game;
    /// <paramref name="orMissing"/> says what a missing file counts as.
    /// </summary>
    public static bool IsOwnPlainFile(string file, bool orMissing)
    {
        if (!OperatingSystem.IsLinux())
            return KindOf(file) switch { Kind.Missing => orMissing, Kind.PlainFile => true, _ => false };
        if (Stat(file, followLink: false) is not { } facts)
            return orMissing;
        return (facts.mode & TypeMask) == TypeFile && facts.owner == geteuid();
    }

    /// <summary>Whether the file's owner may write it, by its mode (the superuser ignores the mode; the game does not).</summary>
    public static bool OwnerMayWrite(string file) =>
        OperatingSystem.IsWindows()
            ? !File.GetAttributes(file).HasFlag(FileAttributes.ReadOnly)
            : (File.GetUnixFileMode(file) & UnixFileMode.UserWrite) != 0;

    /// <summary>What is at <paramref name="path"/>, without following a link at the end of it.</summary>
    public static Kind KindOf(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            Facts? facts = Stat(path, followLink: false);
            if (facts is null)
                return Kind.Missing;
            return (facts.Value.mode & TypeMask) switch
            {
                TypeFile => Kind.PlainFile,
                TypeLink => Kind.Link,
                TypeFolder => Kind.Folder,
                _ => Kind.Other,
            };
        }
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
            return Kind.Link;
        if (Directory.Exists(path))
            return Kind.Folder;
        return info.Exists ? Kind.PlainFile : Kind.Missing;
    }

    /// <summary>What the path finally leads to, following links: a link to a device is not a plain file.</summary>
    public static Kind KindBehind(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            Facts? facts = Stat(path, followLink: true);
            if (facts is null)
                return KindOf(path) == Kind.Link ? Kind.Other : Kind.Missing; // A dangling link.
            return (facts.Value.mode & TypeMask) switch
            {
                TypeFile => Kind.PlainFile,
                TypeFolder => Kind.Folder,
                _ => Kind.Other,
            };
        }
        if (Directory.Exists(path))
            return Kind.Folder;
        return File.Exists(path) ? Kind.PlainFile : Kind.Missing;
    }

    /// <summary>
    /// Tightens the file open on <paramref name="handle"/>, after checking that it is still the plain
    /// file of this user that <paramref name="path"/> names, so a link swapped in meanwhile is never followed.
    /// </summary>
    private static void TakeAwayOthersBits(string path, SafeFileHandle handle)
    {
        if (OperatingSystem.IsWindows())
            return;
        if (OperatingSystem.IsLinux())
        {
            Facts? named = Stat(path, followLink: false);
            Facts? opened = Stat(handle);
            if (named is not { } n || opened is not { } o || (n.mode & TypeMask) != TypeFile
                || n.inode != o.inode || n.deviceMajor != o.deviceMajor || n.deviceMinor != o.deviceMinor
                || n.owner != geteuid())
                return;
        }
        UnixFileMode mode = File.GetUnixFileMode(handle);
        if ((mode & GroupAndOther) != 0)
            File.SetUnixFileMode(handle, mode & ~GroupAndOther);
    }

    private const int TypeMask = 0xF000; // S_IFMT
    private const int TypeFile = 0x8000;
    private const int TypeFolder = 0x4000;
    private const int TypeLink = 0xA000;

    private readonly record struct Facts(int mode, uint owner, ulong inode, uint deviceMajor, uint deviceMinor);

    // statx has one layout on every Linux architecture, unlike stat.
    private const int AtCurrentFolder = -100;
    private const int AtNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint WantTypeModeOwnerInode = 0x1 | 0x2 | 0x8 | 0x100;
    private const int StatxSize = 256;

    private static Facts? Stat(string path, bool followLink)
    {
        var buffer = new byte[StatxSize];
        return statx(AtCurrentFolder, path, followLink ? 0 : AtNoFollow, WantTypeModeOwnerInode, buffer) == 0 ? Read(buffer) : null;
    }

    private static Facts? Stat(SafeFileHandle handle)
    {
        var buffer = new byte[StatxSize];
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, WantTypeModeOwnerInode, buffer) == 0 ? Read(buffer) : null;
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    private static Facts Read(byte[] b) => new(
        mode: BitConverter.ToUInt16(b, 28),
        owner: BitConverter.ToUInt32(b, 20),
        inode: BitConverter.ToUInt64(b, 32),
        deviceMajor: BitConverter.ToUInt32(b, 136),
        deviceMinor: BitConverter.ToUInt32(b, 140));

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folderHandle, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc")]
    private static extern uint geteuid();
}
