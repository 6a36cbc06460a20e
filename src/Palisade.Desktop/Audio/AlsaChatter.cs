using System.Runtime.InteropServices;

namespace Palisade.Desktop.Audio;

/// <summary>Linux's sound library fills the terminal with complaints while it looks for a device.</summary>
internal static unsafe class AlsaChatter
{
    public static void Silence()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;

        var setHandler =
            (delegate* unmanaged<delegate* unmanaged<void>, int>)NativeLibrary.GetExport(library, "snd_lib_error_set_handler");
        setHandler(&Ignore);
    }

    [UnmanagedCallersOnly]
    private static void Ignore()
    {
    }
}
