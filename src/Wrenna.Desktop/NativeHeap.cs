using System.Runtime.InteropServices;

namespace Wrenna.Desktop;

/// <summary>Hands the memory that the C heap keeps free back to the system.</summary>
internal static unsafe class NativeHeap
{
    private static delegate* unmanaged[Cdecl]<nuint, int> trim;
    private static bool looked;

    /// <summary>Gives back the free pages of the C heap, all of its arenas: the GNU C library keeps what was freed
    /// for reuse, and the decoded pictures and GPU textures of a room, let go of when it is left, freed in amongst
    /// what stays would otherwise count as the game's memory until the heap grew into them again. Takes about a
    /// millisecond; does nothing where the C library has no such call.</summary>
    public static void GiveBackFree()
    {
        if (!looked)
        {
            looked = true;
            if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
                && NativeLibrary.TryGetExport(library, "malloc_trim", out var export))
            {
                trim = (delegate* unmanaged[Cdecl]<nuint, int>)export;
            }
        }

        if (trim != null)
        {
            trim(0);
        }
    }
}
