using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vortrak.RaylibBackend;

/// <summary>
/// On a Linux machine without a sound card, ALSA prints a page of errors while the sound device is
/// looked for. The game says it once itself ("no sound device"), so ALSA's own report is muted for
/// that search only.
/// </summary>
internal static unsafe class AlsaQuiet
{
    [DllImport("libasound.so.2")]
    static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // ALSA's handler takes a printf-style list after these; a handler that reads none of it may ignore it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }

    public static void While(Action action)
    {
        bool muted = OperatingSystem.IsLinux() && Set(&Ignore);
        try
        {
            action();
        }
        finally
        {
            if (muted) Set(null);
        }
    }

    static bool Set(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler)
    {
        try
        {
            snd_lib_error_set_handler(handler);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
