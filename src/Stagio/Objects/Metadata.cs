using System.Reflection;
using System.Reflection.Metadata;

namespace Stagio;

/// <summary>An assembly's metadata as the runtime holds it in memory, read without opening its file again.</summary>
internal static class Metadata
{
    /// <summary>A reader of the loaded assembly's metadata; none for an assembly that has none to give.</summary>
    public static unsafe MetadataReader? Of(Assembly assembly)
    {
        // The block stays mapped as long as the assembly is loaded, which is the life of the process.
        return assembly.TryGetRawMetadata(out byte* blob, out int length) ? new MetadataReader(blob, length) : null;
    }
}
