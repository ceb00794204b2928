using System.Runtime.InteropServices;

namespace Vortrak.RaylibBackend;

/// <summary>
/// OpenGL's glFlush, which raylib does not offer: it hands the commands sent so far to the driver without
/// waiting for them. A software renderer only starts filling pixels once its commands are handed on, so
/// flushing part-way through the scene lets its raster threads work while the rest is still being sent.
/// Without the platform's OpenGL library it does nothing.
/// </summary>
internal static unsafe class GlFlush
{
    static readonly delegate* unmanaged<void> flush = Find();

    public static void Now()
    {
        if (flush != null) flush();
    }

    static delegate* unmanaged<void> Find()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glFlush", out var address))
            return (delegate* unmanaged<void>)address;
        return null;
    }
}
