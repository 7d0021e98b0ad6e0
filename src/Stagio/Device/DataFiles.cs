using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Stagio;

/// <summary>
/// Reads and writes the files of the <see cref="DataFolder"/> as a player's machine may hold them: a write goes to a
/// temporary file of a unique name, created exclusively, flushed to the disk and then moved over the old file, so that
/// a full disk, a kill or a planted link never leaves a file cut short or changes one elsewhere; a read opens regular
/// files only, never waits on a pipe, and refuses a file larger than it reads whole.
/// </summary>
/// <remarks>
/// A path inside the data folder is followed through its symbolic links, and refused when one of them leads out of
/// the folder, nowhere or round in a loop. A refusal is a <see cref="DataFileException"/>; a missing file reads as
/// none, so that a caller can tell "no record" from "a record that could not be read".
/// </remarks>
public static class DataFiles
{
    /// <summary>The most that a read takes whole: far above any record, save or picture that the game writes.</summary>
    public const long ReadLimit = 64L << 20;

    private const string TemporaryPrefix = "~";
    private const string TemporarySuffix = ".tmp";

    // Deeper than this, a chain of links is taken for a loop, as the system does.
    private const int MostLinks = 40;

    private static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>Makes the writes of the paths it accepts fail as on a full disk, once their temporary file was made:
    /// the stand-in for a disk that fills up where no small one can be mounted. None by default.</summary>
    public static Func<string, bool>? FullDisk { get; set; }

    /// <summary>Whether a file name is that of a write in progress (or of one that a kill cut short).</summary>
    public static bool IsTemporary(string name)
    {
        string file = Path.GetFileName(name);
        return file.StartsWith(TemporaryPrefix, StringComparison.Ordinal) &&
               file.EndsWith(TemporarySuffix, StringComparison.Ordinal);
    }

    /// <summary>The file's bytes; none when there is no file.</summary>
    /// <exception cref="DataFileException">The file is there but cannot be read, or is larger than
    /// <paramref name="limit"/>.</exception>
    public static byte[]? Read(string path, long limit = ReadLimit)
    {
        string real = Follow(path);
        using FileStream? stream = OpenRegular(real, path);
        if (stream is null)
        {
            return null;
        }

        try
        {
            return ReadBounded(stream, path, limit);
        }
        catch (IOException e) when (e is not DataFileException)
        {
            throw new DataFileException(path, e.Message, DataFileProblem.Unreadable, e);
        }
    }

    /// <summary>The file's text (UTF-8, a byte-order mark dropped); none when there is no file.</summary>
    /// <exception cref="DataFileException">As for <see cref="Read"/>.</exception>
    public static string? ReadText(string path, long limit = ReadLimit) =>
        Read(path, limit) is { } bytes ? Decode(bytes) : null;

    /// <summary>UTF-8 text, a byte-order mark dropped; bytes that are no UTF-8 read as U+FFFD.</summary>
    public static string Decode(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        return Utf8.GetString(span.StartsWith("\xEF\xBB\xBF"u8) ? span[3..] : span);
    }

    /// <summary>Whether anything is at the path: a file, a folder, a pipe or a link, even one that leads nowhere.
    /// A caller that finds something must read it before it writes there.</summary>
    public static bool Exists(string path)
    {
        var info = new FileInfo(path);
        return info.Exists || Directory.Exists(path) || info.LinkTarget is not null;
    }

