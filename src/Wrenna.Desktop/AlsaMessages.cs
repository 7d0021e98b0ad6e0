using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wrenna.Desktop;

/// <summary>Keeps the Linux sound library from printing its own errors on stderr, where they drown the game's.</summary>
internal static unsafe class AlsaMessages
{
    private static bool silenced;

    /// <summary>Installs a handler that drops the library's messages; does nothing where the library is absent.</summary>
    public static void Silence()
    {
        if (silenced || !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        // The library stays loaded: the window system's sound driver uses the same copy, with this handler.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(
            &Drop);
        silenced = true;
    }

    // The library declares the handler with a variable argument list; the handler reads none of them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
