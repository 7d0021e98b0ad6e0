using Microsoft.Win32.SafeHandles;

namespace Stagio;

/// <summary>Turns the bytes of one file into the engine objects it holds (a texture and its sprites, a clip...).</summary>
/// <param name="source">The file: its resource path, bytes and, for a picture, its sprite sheet.</param>
/// <returns>The objects, named; the first one of a wanted type answers a load by path. They are assets: templates
/// and their components come only from YAML files, so a load of a template never opens an imported file.</returns>
public delegate IReadOnlyList<StagioObject> ResourceImporter(ResourceSource source);

/// <summary>One file handed to an importer.</summary>
/// <param name="Path">The resource path (below the content folder or pack, without the extension).</param>
/// <param name="DisplayPath">The path with its extension, for messages.</param>
/// <param name="Bytes">The whole file, read when first asked for when the source was made from an open file.</param>
/// <param name="Sheet">The cuts from the file's <c>.sprites.yaml</c> beside it, or none.</param>
public sealed record ResourceSource(string Path, string DisplayPath, byte[] Bytes, SpriteSheet? Sheet)
{
    private readonly SafeFileHandle? file;
    private byte[]? bytes = Bytes;

    /// <summary>A file open for reading, whose bytes are read only if an importer asks for them; the caller closes
    /// it once the importer is done.</summary>
    internal ResourceSource(string path, string displayPath, string fullPath, SafeFileHandle file, SpriteSheet? sheet)
        : this(path, displayPath, null!, sheet)
    {
        this.file = file;
        FullPath = fullPath;
    }

    /// <summary>The whole file.</summary>
    public byte[] Bytes
    {
        get => bytes ??= ReadAll(file!);
        init => bytes = value;
    }

    /// <summary>Where the file lies, for an importer that reads it again later; none for bytes given whole.</summary>
    internal string? FullPath { get; }

    /// <summary>The file's length in bytes.</summary>
    internal long Length => bytes?.Length ?? RandomAccess.GetLength(file!);

    /// <summary>Up to <paramref name="count"/> of the file's first bytes.</summary>
    internal ReadOnlySpan<byte> Head(int count)
    {
        if (bytes is not null)
        {
            return bytes.AsSpan(0, Math.Min(count, bytes.Length));
        }

        var head = new byte[(int)Math.Min(count, Length)];
        return head.AsSpan(0, Fill(file!, head));
    }

    /// <summary>The last part of the path, which names the objects made from the file.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>An error about this file, for an importer that cannot read it.</summary>
    public ContentException Error(string cause, Exception? inner = null) => new(DisplayPath, 0, 0, cause, inner);

    private static byte[] ReadAll(SafeFileHandle file)
    {
        var all = new byte[RandomAccess.GetLength(file)];
        if (Fill(file, all) < all.Length)
        {
            throw new EndOfStreamException("the file grew shorter while it was read");
        }

        return all;
    }

    private static int Fill(SafeFileHandle file, byte[] into)
    {
        var read = 0;
        while (read < into.Length)
        {
            int n = RandomAccess.Read(file, into.AsSpan(read), read);
            if (n == 0)
            {
                break;
            }

            read += n;
        }

        return read;
    }
}

/// <summary>
/// The decoders of files that are not YAML, by extension: pictures, sounds, texts and videos register theirs at
/// start. A file with no importer for its extension is no resource.
/// </summary>
public static class ResourceImporters
{
    private static Dictionary<string, ResourceImporter> importers = new(StringComparer.OrdinalIgnoreCase);
    private static Dictionary<string, Type[]> makes = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Registers (or replaces) the importer for an extension such as ".png"; <paramref name="kinds"/> are
    /// the types of the objects it makes, so that a search for another type does not decode the file. Without them a
    /// file may make anything.</summary>
    public static void Register(string extension, ResourceImporter importer, params Type[] kinds)
    {
        ArgumentNullException.ThrowIfNull(importer);
        importers[Normalise(extension)] = importer;
        makes[Normalise(extension)] = kinds;
    }

    /// <summary>The importer for an extension, or none.</summary>
    public static ResourceImporter? For(string extension) => importers.GetValueOrDefault(Normalise(extension));

    /// <summary>Whether a file of the extension may hold an object of the type.</summary>
    internal static bool MayMake(string extension, Type type) =>
        !makes.TryGetValue(Normalise(extension), out Type[]? kinds) || kinds.Length == 0
        || kinds.Any(type.IsAssignableFrom);

    private static string Normalise(string extension) => extension.StartsWith('.') ? extension : "." + extension;
}