    /// <summary>Replaces the file with <paramref name="bytes"/>, making its folder when needed; when this returns the
    /// bytes are on the disk, and when it throws the old file is as it was and no temporary file is left.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        path = Path.GetFullPath(path);
        Follow(path);
        string folder = Path.GetDirectoryName(path) ?? throw new IOException(path + " names no file.");
        Directory.CreateDirectory(folder);
        string temporary = Path.Combine(folder, TemporaryPrefix + Guid.NewGuid().ToString("N") + TemporarySuffix);
        try
        {
            // Exclusive: a link or a pipe planted under this name is never opened.
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                if (FullDisk?.Invoke(path) == true)
                {
                    throw new IOException("No space left on device : '" + path + "'");
                }

                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            // The folders may have changed while the bytes went out; the move itself replaces a link, never its
            // target.
            Follow(path);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Writes a text as UTF-8 without a byte-order mark; as <see cref="Write(string, ReadOnlySpan{byte})"/>.
    /// </summary>
    public static void WriteText(string path, string text) => Write(path, Utf8.GetBytes(text));

    /// <summary>Deletes the file (a link itself, never what it leads to); a missing one counts as deleted.</summary>
    public static void Delete(string path)
    {
        Follow(Path.GetDirectoryName(Path.GetFullPath(path)) ?? path);
        try
        {
            File.Delete(path);
        }
        catch (DirectoryNotFoundException)
        {
            // Without its folder the file is not there either.
        }
    }

    /// <summary>Removes the temporary files that writes cut short by a kill or a crash left in the folder and the
    /// folders below it; a run calls this before it writes. Gives how many went.</summary>
    public static int RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return 0;
        }

        var options = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            MaxRecursionDepth = 4,
            IgnoreInaccessible = true,
            // Links are not ours to walk or remove.
            AttributesToSkip = FileAttributes.ReparsePoint,
        };
        int removed = 0;
        foreach (string file in Directory.EnumerateFiles(folder, "*" + TemporarySuffix, options))
        {
            if (IsTemporary(file) || IsOldTemporary(folder, file))
            {
                removed += TryDelete(file) ? 1 : 0;
            }
        }

        return removed;
    }

    // Before anything is written in this run: a kill cut the last one's writes short.
    [BeforeFirstScene(Order = -1000)]
    private static void RemoveLeftoversAtStart()
    {
        try
        {
            if (DataFolder.Root is { } root && RemoveLeftovers(root) is > 0 and var removed)
            {
                Log.Info($"Removed {removed} temporary files that an interrupted run left in {root}.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not look for temporary files left in the data folder: {e.Message}");
        }
    }

    /// <summary>The path with every symbolic link on its way followed; refused when a path inside the data folder
    /// leads out of it. Paths outside the data folder are the configuration's own and are not judged.</summary>
    /// <exception cref="DataFileException">A link leads out of the data folder, nowhere outside it, or loops.
    /// </exception>
    public static string Follow(string path)
    {
        string full = Path.GetFullPath(path);
        string? root = DataFolder.Root;
        if (root is null || !IsWithin(full, root))
        {
            return full;
        }

        string realRoot;
        string real;
        try
        {
            realRoot = RealPath(root);
            real = RealPath(full);
        }
        catch (IOException e)
        {
            throw new DataFileException(path, e.Message, DataFileProblem.LinkOut, e);
        }

        if (!IsWithin(real, realRoot))
        {
            throw new DataFileException(path, "a symbolic link on its way leads out of the data folder, to " + real,
                DataFileProblem.LinkOut);
        }

        return real;
    }

    /// <summary>The path with each symbolic link replaced by where it leads, component by component; the part that
    /// does not exist is kept as it stands.</summary>
    /// <exception cref="IOException">The links loop.</exception>
    public static string RealPath(string path)
    {
        string full = Path.GetFullPath(path);
        string current = Path.GetPathRoot(full) ?? "";
        var rest = new List<string>(Split(full[current.Length..]));
        int links = 0;
        while (rest.Count > 0)
        {
            string part = rest[0];
            rest.RemoveAt(0);
            if (part == ".")
            {
                continue;
            }

            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }

            string next = Path.Combine(current, part);
            string? target = new FileInfo(next).LinkTarget;
            if (target is null)
            {
                current = next;
                continue;
            }

            if (++links > MostLinks)
            {
                throw new IOException("its symbolic links loop");
            }

            if (Path.IsPathRooted(target))
            {
                current = Path.GetPathRoot(target) ?? current;
                target = target[current.Length..];
            }

            rest.InsertRange(0, Split(target));
        }

        return current;
    }

    private static string[] Split(string path) =>
        path.Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);

    private static StringComparison PathComparison =>
        OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    private static bool IsWithin(string path, string folder)
    {
        string trimmed = folder.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        return path.Equals(trimmed, PathComparison) ||
               (path.StartsWith(trimmed, PathComparison) && path.Length > trimmed.Length &&
                path[trimmed.Length] is var c && (c == Path.DirectorySeparatorChar || c == Path.AltDirectorySeparatorChar));
    }

    // Earlier versions wrote "NAME.tmp" beside the data folder's own files.
    private static bool IsOldTemporary(string folder, string file) =>
        string.Equals(Path.GetDirectoryName(file), folder.TrimEnd(Path.DirectorySeparatorChar), PathComparison) &&
        Path.GetExtension(Path.GetFileNameWithoutExtension(file)).Length > 1;

    private static byte[] ReadBounded(FileStream stream, string path, long limit)
    {
        long length = stream.Length;
        if (length > limit)
        {
            throw TooLarge(path, length, limit);
        }

        // The length may change while it is read, and a device has none: read up to one byte past the limit.
        var buffer = new MemoryStream(length > 0 ? (int)length : 0);
        byte[] chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit + 1 - buffer.Length))) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (buffer.Length > limit)
            {
                throw TooLarge(path, buffer.Length, limit);
            }
        }

        return buffer.Length == buffer.Capacity ? buffer.GetBuffer() : buffer.ToArray();
    }

    private static DataFileException TooLarge(string path, long length, long limit) => new(path,
        $"it holds {length} bytes or more, more than the {limit >> 20} MB that the game reads whole", DataFileProblem.TooLarge);

    /// <summary>Opens a regular file for reading without waiting on a pipe; none when there is no file.</summary>
    private static FileStream? OpenRegular(string real, string path)
    {
        FileStream stream;
        try
        {
            stream = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()
                ? OpenWithoutBlocking(real, path)
                : new FileStream(real, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataFileException(path, e.Message, Directory.Exists(real)
                ? DataFileProblem.NotARegularFile : DataFileProblem.Unreadable, e);
        }
        catch (IOException e) when (e is not DataFileException)
        {
            throw new DataFileException(path, e.Message, DataFileProblem.Unreadable, e);
        }

        if ((File.GetAttributes(stream.SafeFileHandle) & FileAttributes.Directory) != 0)
        {
            stream.Dispose();
            throw new DataFileException(path, "it is a folder, not a file", DataFileProblem.NotARegularFile);
        }

        // A pipe, a socket or a terminal cannot seek; a file can.
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new DataFileException(path, "it is a pipe or a device, not a file", DataFileProblem.NotARegularFile);
        }

        return stream;
    }

    private static FileStream OpenWithoutBlocking(string real, string path)
    {
        // Without O_NONBLOCK, opening a pipe waits for a writer for ever, and a kill signal with it.
        int flags = OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : 0x800 | 0x80000;
        int fd = Native.Open(real, flags);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            string message = Marshal.GetPInvokeErrorMessage(errno);
            throw errno switch
            {
                2 or 20 => new FileNotFoundException(message, path),
                13 or 1 => new DataFileException(path, message, DataFileProblem.Unreadable),
                6 => new DataFileException(path, "it is a socket or a device, not a file", DataFileProblem.NotARegularFile),
                40 or 62 => new DataFileException(path, message, DataFileProblem.LinkOut),
                _ => new DataFileException(path, message, DataFileProblem.Unreadable),
            };
        }

        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, 1);
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Its unique name is taken by no later write, and the next start tries again.
            return false;
        }
    }

    private static class Native
    {
        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    }
}
